/*
 * Shows a promoted app in the window's panel, or waits until the controller has one. ShowVideo
 * shows an available entry at once and otherwise starts WaitForList, which checks the hide flag
 * again when data arrives.
 */
namespace Quorvel.Advertising;

/// <summary>Runs the cross-promotion panel of one window.</summary>
public sealed class VideoWindowMediator : Component
{
    /// <summary>
    /// Static, so mediators share it: hiding one panel also holds back a show still waiting in
    /// another, until ShowVideo clears the flag.
    /// </summary>
    private static bool shoulBeHidden;

    internal VideoWindowView videoWindowView = null!;
    internal ConfigController configController = null!;

    private Routine? _waiting;

    public void ShowVideo()
    {
        shoulBeHidden = false;
        // Drops an earlier wait, so repeated calls leave one waiter at most.
        _waiting?.Stop();
        if (configController.GetRandomData is { } video)
        {
            videoWindowView.Show(video);
        }
        else
        {
            _waiting = StartRoutine(WaitForList());
        }
    }

    public void HideVideo()
    {
        shoulBeHidden = true;
        videoWindowView.Hide();
    }

    private IEnumerator<Wait> WaitForList()
    {
        yield return Wait.Until(() => configController.GetRandomData is not null);
        if (!shoulBeHidden && configController.GetRandomData is { } video)
        {
            videoWindowView.Show(video);
        }
    }
}
