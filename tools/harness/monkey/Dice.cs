/*
 * Draws from the caller's Random alone, so a seed repeats only with the same order of calls.
 */
namespace Quorvel.Playtest;

internal static class Dice
{
    public static bool OneIn(this Random random, int chances) => random.Next(chances) == 0;

    /// <summary>
    /// Throws on an empty list, as Next(0) gives 0.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static Vector2 Point(this Random random) => new(random.NextSingle(), random.NextSingle());
}
