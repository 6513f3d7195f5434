namespace Quorvel;

public static class Tween
{
    /// <summary>Calls <paramref name="update"/> each frame with 0 to 1 over that much game time, and last with exactly 1.</summary>
    public static IEnumerator<Wait> DoTween(float time, Action<float> update)
    {
        var elapsed = 0f;
        while (elapsed < time)
        {
            update(elapsed / time);
            elapsed += Time.Delta;
            yield return Wait.Frame;
        }

        update(1);
    }
}
