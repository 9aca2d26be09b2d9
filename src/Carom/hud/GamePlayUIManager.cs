namespace Carom;

public sealed partial class GamePlayUIManager : Component
{
    public const int STAGESUCCESS_3STAR_REWARD = 10;
    public static readonly int[] ITEM_USE_PRICE = [100, 200, 100, 150, 200, 200, 80];
    public static bool STAGESUCCESS_3STAR_ADS_MODE { get; set; }
    public readonly bool[] m_arrItemUse = new bool[7], m_arrItemNotice = new bool[7];
    public readonly Node m_Root = new(), m_ItemUsePanel = new(), m_RandomItem = new(), m_SuperFreeTime = new(), m_BottomLogo = new();
    public readonly Label m_SuperFreeRemainTime = new("", 1, 1, 1);
    public readonly Popup m_PreviewItem = new("", 1, 1), m_RelayUI = new("", 1, 1), m_GameResult = new("", 1, 1);

    public GamePlayUIManager(SceneLayers layers) => Instance = this;

    public static GamePlayUIManager Instance { get; private set; } = null!;
    public bool isResultEvent => false;
    public bool m_isRandomItemState => false;

    public static void WarmUpLabels() { }
    public static int RevivalPrice(int counter) => 40 * counter + 40;
    public void ShowGamePlayUI() { }
    public void ShowStageBanner(int stage) { }
    public void ShowGold(int gold) { }
    public void BollShot(bool mode) { }
    public void PlayBottomBlock(bool isOn) { }
    public void RandomItemState(bool isOn) { }
    public void UpdateRandomItem(bool isOn) { }
    public void UpdateScore(int point) { }
    public void SetStar(int count, bool result) { }
    public void UpdateBallCount(int shotcount, int rerurncount, int total, int addBall) { }
    public void AddPointEffectLabel(Vector2 pos, int point) { }
    public void AddCrushPointEffectLabel(Vector2 pos, int point, Color boxcolor) { }
    public void RandomDamage(Vector2 _pos, int _point) { }
    public Label NewPointLabel() => new("", 1, 1, 1);
    public void UpdateRemainLine(int remaincnt) { }
    public void OnClick_BallReturn() { }
    public void CashItemSet(GAME_ITEM_TYPE type, bool isOn) { }
    public void CashItemUpdate(bool isReset) { }
    public void ItemUseCalculation(GAME_ITEM_TYPE type) { }
    public void StopItemUseEvent() { }
    public void UpdateGameItemCount() { }
    public void ItemUseEffect(GAME_ITEM_TYPE index) { }
    public bool IsItemUseEvent() => false;
    public bool IsItemOpen(GAME_ITEM_TYPE type) => true;
    public static bool CanPayFor(GAME_ITEM_TYPE type) => true;
    public ItemButton ItemButtonOf(GAME_ITEM_TYPE type) => new("", type, () => { });
    public void Bomb_3x3EvnetEvent() { }
    public void RandomDamageEvent() { }
    public void LineBombEvent() { }
    public void ColorDamageBlockEvent(int color) { }
    public void LampOnEvent(int color) { }
    public void AddBlock3UpkEvnet() { }
    public void AddBlockPowerUpkEvnet() { }
    public void AddBlockLineAttackEvnet() { }
    public void RemoveBlockLineShow(int reCnt, int jewel) { }
    public void RemoveBlockLineADS() { }
    public void UpdateRelayAdsButton() { }
    public void GameResult(int point, int gold, int star, int addstar) { }
    public void UpdateAdsButton(bool isReward) { }
    public void UpdateSuccessAdsReward() { }
    public void ResultCenterLogo(bool isOn) { }
}
