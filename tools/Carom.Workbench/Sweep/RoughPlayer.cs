using Carom.Headless;
using Carom.Workbench.Flips;
using Carom.Workbench.Soak;
using static Carom.GAME_ITEM_TYPE;

namespace Carom.Workbench.Sweep;

/// <summary>
/// Plays one game to its result as hard on the resume file as it can: the move-up item whenever a rise may leave a
/// column held up, and the other items now and then; shots taken back in flight, revivals and videos, and kills at any
/// moment, after each of which the game is launched again on the same machine. RoughPlayer.Mishaps.cs has the last three.
/// </summary>
public sealed partial class RoughPlayer
{
    const int Gold = 10_000_000;
    const int ItemsInStock = 5;

    /// <summary>Random aims keep off the flattest, whose balls take long to climb the board.</summary>
    const float LowestAim = 15, HighestAim = 165;

    /// <summary>A shot that is not over by then has run into something else; the patient player takes it from there.</summary>
    const float LongestShotSeconds = 30;

    static readonly GAME_ITEM_TYPE[] OtherItems = [eEARTHQUAKE, eBOTTOMLINE_BOMB, eITEM_ON, eADD_BALL];

    readonly SweepGame _plan;
    readonly HeadlessMachine _machine;
    readonly Random _dice;
    readonly ResumeCheck _check;
    readonly List<string> _story = [];
    HeadlessGame _game = null!;
    int _turns, _relaunches;

    public RoughPlayer(SweepGame plan)
    {
        _plan = plan;
        _machine = HeadlessGame.Seasoned(new HeadlessMachine { Seed = plan.Seed }, plan.Stage, Stock);

        // The game's own generators start from the plain seed.
        _dice = new Random(plan.Seed ^ 0x5A5A5A5A);
        _check = new(_machine, () => _turns);
    }

    /// <summary>What the player did, turn by turn.</summary>
    public IReadOnlyList<string> Story => _story;

    public GameTally Play()
    {
        string outcome, error = "";
        try
        {
            outcome = PlayToEnd();
        }
        catch (Exception broken)
        {
            (outcome, error) = (GameTally.BrokeOff, broken is StuckException or TimeoutException ? broken.Message : $"{broken}");
        }
        return new(
            outcome, error, _turns, _check.Writes, _check.Refused, _relaunches, _check.RefusedAtRelaunch, [.. _check.First]);
    }

    string PlayToEnd()
    {
        _game = new HeadlessGame(_machine, _plan.Mode);
        for (; _turns < PatientPlayer.MostTurns; _turns++)
        {
            if (!Settle() || !TakeVideos() || !UseItems())
                return _game.IsCleared ? GameTally.Cleared : GameTally.Failed;
            Shoot();
            Fly();
            EndTurn();
        }
        return GameTally.TurnLimit;
    }

    static void Stock(UnitData record)
    {
        record.m_Gold = Gold;
        foreach (var item in Enum.GetValues<GAME_ITEM_TYPE>().Where(item => item != MAX))
            record.m_Itemcount[(int)item] = ItemsInStock;
    }

    /// <summary>False at the result.</summary>
    bool Settle() => PatientPlayer.Settle(_game);

    /// <summary>
    /// The move-up item almost every turn that it can hold a column up, and now and then otherwise, so that the lines come
    /// in; the other items one turn in six. In any order; false at the result.
    /// </summary>
    bool UseItems()
    {
        var items = OtherItems.Where(_ => _dice.OneIn(6)).ToList();
        if (_dice.Next(10) < (CanHoldUp() ? 9 : 2))
            items.Add(eMOVEUP);
        foreach (var item in items.OrderBy(_ => _dice.Next()))
        {
            if (UseItem(item))
                KillAtRandom($"during {item}", _dice.Next(0, 90));
            if (!Settle())
                return false;
        }
        return true;
    }

    /// <summary>Clicks the item and pays for it from the stock or in gold; false when it has not set to work.</summary>
    bool UseItem(GAME_ITEM_TYPE item)
    {
        if (!_game.TryUseItem(item))
            return false;
        Note(item.ToString());
        return true;
    }

    /// <summary>
    /// At a random angle, or at a block. A block that drops pickups is kept for a turn with a rise owed, when they may fall
    /// into the gap that the rise left above a fixed block.
    /// </summary>
    void Shoot()
    {
        var adding = AddingBlocks();
        var others = BlocksInSight().Except(adding).ToList();
        float degrees = _dice.Range(LowestAim, HighestAim);
        if (adding.Count > 0 && _game.Play.m_LineUpCount > 0 && !_dice.OneIn(5))
            degrees = AimAt(_dice.Pick(adding));
        else if (others.Count > 0 && (adding.Count > 0 || !_dice.OneIn(3)))
            degrees = AimAt(_dice.Pick(others));
        Note($"shot {degrees:0}");
        _game.Shoot(degrees);
    }

    /// <summary>
    /// Whether a rise can leave a column held up: one stands unbroken on a fixed block up to the top row, and a block that
    /// drops pickups is low enough to stay in reach of the balls when the board rises.
    /// </summary>
    bool CanHoldUp() =>
        AddingBlocks().Any(block => block.Cell.Row < Board.TopRow) && _game.Play.Objects.Any(CarriesFullColumn);

    bool CarriesFullColumn(BlockBox block)
    {
        var (column, row) = block.Cell;
        return block.Kind.IsFixed && row < Board.TopRow
            && Enumerable.Range(row + 1, Board.TopRow - row).All(above => _game.At(column, above) != null);
    }

    IEnumerable<BlockBox> BlocksInSight() => _game.Blocks.Where(block => block.Cell.IsOnScreen);

    List<BlockBox> AddingBlocks() => [.. BlocksInSight().Where(block => block.Kind.IsAddBlock)];

    /// <summary>The game itself keeps an aim off the floor.</summary>
    float AimAt(BlockBox block) => FN.GetViewAngle360(_game.Play.m_ShortStartPos, block.Cell.Center);

    /// <summary>In a third of the shots, some way into each: takes it back, recalls the balls, or kills the game.</summary>
    void Fly()
    {
        if (!_dice.OneIn(3))
            return;
        _game.Frames(_dice.Next(1, 300));
        if (!_game.Play.m_ShotMode)
            return;
        switch (_dice.Next(4))
        {
            case 0 or 1:
                UseItem(eUNDO);
                break;
            case 2:
                Recall();
                break;
            default:
                Relaunch("in flight");
                break;
        }
    }

    void Recall()
    {
        if (!_game.CanClick("Recall"))
            return;
        Note("recall");
        _game.Click("Recall");
    }

    /// <summary>Waits for the turn to end; a failure is revived at random, and a kill may come during the step.</summary>
    void EndTurn()
    {
        if (_dice.OneIn(KillOdds) && _game.TryRunUntil(() => !_game.Play.m_ShotMode || _game.IsOver, LongestShotSeconds))
            KillAtRandom("in the step", _dice.Next(0, 40), always: true);
        _game.TryRunUntil(() => _game.Play.IsAiming || _game.IsOver, LongestShotSeconds);
        if (_game.IsOver && !_game.IsCleared)
            Revive();
    }

    void Note(string deed) => _story.Add($"turn {_turns}: {deed}");
}
