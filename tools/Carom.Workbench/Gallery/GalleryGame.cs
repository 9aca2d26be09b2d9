using System.Globalization;
using Carom.Headless;

namespace Carom.Workbench.Gallery;

/// <summary>The whole game on the headless host, launched as a scene of the gallery asks.</summary>
public sealed class GalleryGame : HeadlessHost
{
    public GalleryGame(GalleryScene scene, Language language, ITextMetrics metrics) : base(Prepare(scene, language, metrics)) =>
        CaromGame.Start(Runtime, new GameSetup { Mode = scene.Mode, Services = Machine.Services });

    /// <summary>Clicks buttons one after another, giving each time to do its work.</summary>
    public void Open(params string[] buttons)
    {
        foreach (string button in buttons)
        {
            Click(button);
            Run(0.5f);
        }
    }

    static HeadlessMachine Prepare(GalleryScene scene, Language language, ITextMetrics metrics)
    {
        var machine = new HeadlessMachine { TextMetrics = metrics };
        scene.Machine?.Invoke(machine);
        var store = new HeadlessHost(machine).Runtime.Scene.Attach(new SaveDataManager());
        var record = SaveDataManager.m_UnitData;
        for (int stage = 1; stage <= scene.Stage; stage++)
            record.m_Stage[stage] = new(stage == scene.Stage ? 0 : 3 - stage * stage % 7 / 2);
        record.m_nGetStarCount = record.m_Stage.Values.Sum(stage => stage.nStar);
        record.m_LastStage = record.m_LastMaxStageIndex = scene.Stage;
        (record.m_SelectLanguage, record.m_Gold) = (language.Number, 1240);
        record.m_DailyRecieveTime = record.m_DailyCheckTime = Host.Now.Date;
        record.m_VipGainList[Host.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture)] = 1;
        scene.Record?.Invoke(record);
        store.SaveData();
        return machine;
    }
}
