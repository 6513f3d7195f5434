namespace Quorvel.Engine;

/// <summary>What a UI object shows; one to an object.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Takes the pointer from what lies behind. An element that handles the pointer does so anyway.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>The shading that a pressed button lays over <see cref="Color"/>.</summary>
    internal Color Tint { get; set; } = Color.White;

    internal virtual bool IsVisible => Color.A > 0;
}
