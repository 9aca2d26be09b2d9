namespace Carom.Engine;

/// <summary>What a task yields: when it wants to go on.</summary>
public readonly struct Wait
{
    Wait(float seconds = 0, bool endOfFrame = false, IEnumerator<Wait>? inner = null) =>
        (GameSeconds, IsEndOfFrame, Inner) = (seconds, endOfFrame, inner);

    public static Wait NextFrame => default;

    /// <summary>Until the frame has been drawn: this one, or the next when the task is already there.</summary>
    public static Wait EndOfFrame => new(endOfFrame: true);

    internal float GameSeconds { get; }
    internal bool IsEndOfFrame { get; }
    internal IEnumerator<Wait>? Inner { get; }

    /// <summary>For some game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds);

    /// <summary>Runs another sequence as part of this task; no frame is lost going in or coming out.</summary>
    public static Wait For(IEnumerator<Wait> sequence) => new(inner: sequence);

    /// <summary>A frame at a time while the condition holds; not at all when it does not.</summary>
    public static Wait While(Func<bool> condition) => For(Poll(condition));

    static IEnumerator<Wait> Poll(Func<bool> condition)
    {
        while (condition())
            yield return NextFrame;
    }
}
