namespace Quorvel.Race;

/// <summary>What a mark shows, in the order in which a racer's marks stand on one another, from the vehicle up.</summary>
public enum MarkKind
{
    Bar,
    Crown,
    Tag,
    Emoji,
}

/// <summary>
/// One of the marks over a racer: its hit-point bar, the crown, its name tag or an emoji. Each is drawn on a screen canvas
/// of its own over the picture of the world and under every window, at a steady size; <see cref="MarkLayout"/> stands the
/// marks of each racer on its vehicle and keeps them clear of one another and of the buttons.
/// </summary>
public sealed class Mark : Component
{
    internal MarkKind _kind;

    /// <summary>What the layout moves: the mark's whole picture, anchored at the canvas's lower left corner.</summary>
    internal UiRect _slot = null!;

    /// <summary>Hides the mark while the layout finds no place for it.</summary>
    internal UiGroup _shown = null!;

    private Canvas _canvas = null!;

    /// <summary>The enabled marks.</summary>
    internal static List<Mark> All { get; } = [];

    public MarkKind Kind => _kind;

    /// <summary>The racer whose vehicle the mark stands on; a mark without one is not shown.</summary>
    public AgentMovement? Owner { get; set; }

    /// <summary>The owner of the mark shows it: the bar of a hurt racer, a tag with a name, the leader's crown.</summary>
    public bool IsWanted => _slot.SceneObject.IsActiveSelf && _slot.SizeDelta is { X: > 0, Y: > 0 };

    /// <summary>The layout placed it in this frame's picture.</summary>
    public bool IsShown => _shown.Alpha > 0;

    /// <summary>Where the mark is on the screen, 0..1 from the lower left, while it is shown.</summary>
    public Rect ScreenRect { get; private set; }

    internal Canvas Canvas => _canvas;

    /// <summary>The size of the mark as a share of the screen.</summary>
    internal Vector2 ScreenSize => _slot.SizeDelta / _canvas.Rect.Size;

    internal void Place(Vector2 lowerLeft)
    {
        ScreenRect = new(lowerLeft, lowerLeft + ScreenSize);
        _slot.AnchoredPosition = lowerLeft * _canvas.Rect.Size + _slot.SizeDelta * _slot.Pivot;
        _shown.Alpha = 1;
    }

    internal void Hide()
    {
        ScreenRect = default;
        _shown.Alpha = 0;
    }

    protected override void OnCreated()
    {
        _canvas = Require<Canvas>();
        Owner ??= SceneObject.GetInParents<AgentMovement>();
    }

    protected override void OnEnabled()
    {
        Hide();
        All.Add(this);
    }

    protected override void OnDisabled()
    {
        All.Remove(this);
        Hide();
    }

    // After the cameras have moved, so that the marks stand where the vehicles are in the picture about to be drawn.
    protected override void CameraUpdate() => MarkLayout.ArrangeOnce();
}
