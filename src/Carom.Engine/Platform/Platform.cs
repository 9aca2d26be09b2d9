namespace Carom.Engine;

/// <summary>Everything a host lends to the engine. The same platform, seed and inputs give the same game.</summary>
public sealed record Platform
{
    public required IContent Content { get; init; }
    public required SpriteCatalog Sprites { get; init; }
    public required IStorage Storage { get; init; }
    public required IAudioDevice Audio { get; init; }
    public required IDevice Device { get; init; }
    public required ITextMetrics TextMetrics { get; init; }
    public required ILog Log { get; init; }
    public required TimeProvider Clock { get; init; }
    public required int Seed { get; init; }

    /// <summary>How far the host is with preparing its art, 0 to 1. A scene load waits for it.</summary>
    public Func<float> LoadProgress { get; init; } = () => 1;
}

/// <summary>Facts about the machine the game runs on.</summary>
public interface IDevice
{
    string Identifier { get; }

    /// <summary>The user's language as a culture name such as "ko-KR" or "zh-Hans".</summary>
    string Language { get; }

    bool IsOnline { get; }
}

public interface ITextMetrics
{
    /// <summary>The width of one line of text, in the units of the font size.</summary>
    float Width(string text, float fontSize);
}
