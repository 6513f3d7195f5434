namespace Quorvel.Data;

/// <summary>An item with a model and an icon.</summary>
public abstract class Item : BaseConf
{
    public new const int TypeID = 111112;

    internal SceneObject _view = null!;
    internal Texture _icon = null!;
    internal uint _grade;

    public SceneObject View => _view;

    public Texture Icon => _icon;

    /// <summary>Picks the frame in which the shop shows the item.</summary>
    public uint Grade => _grade;
}
