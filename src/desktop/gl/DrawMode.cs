namespace Quorvel.Desktop;

internal enum DrawMode
{
    /// <summary>Hides what is behind it.</summary>
    Solid,

    /// <summary>Hidden by what is solid, and blended over it.</summary>
    Blended,

    /// <summary>Blended over everything.</summary>
    Overlay,
}
