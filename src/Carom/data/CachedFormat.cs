namespace Carom;

/// <summary>A text with one or two numbers in it. Each filling is made once, so that play allocates nothing.</summary>
sealed class CachedFormat(string format)
{
    readonly Dictionary<(int, int), string> _texts = [];

    public string With(int first, int second = 0)
    {
        if (!_texts.TryGetValue((first, second), out string? text))
            _texts[(first, second)] = text = Numbers.Format(format, first, second);
        return text;
    }
}
