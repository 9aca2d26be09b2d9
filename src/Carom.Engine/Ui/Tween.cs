/*
 * Animates a node property over time. Restart and PlayReverse both go through Play, which enables
 * the component and applies the current progress at once. Update then advances that progress,
 * passes it through Curve and hands the result to Apply, which each sealed subclass implements for
 * one property. Only the Once style ends by itself and calls back; Loop and PingPong run until
 * Stop or another play.
 */
namespace Carom.Engine;

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>
/// Moves one property of its object between two values. It rests until played, and runs on real time unless told otherwise.
/// </summary>
public abstract class Tween : Component
{
    float _progress;
    int _direction = 1;
    Action? _finished;

    protected Tween(float duration) => (Duration, Enabled) = (duration, false);

    public float Duration { get; set; }
    public Func<float, float> Curve { get; set; } = Ease.Linear;
    public TweenStyle Style { get; set; }
    public bool UsesGameTime { get; set; }

    /// <summary>Plays forward from the beginning.</summary>
    public void Restart(Action? finished = null)
    {
        // Must come before Play, which applies the current progress straight away.
        _progress = 0;
        Play(1, finished);
    }

    /// <summary>Plays back from where it is. Each play replaces the last one's callback.</summary>
    public void PlayReverse(Action? finished = null) => Play(-1, finished);

    /// <summary>Stops where it is, without calling back.</summary>
    public void Stop() => (Enabled, _finished) = (false, null);

    /// <summary>
    /// Receives the curve's output, which may leave 0 to 1: Ease.Overshoot gives 1.0875 at 0.5, so
    /// the value passes To.
    /// </summary>
    protected abstract void Apply(float t);

    protected internal override void Update()
    {
        _progress += _direction * (UsesGameTime ? Time.Delta : Time.UnscaledDelta) / Duration;
        // The end depends on the direction; otherwise a forward play starting at 0 would count as
        // finished.
        bool pastEnd = _direction > 0 ? _progress >= 1 : _progress <= 0;
        // Loop keeps the excess, so 1.05 continues at 0.05; the other styles stop exactly on the
        // end.
        _progress = Style == TweenStyle.Loop ? _progress - MathF.Floor(_progress) : Math.Clamp(_progress, 0, 1);
        Apply(Curve(_progress));
        if (pastEnd && Style == TweenStyle.PingPong)
        {
            _direction = -_direction;
        }
        else if (pastEnd && Style == TweenStyle.Once)
        {
            // Copied first because Stop clears it, and invoked last so that the callback may play
            // this tween again without being undone.
            var finished = _finished;
            Stop();
            finished?.Invoke();
        }
    }

    void Play(int direction, Action? finished)
    {
        (_direction, _finished, Enabled) = (direction, finished, true);
        Apply(Curve(_progress));
    }
}

public abstract class Tween<T>(T from, T to, float duration) : Tween(duration)
{
    /// <summary>
    /// Read at each Apply, so a change during play shows at the next update.
    /// </summary>
    public T From { get; set; } = from;
    public T To { get; set; } = to;
}

public sealed class TweenPosition(Vector2 from, Vector2 to, float duration) : Tween<Vector2>(from, to, duration)
{
    protected override void Apply(float t) => Node.Position = Vector2.Lerp(From, To, t);
}

public sealed class TweenScale(float from, float to, float duration) : Tween<float>(from, to, duration)
{
    protected override void Apply(float t) => Node.Scale = new(float.Lerp(From, To, t));
}

public sealed class TweenRotation(float from, float to, float duration) : Tween<float>(from, to, duration)
{
    protected override void Apply(float t) => Node.Rotation = float.Lerp(From, To, t);
}

public sealed class TweenAlpha(float from, float to, float duration) : Tween<float>(from, to, duration)
{
    protected override void Apply(float t) => Node.Alpha = float.Lerp(From, To, t);
}

public sealed class TweenColor(Color from, Color to, float duration) : Tween<Color>(from, to, duration)
{
    /// <summary>
    /// Tint also colours the node's children, unlike a widget's own Color.
    /// </summary>
    protected override void Apply(float t) => Node.Tint = Color.Lerp(From, To, t);
}
