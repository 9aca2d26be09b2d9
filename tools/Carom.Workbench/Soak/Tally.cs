/*
 * Keeps a count for each name within its kind, sorted ordinally so that the printed order does not
 * hang on culture. Expect enters names at zero and Count raises them, so whatever is still zero is
 * missed.
 */
namespace Carom.Workbench.Soak;

/// <summary>How often each thing was reached, by kind.</summary>
public sealed class Tally
{
    readonly SortedDictionary<string, SortedDictionary<string, long>> _kinds = new(StringComparer.Ordinal);

    /// <summary>What was expected and never came.</summary>
    public IEnumerable<string> Missed =>
        _kinds.SelectMany(kind => kind.Value.Where(count => count.Value == 0).Select(count => $"{kind.Key} {count.Key}"));

    public void Count(string kind, string name) => Add(kind, name, 1);

    public void Expect(string kind, IEnumerable<string> names)
    {
        foreach (string name in names)
            Add(kind, name, 0);
    }

    public override string ToString() => string.Concat(
        _kinds.Select(kind => $"{kind.Key}: {string.Join(", ", kind.Value.Select(count => $"{count.Key} {count.Value}"))}\n"));

    void Add(string kind, string name, int times)
    {
        if (!_kinds.TryGetValue(kind, out var counts))
            _kinds[kind] = counts = new(StringComparer.Ordinal);
        // Adding 0 enters a new name but leaves a count of 3 at 3, so every launch may expect the
        // same names again.
        counts[name] = counts.GetValueOrDefault(name) + times;
    }
}
