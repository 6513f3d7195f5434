/*
 * Advances the running tweens in the order added, then drops the stopped ones.
 */
namespace Quorvel.Engine;

internal sealed class TweenRunner
{
    private readonly List<Tweener> _tweeners = [];

    public void Add(Tweener tweener) => _tweeners.Add(tweener);

    public void Run()
    {
        // The count is fixed beforehand, so a tween added by a callback first advances in the next
        // run.
        for (int i = 0, count = _tweeners.Count; i < count; i++)
        {
            try
            {
                _tweeners[i].Advance();
            }
            catch (Exception exception)
            {
                _tweeners[i].Stop();
                EngineLog.Exception(exception);
            }
        }

        _tweeners.RemoveAll(static tweener => !tweener.IsRunning);
    }
}
