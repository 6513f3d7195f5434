using Quorvel.Core;

namespace Quorvel.Metagame;

// When the remote switch asks for it, the play button is locked while a web page cannot be reached.
public sealed partial class MainWindow
{
    private const float ProbeInterval = 1;

    internal Text _internetConnectionWarning = null!;

    private bool _hasEnternetConnect = true;
    private float _connectCheckDelay = ProbeInterval;

    protected override void Update()
    {
        HoldFrameRate();
        var isChecking = GameSettings.NetCheckingIsEnabled;
        if (isChecking && (_connectCheckDelay -= Time.Delta) <= 0)
        {
            _connectCheckDelay = ProbeInterval;
            StartRoutine(Probe());
        }

        var canPlay = _hasEnternetConnect || !isChecking;
        if (canPlay != playButton.Interactable)
        {
            playButton.Interactable = canPlay;
            _internetConnectionWarning.SceneObject.SetActive(!canPlay);
            SetAnimationsState(canPlay);
        }
    }

    /// <summary>Several may be under way; the last to answer wins. With no address set there is nothing to fail.</summary>
    private IEnumerator<Wait> Probe()
    {
        if (Outside.Settings.ProbeUrl is { Length: > 0 } address)
        {
            var request = Outside.Web.GetHeaders(address);
            yield return Wait.Until(() => request.IsCompleted);
            _hasEnternetConnect = !request.Result.IsNetworkError;
        }
    }
}
