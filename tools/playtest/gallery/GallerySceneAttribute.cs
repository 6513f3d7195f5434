namespace Quorvel.Playtest;

/// <summary>Marks a method of <see cref="Gallery"/> that plays to some sights and takes their pictures.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class GallerySceneAttribute : Attribute;
