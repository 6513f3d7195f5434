namespace Quorvel.Core;

public static class ListExtension
{
    /// <summary>Shuffles in place with the shared generator; every order is as likely as any other.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            list.Swap(i, Rng.Range(i, list.Count));
        }
    }
}
