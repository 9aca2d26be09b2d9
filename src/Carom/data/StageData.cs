namespace Carom;

/// <summary>The saved progress of an unlocked stage.</summary>
public sealed class StageData(int nStar)
{
    /// <summary>The most stars earned on it, 0 to 3.</summary>
    public int nStar = nStar;
}
