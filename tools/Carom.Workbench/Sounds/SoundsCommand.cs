using System.CommandLine;

namespace Carom.Workbench.Sounds;

/// <summary>The verb that writes the score to content/sounds.</summary>
public static class SoundsCommand
{
    public static Command Create()
    {
        var command = new Command("sounds", "Synthesise the game's sounds into content/sounds.");
        command.SetAction(_ =>
        {
            string folder = Directory.CreateDirectory(Path.Combine(Repository.Content, "sounds")).FullName;
            foreach (var sound in Score.Sounds)
                WriteWave(Path.Combine(folder, sound.Name + ".wav"), Synthesizer.Render(sound));
            Console.WriteLine($"Wrote {Score.Sounds.Length} sounds to {folder}");
        });
        return command;
    }

    static void WriteWave(string path, short[] samples)
    {
        int dataBytes = samples.Length * sizeof(short);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + dataBytes); // all that follows this field
        file.Write("WAVEfmt "u8);
        file.Write(16); // size of the format chunk
        file.Write((short)1); // PCM
        file.Write((short)1); // channels
        file.Write(Synthesizer.SampleRate);
        file.Write(Synthesizer.SampleRate * sizeof(short)); // bytes a second
        file.Write((short)sizeof(short)); // bytes a frame
        file.Write((short)16); // bits a sample
        file.Write("data"u8);
        file.Write(dataBytes);
        foreach (short sample in samples)
            file.Write(sample);
    }
}
