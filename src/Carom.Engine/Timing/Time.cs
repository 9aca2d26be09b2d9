namespace Carom.Engine;

/// <summary>The clocks, in seconds. Both are past 0 when the game starts, so a stored time of 0 can mean "none".</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>Game time: it follows <see cref="Scale"/>.</summary>
    public static double Now => Runtime.Current.Clock.Now;

    public static float Delta => Runtime.Current.Clock.Delta;
    public static double UnscaledNow => Runtime.Current.Clock.UnscaledNow;
    public static float UnscaledDelta => Runtime.Current.Clock.UnscaledDelta;
    public static long Frame => Runtime.Current.Clock.Frame;

    public static float Scale
    {
        get => Runtime.Current.Clock.Scale;
        set => Runtime.Current.Clock.Scale = value;
    }

    /// <summary>The frame's length in game time, or in real time while game time stands still.</summary>
    public static float PausedAwareDelta => Scale == 0 ? UnscaledDelta : Delta;

    /// <summary>The game time that has passed since an earlier <see cref="Now"/>.</summary>
    public static float Since(double moment) => (float)(Now - moment);
}

sealed class GameClock
{
    public const float LongestFrame = 0.1f;

    double _physicsDebt;

    public double Now { get; private set; } = 1;
    public double UnscaledNow { get; private set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public long Frame { get; private set; }
    public float Scale { get; set; } = 1;

    /// <summary>How far game time is into the next physics step, 0 to 1.</summary>
    public float PhysicsFraction => (float)(_physicsDebt / Time.PhysicsStep);

    public void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = Math.Clamp(seconds, 0, LongestFrame);
        Delta = UnscaledDelta * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
        _physicsDebt += Delta;
    }

    public bool TakePhysicsStep()
    {
        if (_physicsDebt < Time.PhysicsStep)
            return false;
        _physicsDebt -= Time.PhysicsStep;
        return true;
    }
}
