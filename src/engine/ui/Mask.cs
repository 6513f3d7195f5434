namespace Quorvel.Engine;

/// <summary>Keeps what is below it, and the pointer, inside its rectangle.</summary>
public sealed class Mask : UiComponent;
