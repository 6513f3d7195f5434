namespace Quorvel.Engine;

/// <summary>Outlined text. It shrinks from <see cref="FontSize"/> as far as it must to fit its rectangle.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 36;

    /// <summary>From (0, 0) for lower left to (1, 1) for upper right.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    /// <summary>Breaks lines between words; otherwise only at line feeds.</summary>
    public bool Wraps { get; set; }

    /// <summary>The texts beside it that are drawn at one size with it; none for a text that fits on its own.</summary>
    public TextSizeGroup? SizeGroup
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            field?.Add(this);
        }
    }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the outline reaches beyond a letter, as a share of the font size; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    internal override bool IsVisible => base.IsVisible && Value.Length > 0;
}
