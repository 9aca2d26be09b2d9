/*
 * Collects the durations of timed calls and sums them up as a mean or percentile.
 */
using System.Diagnostics;

namespace Carom.Workbench.Bench;

/// <summary>Timings in milliseconds. Taking one allocates nothing.</summary>
sealed class Samples
{
    readonly List<double> _milliseconds = new(100_000);

    public int Count => _milliseconds.Count;
    public double Mean => _milliseconds.Average();

    public void Time(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        _milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>
    /// Nearest rank, rounded up: 99% of 250 samples is rank 248, index 247. An empty collection
    /// throws.
    /// </summary>
    public double Percentile(int percent) => _milliseconds.Order().ElementAt((Count * percent + 99) / 100 - 1);
}
