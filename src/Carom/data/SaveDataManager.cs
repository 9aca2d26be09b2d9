namespace Carom;

/// <summary>The save store: holds the live record, loads it at start-up and writes it whole after every change.</summary>
public sealed partial class SaveDataManager : Component
{
    public const string FileName = "/StageData.db";

    /// <summary>The current version of the save format.</summary>
    public const int m_Version = 4;

    /// <summary>The gold paid for each owned ball of a kind that version 3 withdrew.</summary>
    const int WithdrawnBallRefund = 300;

    /// <summary>The live record. Change its fields, then call <see cref="SaveData"/>.</summary>
    public static UnitData m_UnitData = null!;

    /// <summary>A second record that the cloud-save popup can adopt.</summary>
    public static UnitData? m_CloudData;

    /// <summary>This launch found no usable save and made a fresh record.</summary>
    public static bool m_isFirstPlay;

    /// <exception cref="FatalException">A save file is there that can neither be used nor put out of harm's way.</exception>
    public SaveDataManager()
    {
        Instance = this;
        m_CloudData = null;
        var stored = SaveJson.Read(LoadDataFile(FileName));
        m_isFirstPlay = stored is null;
        m_UnitData = stored ?? new UnitData();
        if (m_isFirstPlay)
        {
            SetDamagedFileAside();
            SaveData();
            return;
        }
        Migrate();
        CheckFreeGiftTime();
    }

    public static SaveDataManager Instance { get; private set; } = null!;

    /// <summary>Writes a record and returns its JSON. A failure is logged and leaves the previous file whole.</summary>
    public static string SaveDataFile(UnitData record, string name)
    {
        string json = SaveJson.Write(record);
        Host.Storage.TryWrite(name, SaveEnvelope.Seal(json));
        return json;
    }

    /// <summary>The JSON in a save file; empty when the file is missing or damaged.</summary>
    /// <exception cref="FatalException">The file is there but cannot be opened.</exception>
    public static string LoadDataFile(string name)
    {
        try
        {
            return SaveEnvelope.Open(Host.Storage.Read(name));
        }
        catch (Exception error) when (StorageFailure.Is(error))
        {
            throw new FatalException($"The save file {name.TrimStart('/')} cannot be opened: {error.Message}", error);
        }
    }

    public void SaveData() => SaveDataFile(m_UnitData, FileName);

    static void SetDamagedFileAside()
    {
        string file = FileName.TrimStart('/');
        try
        {
            if (!Host.Storage.Exists(file))
                return;
            string aside = Host.Storage.KeepAside(file);
            Log.Error($"The save file {file} is damaged. It was kept as {aside}, and the game starts afresh.");
        }
        catch (Exception error) when (StorageFailure.Is(error))
        {
            // Playing on would either overwrite the file or keep nothing that the player wins.
            throw new FatalException($"The save file {file} is damaged and cannot be moved aside: {error.Message}", error);
        }
    }

    void Migrate()
    {
        var record = m_UnitData;
        int version = record.m_Version;
        if (version <= 1)
            ResetBallsAndCountStars(record);
        if (version <= 2)
            RefundWithdrawnBalls(record);
        if (version <= 3)
            AdoptDeviceAndRewardBall(record);
        record.m_Version = m_Version;
        if (version < m_Version)
            SaveData();
    }

    static void ResetBallsAndCountStars(UnitData record)
    {
        record.m_BuyBall = new() { [FN.BASE_BALL_INDEX] = 0 };
        record.m_SelectBall = FN.BASE_BALL_INDEX;
        var stages = record.m_Stage.Where(stage => stage.Key is >= 1 and <= FN.MAXSTAGE).ToList();
        record.m_nGetStarCount = stages.Sum(stage => stage.Value.nStar);
        record.m_LastMaxStageIndex = Math.Max(record.m_LastMaxStageIndex, stages.Max(stage => stage.Key));
    }

    static void RefundWithdrawnBalls(UnitData record)
    {
        foreach (int ball in record.m_BuyBall.Keys.Where(id => id is < 200 or >= 300).ToArray())
        {
            record.m_BuyBall.Remove(ball);
            record.AddGold(WithdrawnBallRefund);
        }
        if (!record.m_BuyBall.ContainsKey(record.m_SelectBall))
            record.m_SelectBall = FN.BASE_BALL_INDEX;
    }

    static void AdoptDeviceAndRewardBall(UnitData record)
    {
        record.m_Accountid = Host.Device.Identifier;
        if (record.m_DailyRewardCount <= RewardBallDay)
            return;
        record.m_DailyRewardBallCheck = record.m_DailyFistCheck = 1;
        record.m_BuyBall.TryAdd(BallInfo.RewardBall, 0);
    }
}
