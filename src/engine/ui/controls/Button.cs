/*
 * Turns pointer events into Clicked and a pressed look. Press, release and disabling all go
 * through SetPressed, which moves the face and tints the graphic. Interactable is read at the
 * press and again at the click.
 */
namespace Quorvel.Engine;

public sealed class Button : UiComponent, IPointerPressHandler, IPointerClickHandler
{
    private static readonly Color PressedTint = new(0.88f, 0.88f, 0.88f);

    private bool _isPressed;

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>Loses its colours while it is not interactable.</summary>
    public bool GreysOut { get; set; } = true;

    /// <summary>Darkens while the button is pressed.</summary>
    public Graphic? TargetGraphic
    {
        get;
        set
        {
            // Otherwise a graphic replaced during a press would stay dark, since the release only
            // reaches the new one.
            field?.Tint = Color.White;
            field = value;
        }
    }

    /// <summary>Sinks by <see cref="SinkDepth"/> while the button is pressed.</summary>
    public UiRect? Face { get; set; }

    public float SinkDepth { get; set; }

    public void ClearListeners() => Clicked = null;

    void IPointerPressHandler.OnPointerDown(Vector2 point) => SetPressed(Interactable);

    void IPointerPressHandler.OnPointerUp(Vector2 point) => SetPressed(false);

    void IPointerClickHandler.OnPointerClick(Vector2 point)
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }

    protected override void OnDisabled() => SetPressed(false);

    private void SetPressed(bool pressed)
    {
        // The face is shifted relative to where it is, so a repeated release must do nothing: with
        // SinkDepth 4, a press adds -4 and only the first release adds 4.
        if (_isPressed != pressed)
        {
            _isPressed = pressed;
            Face?.AnchoredPosition += new Vector2(0, pressed ? -SinkDepth : SinkDepth);
            TargetGraphic?.Tint = pressed ? PressedTint : Color.White;
        }
    }
}
