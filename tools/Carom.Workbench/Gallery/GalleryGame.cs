using Carom.Headless;

namespace Carom.Workbench.Gallery;

/// <summary>The whole game on the headless host, launched as a scene of the gallery asks.</summary>
public sealed class GalleryGame(GalleryScene scene, Language language, ITextMetrics metrics)
    : HeadlessGame(Prepare(scene, language, metrics), scene.Mode)
{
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
        return Seasoned(machine, scene.Stage, record =>
        {
            for (int stage = 1; stage < scene.Stage; stage++)
                record.m_Stage[stage] = new(3 - stage * stage % 7 / 2);
            record.m_nGetStarCount = record.m_Stage.Values.Sum(stage => stage.nStar);
            (record.m_SelectLanguage, record.m_Gold) = (language.Number, 1240);
            scene.Record?.Invoke(record);
        });
    }
}
