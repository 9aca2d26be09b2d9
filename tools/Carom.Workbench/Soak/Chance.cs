/*
 * Random draws as extensions of Random, so that a seeded generator repeats them.
 */
namespace Carom.Workbench.Soak;

static class Chance
{
    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices, Func<T, float> weight)
    {
        // Weights 1 and 3 with left at 2: the first choice brings it to 1, the second to -2 and
        // wins.
        float left = random.NextSingle() * choices.Sum(weight);
        return choices.FirstOrDefault(choice => (left -= weight(choice)) < 0, choices[^1]);
    }

    public static Vector2 PointIn(this Random random, Rect area) =>
        new(random.Range(area.Min.X, area.Max.X), random.Range(area.Min.Y, area.Max.Y));
}
