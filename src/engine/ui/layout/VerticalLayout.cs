namespace Quorvel.Engine;

/// <summary>From top to bottom.</summary>
public sealed class VerticalLayout : LinearLayout
{
    private protected override int Axis => 1;
}
