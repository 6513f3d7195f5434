namespace Kestrum.VQZ.Advertising;

/// <summary>One request of the <see cref="Ads"/> facade, with the callbacks that its answers go to.</summary>
internal sealed class AdRequest(Action? onReceived = null, Action? onFailed = null, Action? onHidden = null)
{
    public Action? OnReceived { get; } = onReceived;
    public Action? OnFailed { get; } = onFailed;
    public Action? OnHidden { get; } = onHidden;

    /// <summary>No answer has come yet, so game time stands still for it.</summary>
    public bool IsWaiting { get; set; } = true;
}
