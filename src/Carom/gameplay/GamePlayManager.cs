namespace Carom;

public sealed partial class GamePlayManager : Component
{
    public static float m_GamePlaySpeed = 1;
    public static bool m_ReStartGame;
    public readonly Node m_BallGuideObject = new();
    public int m_SelectStage = 1, m_AdsAddBall, m_ADSAddBallCount, m_AddItemBallCnt, m_LineUpCount;
    public bool m_ShotMode, m_ShotModeDown;
    public float m_BallRadius;
    public Vector2 m_ShortStartPos;
    public RESULT_TYPE m_GameResultType;

    public GamePlayManager(SceneLayers layers) => Instance = this;

    public static GamePlayManager Instance { get; private set; } = null!;

    public static void SetTimeScale(float scale) => Time.Scale = scale;
    public static void ResumeGameSpeed() => SetTimeScale(m_GamePlaySpeed);
    public static int? ReadResumableStage() => null;
    public void ShowGamePlay() { }
    public void BallSetting() { }
    public void ChangeBallLook() { }
    public int GetScoreBase() => 1;
    public void GameEnding(int addstar) { }
    public void OnRevivalRemoveLine(int removeCnt) { }
    public void SetWarningSfxActive(bool show) { }
    public void SavePauseGame(bool savemode) { }
    public void ShotCancel() { }
    public void StopBall() { }
    public void SetBallDirection(Vector2 worldpos) { }
    public void SetTutoBallDirection(Vector2 worldpos) { }
    public void GuideLineClear() { }
    public void TutoGuideLineClear() { }
    public void RebuildBlockColor() { }
    public bool CanUseItemNow(GAME_ITEM_TYPE type) => true;
    public bool SuperGuideItemCheck() => false;
    public bool BottomLineBombHItemCheck() => true;
    public bool BlockOnItemCheck() => true;
    public bool EarthquakeItemCheck() => true;
    public IEnumerator<Wait> ItemUnDoEvent() { yield break; }
    public IEnumerator<Wait> UseAddBallCount() { yield break; }
    public IEnumerator<Wait> BottomLineBombH() { yield break; }
    public IEnumerator<Wait> LineUp() { yield break; }
    public IEnumerator<Wait> BlockOn() { yield break; }
    public IEnumerator<Wait> Earthquake() { yield break; }
}
