namespace Carom;

// How many balls there are, what they look like and where they wait.
public sealed partial class GamePlayManager
{
    /// <summary>Above this many balls, each ball object stands for several.</summary>
    const int MostBallObjects = 200;

    static readonly Template m_BollBase = new(ObjectNames.Ball, () => new Node().Attach(new UnitCollision()).Node);

    readonly List<UnitCollision> m_BallObjectList = [];
    StageDataInfo? m_StageData;
    BallInfo _ballLook;

    /// <summary>The player chose another ball in the middle of a shot.</summary>
    bool _ballLookChanged;

    public IReadOnlyList<UnitCollision> Balls => m_BallObjectList;

    /// <summary>The balls fired in a turn.</summary>
    public int m_TotalBollCount { get; private set; }

    /// <summary>Extra balls from a video, waiting for the next ball set-up.</summary>
    public int m_AdsAddBall { get; set; }

    /// <summary>The balls that the stage itself gives at its start.</summary>
    int _stageBalls;

    /// <summary>The extra balls that the last ball set-up took.</summary>
    public int m_ADSAddBallCount { get; set; }

    public int m_SelectBallType => _ballLook.index;
    public float m_BallSize => _ballLook.scale;
    public float m_BallRadius => FN.BALLBASERADIUS * m_BallSize;

    /// <summary>The launch point.</summary>
    public Vector2 m_ShortStartPos { get; private set; }

    /// <summary>Loads the stage and lays out its balls, with any extra ones from a video: only before the first shot.</summary>
    public void BallSetting()
    {
        (m_ADSAddBallCount, m_AdsAddBall) = (m_AdsAddBall, 0);
        m_TotalBollCount = _stageBalls = LoadStage();
        StageStartManager.Instance.UpdateAdsBtn();
        ResetBallPos(m_ADSAddBallCount, isReturn: false);
    }

    /// <summary>
    /// Gives the game in play more balls for the rest of the stage, as it stands: the balls that an item has lent stay
    /// lent, and a shot in flight fires them after its own. An undo of that shot keeps them.
    /// </summary>
    public void AddBallsToGame(int balls)
    {
        if (m_ShotMode)
        {
            _ballsGivenInShot += balls;
            JoinShot(balls);
        }
        else
        {
            // Whatever the HUD shows stays, as at a turn end: these balls wait for the next shot.
            ResetBallPos(balls, isReturn: true);
        }
    }

    /// <summary>Gives the balls the look that the player has selected: now, or when the shot in play is over.</summary>
    public void ChangeBallLook()
    {
        _ballLookChanged = m_ShotMode;
        if (m_ShotMode || !Node.ActiveInScene)
            return;
        DropAim();
        SetBallSprite();
        ResetBallPos(0, isReturn: false);
    }

    /// <summary>Takes the selected look and puts the launch point back in the middle.</summary>
    void SetBallSprite()
    {
        var looks = LoadTableManager.Instance.m_BallTableData;
        if (!looks.ContainsKey(Record.m_SelectBall))
            Record.m_SelectBall = FN.BASE_BALL_INDEX;
        _ballLook = looks[Record.m_SelectBall];
        _ballLookChanged = false;
        SetLaunchPoint(0);
        m_ShortDirectionObject.Position = m_ShortStartPos;
    }

    void SetLaunchPoint(float x) =>
        m_ShortStartPos = new(Math.Clamp(x, m_BallRadius - RIGHT_WALL_POSX, RIGHT_WALL_POSX - m_BallRadius), m_BallRadius);

    /// <summary>Loads the stage's map and returns how many balls it gives; never none, or no turn could end.</summary>
    int LoadStage()
    {
        if (IsClassic)
            return 1;
        m_StageData = LoadTableManager.Instance.m_StageTableData.GetValueOrDefault(m_SelectStage);
        m_LoadMapData.LoadMap(m_SelectStage);
        if (Mode == GAME_PLAYMODE.eBall100)
            return 100;
        int count = Math.Max(1, m_StageData is { ballcount: not 0 } row ? row.ballcount : m_LoadMapData.m_nBallCount);
        m_LoadMapData.ResourcesChsh(count);
        return count;
    }

    /// <summary>Adds balls and lays all of them out anew at the launch point.</summary>
    /// <param name="isReturn">A turn has just ended; the HUD goes back to aiming later.</param>
    void ResetBallPos(int addball, bool isReturn)
    {
        m_ReturnBallCnt = m_ShotBallCnt = 0;
        m_TotalBollCount += addball;
        if (!isReturn)
            Hud.BollShot(false);
        UnitCollision.m_BallDamage = m_TotalBollCount <= MostBallObjects ? 1 : m_TotalBollCount / 100;
        ReleaseBalls();
        AddBallObjects(m_TotalBollCount / UnitCollision.m_BallDamage);
        UpdateNextBlock();
        UpdateBallCountPos();
    }

    void AddBallObjects(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var ball = CreateBall(m_ShortStartPos, BallColor((float)i / count));
            ball.AlphaOnOff(isOn: i == count - 1, init: i == count - 1);
            m_BallObjectList.Add(ball);
        }
    }

    UnitCollision CreateBall(Vector2 position, Color color)
    {
        var ball = FN.CreateSceneObject(_balls, m_BollBase, position, scale: new(m_BallSize)).Get<UnitCollision>()!;
        ball.InitBall(_ballLook, color);
        ball.SetBallColor();
        ball.ReCreateBollInit(position);
        return ball;
    }

    Color BallColor(float blend)
    {
        var random = Host.LooksRandom;
        return m_SelectBallType == BallInfo.RewardBall
            ? Color.FromHsv(new(random.Range(0, 0.99f), random.Range(0.5f, 0.7f), random.Range(0.8f, 0.9f)))
            : _ballLook.ColorAt(blend);
    }

    void ReleaseBalls()
    {
        foreach (var ball in m_BallObjectList)
            FN.DestroyObject(ball.Node);
        m_BallObjectList.Clear();
    }

    static void UpdateNextBlock() => UnitCollision.m_BallType = (UnitCollision.m_BallType + 1) % 4;

    void UpdateBallCountPos() => Hud.UpdateBallCount(m_ShotBallCnt, m_ReturnBallCnt, m_TotalBollCount, m_AddItemBallCnt);
}
