namespace Carom.Workbench.Sounds;

/// <summary>Repeatable noise through a state-variable band-pass filter, equally loud at any centre frequency.</summary>
sealed class NoiseBand
{
    const double Width = 0.7;

    readonly Random _random = new(1);
    double _low;
    double _band;
    double _smoothed;

    /// <param name="centre">The centre frequency in radians per sample.</param>
    public double Next(double centre)
    {
        double white = 2 * _random.NextDouble() - 1;
        _low += centre * _band;
        _band += centre * (white - _low - Width * _band);

        // The band-pass alone leaves a hiss above its centre.
        _smoothed += centre * (_band - _smoothed);
        return 2 * _smoothed / Math.Sqrt(centre);
    }
}
