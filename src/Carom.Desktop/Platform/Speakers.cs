using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Carom.Desktop;

/// <summary>Plays the game's sounds, each on a few voices of its own. Without a sound device it stays silent.</summary>
sealed class Speakers : IAudioDevice
{
    const int VoicesPerSound = 4;

    /// <summary>Copies of a sound that start together are heard as one, only louder, and would clip.</summary>
    static readonly TimeSpan ShortestGap = TimeSpan.FromMilliseconds(12);

    readonly Dictionary<string, Sound> _sounds = [];

    public Speakers(IContent content, ILog log)
    {
        QuietenAlsa();
        try
        {
            foreach (string path in content.List("sounds"))
                _sounds[Path.GetFileNameWithoutExtension(path)] = new(
                    SoundEffect.FromStream(new MemoryStream(content.Read(path)!)));
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            log.Write(LogLevel.Info, $"No sound device, so the game is silent: {error.Message}");
        }
    }

    public void Play(string name, float volume, float pitch)
    {
        if (!_sounds.TryGetValue(name, out var sound) || Stopwatch.GetElapsedTime(sound.StartedAt) < ShortestGap)
            return;
        sound.StartedAt = Stopwatch.GetTimestamp();
        var voice = sound.Voices[sound.Oldest];
        sound.Oldest = (sound.Oldest + 1) % VoicesPerSound;
        try
        {
            voice.Stop();
            (voice.Volume, voice.Pitch) = (Math.Clamp(volume, 0, 1), Math.Clamp(pitch, -1, 1));
            voice.Play();
        }
        catch (Exception error) when (error is InvalidOperationException or InstancePlayLimitException)
        {
            // The device was unplugged or is out of voices; a lost sound must not end the game.
        }
    }

    public void StopAll()
    {
        foreach (var voice in _sounds.Values.SelectMany(sound => sound.Voices))
            voice.Stop();
    }

    /// <summary>On a machine without a sound card ALSA fills the terminal with complaints, unless given a handler.</summary>
    static unsafe void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint set))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)set)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    sealed class Sound(SoundEffect effect)
    {
        public SoundEffectInstance[] Voices { get; } =
            [.. Enumerable.Range(0, VoicesPerSound).Select(_ => effect.CreateInstance())];
        public int Oldest { get; set; }
        public long StartedAt { get; set; }
    }
}
