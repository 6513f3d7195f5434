namespace Quorvel.Core;

/// <summary>One hold, fed by the pointer, the "Jump" button and the Space key: the first release ends it.</summary>
public sealed class InputManager : Component
{
    public const string JumpButton = "Jump";

    private bool _hold;

    /// <summary>Given the pointer's screen position in pixels, also when a key began the hold.</summary>
    public event Action<Vector2>? OnHoldStart;

    public event Action<Vector2>? OnHoldEnd;

    private static Vector2 PointerPixel => Input.PointerPosition * Application.ScreenSize;

    protected override void Update()
    {
        if (!_hold && (Input.PointerPressed || Input.ButtonPressed(JumpButton) || Input.KeyPressed(KeyboardKey.Space)))
        {
            _hold = true;
            OnHoldStart?.Invoke(PointerPixel);
        }

        if (_hold && (Input.PointerReleased || Input.ButtonReleased(JumpButton) || Input.KeyReleased(KeyboardKey.Space)))
        {
            _hold = false;
            OnHoldEnd?.Invoke(PointerPixel);
        }
    }
}
