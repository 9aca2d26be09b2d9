/*
 * Shows four figures of the cloud record beside the same figures of this device, and lets the
 * player replace the one with the other. The Rows table drives both the layout and the values, so
 * the labels at index i belong to Rows[i]. OpenCloudLoad shows the window and UpdateData fills it
 * from SaveDataManager. Loading adopts the cloud record, saves it and restarts from the boot
 * scene.
 */
namespace Carom;

/// <summary>Compares a cloud copy of the save record with this device's, and adopts the copy.</summary>
public sealed class CloudLoadManager : Component
{
    static readonly (int TextId, Func<UnitData, int> ValueOf)[] Rows =
    [
        (TextId.Gold, record => record.m_Gold),
        (TextId.Stars, record => record.m_nGetStarCount),
        (TextId.HighestStage, record => record.m_LastMaxStageIndex),
        (TextId.Balls, record => record.m_BuyBall.Count),
    ];

    readonly Popup m_CloudLoad = new("CloudLoad", 640, 780);
    readonly Label[] _CloudData = new Label[Rows.Length];
    readonly Label[] _DeviceData = new Label[Rows.Length];
    readonly Label _advice = Widgets.Paragraph(540, 84, Theme.CaptionSize + 2);
    readonly Button _load;

    public CloudLoadManager(SceneLayers layers)
    {
        const float cloudX = 45, deviceX = 200;
        Instance = this;
        var frame = layers.Popups.Add(m_CloudLoad).Frame;
        m_CloudLoad.AddTitle(TextId.CloudSave);
        m_CloudLoad.AddCloseButton(CloseCloudLoad);
        frame.Add(Widgets.Text(TextId.Cloud, Theme.CaptionSize + 2, 145, Theme.Cyan), cloudX, 230);
        frame.Add(Widgets.Text(TextId.Device, Theme.CaptionSize + 2, 145, Theme.Muted), deviceX, 230);
        for (int i = 0; i < Rows.Length; i++)
        {
            // Rows lie 84 apart, at 165, 81, -3 and -87. A fifth would land at -171, on top of the
            // advice at -190.
            var row = frame.Add(Widgets.Card(560, 72, fill: Theme.Ground), 0, 165 - 84 * i);
            row.Add(Widgets.Text(Rows[i].TextId, Theme.BodySize, 215, Theme.Muted, TextAlign.Left), -148, 0);
            _CloudData[i] = row.Add(Widgets.Label(Theme.BodySize, 140, Theme.Cyan), cloudX, 0);
            _DeviceData[i] = row.Add(Widgets.Label(Theme.BodySize, 140), deviceX, 0);
        }
        frame.Add(_advice, 0, -190);
        _load = frame.Add(Widgets.MainButton("LoadCloud", TextId.Load, 360, OnClick_CloudLoad), 0, -302);
    }

    public static CloudLoadManager Instance { get; private set; } = null!;

    public void OpenCloudLoad()
    {
        UIManager.Instance.CloseCloudButton();
        m_CloudLoad.OpenAs(SceneObjectType.CloudDataLoad);
        UpdateData();
    }

    /// <summary>
    /// Without a cloud record both columns stay blank, the advice says so and the load button is
    /// disabled. The loading sign is switched off in either case, so this also ends a wait for the
    /// cloud data.
    /// </summary>
    public void UpdateData()
    {
        var cloud = SaveDataManager.m_CloudData;
        for (int i = 0; i < Rows.Length; i++)
        {
            _CloudData[i].Text = cloud is null ? "" : Numbers.Plain(Rows[i].ValueOf(cloud));
            _DeviceData[i].Text = cloud is null ? "" : Numbers.Plain(Rows[i].ValueOf(SaveDataManager.m_UnitData));
        }
        _advice.Text = LanguageManager.Instance.GetString(cloud is null ? TextId.NoCloudSave : TextId.CloudLoadWarning);
        _load.Interactable = cloud != null;
        UIManager.Instance.m_Loading.Active = false;
    }

    public void CloseCloudLoad() => m_CloudLoad.CloseAs(SceneObjectType.CloudDataLoad);

    public void OnClick_CloudLoad()
    {
        // The button is disabled without a cloud record, but this method is public and m_CloudData
        // may be null when it is called.
        if (SaveDataManager.m_CloudData is not { } cloud)
            return;
        SaveDataManager.m_UnitData = cloud;
        SaveDataManager.Instance.SaveData();

        // The game in play belongs to the record just replaced; resumed, it could be a stage that the new one has not reached.
        GamePlayManager.Instance.SavePauseGame(false);
        FN.ObjectListClear();
        Runtime.Current.LoadScene(BootScene.Name);
    }
}
