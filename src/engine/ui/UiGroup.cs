namespace Quorvel.Engine;

/// <summary>Fades an element with all below it, or lets the pointer through them.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1;
    public bool CatchesPointer { get; set; } = true;

    /// <summary>Draws the element and all below it without their hue, as a button that cannot be used.</summary>
    public bool IsGreyed { get; set; }

    /// <summary>While false, the taps that land on the element or below it are taken and go no further.</summary>
    public bool Interactable { get; set; } = true;
}
