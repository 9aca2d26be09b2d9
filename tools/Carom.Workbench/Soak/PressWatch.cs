namespace Carom.Workbench.Soak;

/// <summary>
/// Holds the board to what a window in front of it promises. A press made while one stands in front is the window's,
/// wherever in the game's window it lands, and never fires a shot. A press on a window that is closing, and every click of
/// a burst whose first click was made under a window, reach nothing unless they are dragged away, which makes them aims of
/// the board's. A press of the board's that a window or overlay comes up in front of, while it is held, fires nothing either.
/// An aim is not looked at: the first stage's lesson sweeps it by itself.
/// </summary>
public sealed class PressWatch
{
    /// <summary>What stood in front of the board, or was closing, as the first click of the current burst began.</summary>
    string? _burstUnder;

    /// <summary>The window that the current press, or the last one, was made under.</summary>
    string? _pressedUnder;

    /// <summary>That press was spent, not taken: dragged far enough, it is the board's.</summary>
    bool _mayBeDraggedAway;

    /// <summary>Which click of its burst that press is.</summary>
    int _click;

    /// <summary>A window that came up in front of the board while the press was the board's.</summary>
    string? _cameUpDuringHold;

    Vector2 _pressedAt;
    float _travel;
    string? _inFrontAtStart;
    string? _closingAtStart;
    bool _shotAtStart;

    bool IsBoards => _pressedUnder is null || (_mayBeDraggedAway && _travel > UiEvents.DragThreshold);

    public void BeforeFrame(Sightings? seen)
    {
        (_inFrontAtStart, _closingAtStart) = (seen?.InFront, seen?.Closing);
        _shotAtStart = GamePlayManager.Instance?.m_ShotMode == true;
    }

    /// <summary>After a frame of the game scene.</summary>
    public void AfterFrame()
    {
        if (Input.WentDown)
            Pressed();
        else if (Input.IsHeld || Input.WentUp)
            Held();
        if (!Input.WentUp || !GamePlayManager.Instance.m_ShotMode || _shotAtStart)
            return;
        if (_cameUpDuringHold is { } opened)
            throw new SoakFault($"A press held while {opened} came up in front fired a shot behind it.");
        if (!IsBoards)
        {
            throw new SoakFault(_mayBeDraggedAway && _click > 1
                ? $"Click {_click} of a burst begun while {_pressedUnder} was in front fired a shot behind it."
                : $"A press made while {_pressedUnder} was in front fired a shot behind it.");
        }
    }

    /// <summary>A new launch knows nothing of the last one's presses.</summary>
    public void Relaunched() => (_burstUnder, _pressedUnder, _cameUpDuringHold) = (null, null, null);

    void Pressed()
    {
        if (!Input.IsRepeatPress)
            _burstUnder = _inFrontAtStart ?? _closingAtStart;
        _click = Input.IsRepeatPress ? _click + 1 : 1;
        (_pressedAt, _travel, _cameUpDuringHold) = (Input.Position, 0, null);
        (_pressedUnder, _mayBeDraggedAway) = _inFrontAtStart is { } window
            ? (window, false)
            : (_closingAtStart ?? (Input.IsRepeatPress ? _burstUnder : null), true);
    }

    void Held()
    {
        var travel = Vector2.Abs(Input.Position - _pressedAt);
        _travel = Math.Max(_travel, Math.Max(travel.X, travel.Y));
        if (IsBoards && _inFrontAtStart is { } window)
            _cameUpDuringHold ??= window;
    }
}
