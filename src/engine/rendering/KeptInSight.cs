namespace Quorvel.Engine;

/// <summary>
/// Marks something that the picture must always show, as it shows what the camera follows: its solid meshes are painted
/// again over water, and ghosted through whatever else comes between it and the camera.
/// </summary>
public sealed class KeptInSight : Component
{
    /// <summary>The enabled ones.</summary>
    internal static List<KeptInSight> All => Stage.Current.System<List<KeptInSight>>();

    protected override void OnEnabled() => All.Add(this);

    protected override void OnDisabled() => All.Remove(this);
}
