namespace Quorvel.Playtest;

/// <summary>
/// Marks a method of <see cref="Gallery"/> that plays to some sights and takes their pictures. It names every picture
/// it takes, with a <c>*</c> for a part that is known only as it plays, such as a look's id.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class GallerySceneAttribute(params string[] pictures) : Attribute
{
    public string[] Pictures { get; } = pictures;
}
