namespace Carom.Workbench.Soak;

/// <summary>
/// Holds the board to what a window in front of it promises: a press made while one shows is the window's, wherever in
/// the game's window it lands, and never fires a shot. So is the second click of a double click whose first was made
/// under a window, which it may have closed; a third click is the player's again.
/// An aim is not looked at: the first stage's lesson sweeps it by itself.
/// </summary>
public sealed class PressWatch
{
    /// <summary>What covered the screen as the current press, or the last one, began, or as the press before it began.</summary>
    string? _pressedUnder;

    /// <summary>What covered the screen at the start of the frame of the last press.</summary>
    string? _coveredAtLastPress;

    /// <summary>What covered the screen at the start of the frame now running.</summary>
    string? _coveredAtStart;

    bool _shotAtStart;

    public void BeforeFrame(Sightings? seen)
    {
        _coveredAtStart = seen?.CoveredBy;
        _shotAtStart = GamePlayManager.Instance?.m_ShotMode == true;
    }

    /// <summary>After a frame of the game scene.</summary>
    public void AfterFrame()
    {
        if (Input.WentDown)
        {
            _pressedUnder = _coveredAtStart ?? (Input.IsRepeatPress ? _coveredAtLastPress : null);
            _coveredAtLastPress = _coveredAtStart;
        }
        if (_pressedUnder is { } window && Input.WentUp && GamePlayManager.Instance.m_ShotMode && !_shotAtStart)
            throw new SoakFault($"A press made while {window} was in front fired a shot behind it.");
    }

    /// <summary>A new launch knows nothing of the last one's presses.</summary>
    public void Relaunched() => (_pressedUnder, _coveredAtLastPress, _coveredAtStart) = (null, null, null);
}
