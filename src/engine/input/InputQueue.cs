namespace Quorvel.Engine;

/// <summary>
/// Takes the host's events between frames and plays all of them, in order, at the start of the next one. Points are
/// in the viewport: 0..1 from the lower left corner of the picture.
/// </summary>
public sealed class InputQueue
{
    private readonly PointerRouter _router = new();
    private readonly Queue<(Kind Kind, Vector2 Point, KeyboardKey Key)> _events = [];

    private enum Kind
    {
        Down,
        Move,
        Up,
        Scroll,
        KeyDown,
        KeyUp,
    }

    private bool _hasPointer;

    internal Vector2 Position { get; private set; }
    internal bool WasPressed => Presses > 0;
    internal int Presses { get; private set; }
    internal bool IsHeld { get; private set; }
    internal bool WasReleased { get; private set; }
    internal HashSet<KeyboardKey> PressedKeys { get; } = [];
    internal HashSet<KeyboardKey> HeldKeys { get; } = [];
    internal HashSet<KeyboardKey> ReleasedKeys { get; } = [];
    internal Dictionary<string, KeyboardKey[]> Buttons { get; } = [];

    public void PointerDown(Vector2 point) => _events.Enqueue((Kind.Down, point, default));

    public void PointerMove(Vector2 point) => _events.Enqueue((Kind.Move, point, default));

    public void PointerUp(Vector2 point) => _events.Enqueue((Kind.Up, point, default));

    /// <summary>The wheel, in notches; positive away from the user.</summary>
    public void Scroll(float notches) => _events.Enqueue((Kind.Scroll, new(0, notches), default));

    public void KeyDown(KeyboardKey key) => _events.Enqueue((Kind.KeyDown, default, key));

    public void KeyUp(KeyboardKey key) => _events.Enqueue((Kind.KeyUp, default, key));

    /// <summary>Whether a press at the viewport point now would reach what it lands on (see <see cref="HitTest.SettleSeconds"/>).</summary>
    public bool TakesPressAt(Vector2 point) => _router.Takes(point);

    internal void Dispatch()
    {
        if (_hasPointer)
        {
            _router.Watch(Position);
        }

        (Presses, WasReleased) = (0, false);
        PressedKeys.Clear();
        ReleasedKeys.Clear();
        while (_events.TryDequeue(out var next))
        {
            Apply(next.Kind, next.Point, next.Key);
        }
    }

    private void Apply(Kind kind, Vector2 point, KeyboardKey key)
    {
        switch (kind)
        {
            case Kind.Down:
                (Position, IsHeld, _hasPointer) = (point, true, true);
                Presses++;
                _router.Down(point);
                break;
            case Kind.Move:
                (Position, _hasPointer) = (point, true);
                _router.Move(point);
                break;
            case Kind.Up:
                (Position, WasReleased, IsHeld) = (point, true, false);
                _router.Up(point);
                break;
            case Kind.Scroll:
                PointerRouter.Scroll(Position, point.Y);
                break;
            case Kind.KeyDown when HeldKeys.Add(key):
                PressedKeys.Add(key);
                break;
            case Kind.KeyUp when HeldKeys.Remove(key):
                ReleasedKeys.Add(key);
                break;
        }
    }
}
