namespace Quorvel.Desktop;

/// <summary>What only a few images need, and so a slower shader does. The default is none of it.</summary>
/// <param name="Hidden">The share that a fill leaves out.</param>
/// <param name="Aspect">The image's width over its height, which keeps the slant of a shine the same on all.</param>
internal readonly record struct QuadEffects(FillMethod Fill, float Hidden, bool IsGreyed, float? Shine, float Aspect)
{
    public static QuadEffects Of(in UiItem item, Image image) => image.FillAmount < 1 || item.IsGreyed || item.Shine is not null
        ? new(image.FillMethod, 1 - image.FillAmount, item.IsGreyed, item.Shine, item.Rect.Width / item.Rect.Height)
        : default;

    public void Apply(ShaderProgram program)
    {
        program.Set("uFill", new Vector4((float)Fill, Hidden > 0 ? 1 - Hidden : 2, 0, 0));
        program.Set("uLight", new Vector4(IsGreyed ? 1 : 0, Shine ?? -9, Aspect, 0));
    }
}
