namespace Quorvel.Engine;

/// <summary>Shows a value as the width of a bar. The player cannot move it.</summary>
public sealed class Slider : UiComponent
{
    /// <summary>Stretched from the left of its parent.</summary>
    public UiRect? Fill { get; set; }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, MathF.Max(MaxValue, 0));
            Fill?.AnchorMax = Fill.AnchorMax with { X = Maths.InverseLerp(0, MaxValue, field) };
            Fill?.SceneObject.SetActive(field > 0);
        }
    }
}
