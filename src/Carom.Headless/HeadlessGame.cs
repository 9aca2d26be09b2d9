using System.Globalization;

namespace Carom.Headless;

/// <summary>The whole game on the headless host, and a player's hands to play it with.</summary>
public class HeadlessGame : HeadlessHost
{
    const string UseButton = "UseItem", BuyButton = "BuyItem";

    /// <summary>Launches the game and runs it through the boot to its first frame of play.</summary>
    /// <param name="services">In place of the machine's scripted ones.</param>
    public HeadlessGame(HeadlessMachine? machine = null, GAME_PLAYMODE mode = GAME_PLAYMODE.eStage, GameServices? services = null)
        : base(machine)
    {
        CaromGame.Start(Runtime, new GameSetup { Mode = mode, Services = services ?? Machine.Services });
        RunUntil(() => Runtime.Scene.Name == PlayScene.Name && Play.Node.ActiveInScene);
    }

    public GamePlayManager Play => GamePlayManager.Instance;
    public GamePlayUIManager Hud => GamePlayUIManager.Instance;
    public UnitData Record => SaveDataManager.m_UnitData;
    public IEnumerable<BlockBox> Blocks => Play.Objects.Where(block => block.m_IsBlock);
    public IEnumerable<BlockBox> Pickups => Play.Objects.Where(block => !block.m_IsBlock);

    /// <summary>Cleared or failed, perhaps with a revival on offer.</summary>
    public bool IsOver => GamePlayManager.m_ReStartGame;

    public bool IsCleared => IsOver && Play.m_GameResultType == RESULT_TYPE.eGAME_CLEAR;

    /// <summary>Gives a machine the save of a player who has reached a stage and taken today's rewards.</summary>
    public static HeadlessMachine Seasoned(HeadlessMachine machine, int stage, Action<UnitData>? edit = null)
    {
        _ = new HeadlessHost(machine);
        var record = new UnitData { m_LastStage = stage, m_LastMaxStageIndex = stage };
        record.m_Stage[stage] = new StageData(0);
        record.m_DailyRecieveTime = record.m_DailyCheckTime = machine.Clock.Now.Date;
        record.m_VipGainList[machine.Clock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture)] = 0;
        edit?.Invoke(record);
        SaveDataManager.SaveDataFile(record, SaveDataManager.FileName);
        return machine;
    }

    public BlockBox? At(int column, int row) => Play.m_dicScreenBlock[new(column, row)];

    /// <summary>The canvas point to press for a shot at an angle: 90 is straight up.</summary>
    public Vector2 AimPoint(float degrees)
    {
        var direction = Pose.Rotate(Vector2.UnitX, degrees);
        float toWall = (GamePlayManager.RIGHT_WALL_POSX - Math.Sign(direction.X) * Play.m_ShortStartPos.X) / Math.Abs(direction.X);
        return Play.m_MainCamera.WorldToCanvas(Play.m_ShortStartPos + direction * Math.Min(6, toWall));
    }

    public HeadlessGame WaitForAim()
    {
        RunUntil(() => Play.IsAiming || IsOver);
        return this;
    }

    /// <summary>Waits for the board to come to rest, then clicks a shot.</summary>
    public HeadlessGame Shoot(float degrees)
    {
        WaitForAim();
        Click(AimPoint(degrees));
        return Play.m_ShotMode ? this : throw new InvalidOperationException($"The click at {degrees} degrees fired nothing.");
    }

    /// <summary>Shoots at the centre of a cell.</summary>
    public HeadlessGame ShootAt(int column, int row) =>
        Shoot(FN.GetViewAngle360(WaitForAim().Play.m_ShortStartPos, new Cell(column, row).Center));

    /// <summary>Runs until the next shot can be aimed or the game is over.</summary>
    public HeadlessGame FinishTurn() => WaitForAim();

    /// <summary>
    /// Presses an item's button, then the preview's button that uses one from the stock, or else the one that buys one:
    /// greyed, that one tells that the gold is short. True when the item has set to work.
    /// </summary>
    public bool TryUseItem(GAME_ITEM_TYPE item)
    {
        if (!CanClick(item.ToString()))
            return false;
        Click(item.ToString());
        if (!CanClick(UseButton) && !ReachableButtons.Any(button => button.Name == BuyButton))
            return false;
        Click(CanClick(UseButton) ? UseButton : BuyButton);
        return Hud.IsItemUseEvent();
    }

    /// <summary>Uses an item as <see cref="TryUseItem"/> does; its button must be one to press.</summary>
    public HeadlessGame UseItem(GAME_ITEM_TYPE item)
    {
        if (!CanClick(item.ToString()))
            throw new InvalidOperationException($"The button of {item} cannot be pressed now.");
        TryUseItem(item);
        return this;
    }
}
