/*
 * Sets Instance on construction, so a rebuilt scene's component replaces the earlier one.
 */
namespace Carom;

public sealed partial class StageListManager : Component
{
    public StageListManager(SceneLayers layers) => Instance = this;

    public static StageListManager Instance { get; private set; } = null!;

    public void UpdateDailyRewardButton() { }
}
