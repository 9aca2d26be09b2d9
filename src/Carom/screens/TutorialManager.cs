/*
 * Publishes itself as Instance and reports that no tutorial is running: the queries return fixed
 * values and the calls do nothing. The public flags start false, and the three nodes start
 * inactive.
 */
namespace Carom;

public sealed partial class TutorialManager : Component
{
    public TutorialManager(SceneLayers layers) => Instance = this;

    public static TutorialManager Instance { get; private set; } = null!;

    public const int ITEM_TUTORIAL_INDEX_MAX = 100;
    public bool m_isStopGameForTutorial;
    public bool m_isTutorial;
    public bool m_isUseTutorial;
    public readonly Node m_Tutorial = new() { Active = false };
    public readonly Node m_BlockDesc = new() { Active = false };
    public readonly Node m_Hand = new() { Active = false };
    public int RunningType => -1;
    public int CheckItemTutorial(int stage) => -1;
    public bool IsPerpectPos(Vector2 pos, bool isGuideCheck) => false;
    public void OpenTutorial() { }
    public void OpenPointFrame() { }
    public void TutorialEnd() { }
    public void ClearTutorial() { }
}
