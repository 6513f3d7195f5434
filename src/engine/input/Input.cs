namespace Quorvel.Engine;

/// <summary>The pointer and the keys in this frame. A press and a release can both fall in one frame.</summary>
public static class Input
{
    /// <summary>In the viewport: 0..1 from the lower left corner of the picture.</summary>
    public static Vector2 PointerPosition => Queue.Position;

    public static bool PointerPressed => Queue.WasPressed;

    /// <summary>How many times the pointer went down in this frame.</summary>
    public static int PointerPresses => Queue.Presses;

    public static bool PointerHeld => Queue.IsHeld;
    public static bool PointerReleased => Queue.WasReleased;

    private static InputQueue Queue => Stage.Current.Input;

    public static bool KeyPressed(KeyboardKey key) => Queue.PressedKeys.Contains(key);

    public static bool KeyHeld(KeyboardKey key) => Queue.HeldKeys.Contains(key);

    public static bool KeyReleased(KeyboardKey key) => Queue.ReleasedKeys.Contains(key);

    /// <summary>Says which keys work a named button. A button that was never defined is never pressed.</summary>
    public static void DefineButton(string name, params KeyboardKey[] keys) => Queue.Buttons[name] = keys;

    public static bool ButtonPressed(string name) => Array.Exists(KeysOf(name), KeyPressed);

    public static bool ButtonReleased(string name) => Array.Exists(KeysOf(name), KeyReleased);

    private static KeyboardKey[] KeysOf(string button) => Queue.Buttons.GetValueOrDefault(button, []);
}
