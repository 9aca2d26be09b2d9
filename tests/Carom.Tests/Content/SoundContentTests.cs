using System.Runtime.InteropServices;
using Carom.Workbench;
using Carom.Workbench.Sounds;

namespace Carom.Tests;

public class SoundContentTests
{
    const int WaveHeaderBytes = 44;

    /// <summary>When this fails after a change to the score, run the workbench's sounds verb.</summary>
    [Fact]
    public void TheFilesAreTheScoreAndStartAndEndInSilence() => Assert.All(Score.Sounds, sound =>
    {
        short[] samples = Read(sound.Name);
        // Sines may round differently on another processor.
        Assert.Equal(Synthesizer.Render(sound), samples, (a, b) => Math.Abs(a - b) <= 1);
        Assert.All(samples[..2].Concat(samples[^2..]), sample => Assert.InRange(sample, -2, 2));
    });

    [Fact]
    public void AFullVolleyKeepsThreeDecibelsOfHeadroomHoweverItsSoundsLineUp()
    {
        int loudest = WorstPeak("hit", perSecond: 20) + WorstPeak("crush", perSecond: 10) + WorstPeak("beam", perSecond: 10);
        Assert.InRange(20 * Math.Log10((double)loudest / short.MaxValue), -20, -3);
    }

    /// <summary>The peak of a repeated sound if every overlapping repeat were at its loudest at once.</summary>
    static int WorstPeak(string name, int perSecond) =>
        Read(name).Chunk(Synthesizer.SampleRate / perSecond).Sum(chunk => chunk.Max(sample => Math.Abs((int)sample)));

    static short[] Read(string name)
    {
        byte[] file = File.ReadAllBytes(Path.Combine(Repository.Content, "sounds", name + ".wav"));
        return MemoryMarshal.Cast<byte, short>(file.AsSpan(WaveHeaderBytes)).ToArray();
    }
}
