namespace Quorvel.Services;

/// <summary>A surface in the 3D scene that the in-play banner service fills.</summary>
public sealed class InPlayPlacement : Component
{
    internal MeshRenderer _surface = null!;

    public event Action<InPlayPlacement>? LoadSucceeded;
    public event Action<InPlayPlacement>? LoadFailed;

    public Bounds Bounds => _surface.Bounds;

    public void Fill(Material banner)
    {
        _surface.Material = banner;
        LoadSucceeded?.Invoke(this);
    }

    public void ReportFailure() => LoadFailed?.Invoke(this);

    protected override void OnStarted() => Outside.InPlayBanners.Load(this);
}
