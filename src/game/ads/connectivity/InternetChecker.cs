namespace Quorvel.Advertising;

/// <summary>Probes the internet without a break, one request at a time. That is too eager for the start scene.</summary>
public sealed class InternetChecker : Component
{
    private Task<WebResult>? _probe;

    public bool IsInternetAvilable { get; private set; }

    public IEnumerator<Wait> CheckInternetConnection()
    {
        var probe = _probe = _probe is { IsCompleted: false } ? _probe : Outside.Web.GetHeaders(Outside.Settings.ProbeUrl);
        yield return Wait.Until(() => probe.IsCompleted);
        IsInternetAvilable = probe.Result.Succeeded;
    }

    protected override void PhysicsUpdate()
    {
        if (_probe is not { IsCompleted: false })
        {
            StartRoutine(CheckInternetConnection());
        }
    }
}
