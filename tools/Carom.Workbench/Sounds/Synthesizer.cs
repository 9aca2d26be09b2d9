namespace Carom.Workbench.Sounds;

/// <summary>Turns a sound of the score into samples; the same score always gives the same samples.</summary>
public static class Synthesizer
{
    public const int SampleRate = 44_100;

    const double EchoSeconds = 0.11;
    const double EchoCutoffHz = 2000;

    /// <summary>The share of a note's length over which it is faded to true silence, so that it ends without a click.</summary>
    const double NoteRelease = 0.3;
    const double SoundRelease = 0.1;

    public static short[] Render(Sound sound)
    {
        var mix = new double[Samples(sound.Seconds)];
        foreach (var note in sound.Notes)
            Play(note, mix.AsSpan(Samples(note.At)));
        AddEcho(mix, sound.Echo);
        for (int i = 0; i < mix.Length; i++)
            mix[i] *= Ease((mix.Length - 1 - i) / (SoundRelease * mix.Length));

        double scale = short.MaxValue * Math.Pow(10, sound.PeakDb / 20) / mix.Max(Math.Abs);
        return Array.ConvertAll(mix, sample => (short)Math.Round(sample * scale));
    }

    static void Play(Note note, Span<double> mix)
    {
        var voice = note.Voice;
        var noise = new NoiseBand();
        int length = Math.Min(Samples(note.Seconds), mix.Length);
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            double age = (double)i / length;
            double radians = RadiansPerSample(Frequency(note, age));
            phase += radians;

            double wave = voice.Partials.Length == 0 ? noise.Next(radians) : 0;
            foreach (var partial in voice.Partials)
                wave += partial.Gain * Math.Exp(-partial.Damping * age) * Math.Sin(partial.Ratio * phase);

            double edges = Ease(i / (voice.Attack * SampleRate)) * Ease((1 - age) / NoteRelease);
            mix[i] += note.Gain * edges * Math.Exp(-voice.Damping * age) * wave;
        }
    }

    /// <summary>A glide moves early and then settles, so that the ear hears the pitch it lands on.</summary>
    static double Frequency(Note note, double age)
    {
        double midi = double.Lerp((int)note.Pitch, (int)(note.To ?? note.Pitch), 1 - Math.Pow(1 - age, 3));
        return 440 * Math.Pow(2, (midi - (int)Pitch.A4) / 12);
    }

    /// <summary>Each repeat is duller than the last, as in a room.</summary>
    static void AddEcho(double[] mix, double strength)
    {
        int delay = Samples(EchoSeconds);
        double dulled = 0;
        for (int i = delay; i < mix.Length; i++)
        {
            dulled += RadiansPerSample(EchoCutoffHz) * (mix[i - delay] - dulled);
            mix[i] += strength * dulled;
        }
    }

    static double Ease(double share) => share >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * share);

    static double RadiansPerSample(double hertz) => Math.Tau * hertz / SampleRate;

    static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);
}
