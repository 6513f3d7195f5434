namespace Quorvel.Engine;

/// <summary>From left to right.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    private protected override int Axis => 0;
}
