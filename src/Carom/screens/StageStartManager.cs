namespace Carom;

public sealed partial class StageStartManager : Component
{
    public StageStartManager(SceneLayers layers) => Instance = this;

    public static StageStartManager Instance { get; private set; } = null!;

    public void ShowStageStart() { }
    public void OnClickStageList() { }
    public void AddBall() { }
    public void UpdateAdsBtn() { }
}
