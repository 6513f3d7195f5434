using System.Globalization;

namespace Quorvel.Race;

/// <summary>One numbered box of the finish ride.</summary>
public sealed class MultiplierLineBox : Component
{
    internal MeshRenderer mesh_renderer = null!;

    /// <summary>The length along the road, and the depth.</summary>
    internal Vector2 size;
    internal Text3D multiplierText = null!;

    /// <summary>The coins that the box is worth.</summary>
    internal int multiplier;

    private Transform? target;
    private Color currentColor;

    public int GetMultiplier() => multiplier;

    public void SetMultiplierText() => multiplierText.Value = multiplier.ToString(CultureInfo.InvariantCulture);

    /// <summary>Only x counts, and the borders belong to no box.</summary>
    public bool ContainsPoint(Vector3 point) => MathF.Abs(point.X - Transform.Position.X) < size.X / 2;

    public void SetTarget(Transform newTarget) => target = newTarget;

    public bool TargetPositionIsInside() => target is not null && ContainsPoint(target.Position);

    public void SetColor(Color color)
    {
        if (color != currentColor)
        {
            currentColor = color;
            mesh_renderer.Material.SetColor(Material.TopColorProperty, color);
        }
    }

    protected override void OnStarted() => SetMultiplierText();
}
