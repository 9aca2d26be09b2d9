namespace Carom;

// The two items that act on the balls and the turn.
public sealed partial class GamePlayManager
{
    /// <summary>Where the add-ball item's ghosts appear, from the launch point.</summary>
    static readonly Vector2[] GhostOffsets =
    [
        new(-1, 0.25f), new(-1, 1.25f), new(-0.21f, 2.08f), new(-2.06f, 0.81f), new(-1.36f, 2.42f),
        new(0.96f, 1.99f), new(1.45f, 0.9f), new(0.43f, 1.2f), new(2.14f, 1.7f), new(-2.27f, 1.84f),
    ];

    /// <summary>The ghosts.</summary>
    readonly List<Lease> m_AddBallObjectList = [];

    /// <summary>The turn in play ends by being taken back.</summary>
    bool m_isUndo;

    /// <summary>What <see cref="m_AddItemBallCnt"/> was at the shot; the undo file does not keep it.</summary>
    int _itemBallsAtShot;

    /// <summary>Balls that joined the shot in play for good, which the undo file, written before them, does not count.</summary>
    int _ballsGivenInShot;

    /// <summary>
    /// The most balls lent at once: the item's button is last pressed below its cap, and a lesson in the shot lends once
    /// more whatever the button shows.
    /// </summary>
    public const int MostLentBalls = FN.ITEM_ADD_BALL_MAX - 1 + 2 * FN.ITEM_ADD_BALL;

    /// <summary>The balls that the add-ball item has lent for this turn.</summary>
    public int m_AddItemBallCnt { get; private set; }

    /// <summary>Lends more balls for one turn.</summary>
    public IEnumerator<Wait> UseAddBallCount() => UseItem(GAME_ITEM_TYPE.eADD_BALL, hasTarget: true, GatherBalls());

    /// <summary>Recalls the balls. The turn end then restores the board, and only then is the undo paid for.</summary>
    public IEnumerator<Wait> ItemUnDoEvent()
    {
        SetTimeScale(0);
        yield return OpenItem(GAME_ITEM_TYPE.eUNDO, Clock.Real);
        yield return RealSeconds(0.6f);
        yield return FadePanel(Clock.Real);
        SetTimeScale(1);
        Undo();
        Hud.StopItemUseEvent();
    }

    void Undo()
    {
        m_isUndo = m_ShotMode;
        StopBall();
    }

    IEnumerator<Wait> GatherBalls()
    {
        yield return Wait.Seconds(0.5f);
        yield return FadePanel(Clock.Game);
        PlayItemSound("sounditemuse02", 1);
        foreach (var offset in GhostOffsets)
        {
            var ghost = CreateBall(m_ShortStartPos + offset, UnitCollision.Ballcolor2);
            ghost.AlphaOnOff(isOn: true, init: false);
            ghost.ReturnBall(m_ShortStartPos);
            m_AddBallObjectList.Add(new(ghost.Node));
            yield return Wait.Seconds(0.02f);
        }
        yield return Wait.Seconds(0.2f);
        ReleaseAll(m_AddBallObjectList);
        m_AddItemBallCnt += FN.ITEM_ADD_BALL;
        if (m_ShotMode)
            JoinShot(FN.ITEM_ADD_BALL);
        else
            ResetBallPos(FN.ITEM_ADD_BALL, isReturn: false);
    }
}
