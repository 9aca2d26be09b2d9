namespace Carom.Engine;

public interface IAudioDevice
{
    /// <summary>Plays "sounds/<paramref name="name"/>.wav" once, shifted by <paramref name="pitch"/> octaves.</summary>
    void Play(string name, float volume, float pitch);

    /// <summary>Cuts off whatever is sounding.</summary>
    void StopAll();
}

public sealed class Audio(IAudioDevice device)
{
    public float Volume { get; set; } = 1;

    /// <summary>Silences everything. Sounds are too short to be worth resuming, so they are dropped.</summary>
    public bool Paused
    {
        get;
        set
        {
            if (value && !field)
                device.StopAll();
            field = value;
        }
    }

    public void Play(string name, float pitch = 0)
    {
        if (!Paused && Volume > 0)
            device.Play(name, Volume, pitch);
    }
}
