namespace Carom;

/// <summary>Sounds are pooled objects that play when they are taken.</summary>
public static class SoundObjects
{
    static readonly Dictionary<string, Template> Templates = [];

    /// <summary>Steps of the pentatonic scale in semitones, so that a stream of hits makes a tune and not a drill.</summary>
    static readonly int[] Melody = [-5, -3, 0, 2, 4];

    /// <summary>The template of the sound "sounds/<paramref name="name"/>.wav".</summary>
    /// <param name="wanders">Plays on a random note.</param>
    public static Template Template(string name, bool wanders = false)
    {
        if (!Templates.TryGetValue(name, out var template))
            Templates[name] = template = new(name, () => Build(name, wanders));
        return template;
    }

    /// <summary>Spawns a sound, if the sound option is on.</summary>
    public static void Play(Template template, float lifetime)
    {
        if (!Host.Audio.Paused)
            RemoveObjectTime.Spawn(null, template, default, lifetime);
    }

    static Node Build(string name, bool wanders)
    {
        var node = new Node();
        node.Attach(new Source(name, wanders));
        node.Attach(new RemoveObjectTime { unScaleTime = true });
        return node;
    }

    sealed class Source(string name, bool wanders) : Component
    {
        protected override void OnEnable() =>
            Host.Audio.Play(name, wanders ? Melody[Host.LooksRandom.Next(Melody.Length)] / 12f : 0);
    }
}

/// <summary>A sound that keeps a least distance in game time from its last playing, however often it is asked for.</summary>
public sealed class SpacedSound(Template template, float lifetime, float spacing, bool unscaled = false)
{
    double _next;

    public void Play()
    {
        double now = unscaled ? Time.UnscaledNow : Time.Now;
        if (now <= _next)
            return;
        _next = now + spacing;
        SoundObjects.Play(template, lifetime);
    }
}
