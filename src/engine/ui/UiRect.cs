namespace Quorvel.Engine;

/// <summary>
/// The transform of a UI element. Its anchors mark a point or an area of the parent's rectangle, as shares from the
/// lower left; its pivot lies at <see cref="AnchoredPosition"/> from there, and it is <see cref="SizeDelta"/> larger.
/// </summary>
public sealed class UiRect : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100);

    private UiRect()
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => base.LocalPosition.XY;
        set => base.LocalPosition = new(value, Depth);
    }

    /// <summary>The local z. It does not change the order of drawing.</summary>
    public float Depth
    {
        get => base.LocalPosition.Z;
        set => base.LocalPosition = new(AnchoredPosition, value);
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition + new Vector3(AnchorPoint, 0);
        set => base.LocalPosition = value - new Vector3(AnchorPoint, 0);
    }

    public Vector2 Size => _anchorMin == _anchorMax ? _sizeDelta : ParentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>In the element's own space, whose origin is the pivot.</summary>
    public Rect Rect => Rect.Around(Size, _pivot);

    private Rect ParentRect => (Parent as UiRect)?.Rect ?? default;

    private Vector2 AnchorPoint => AnchorPointIn(ParentRect);

    /// <summary>
    /// The <see cref="Rect"/> and the <see cref="Transform.LocalMatrix"/> that the element has inside the given rectangle of
    /// its parent: for a walk down the tree, which knows that rectangle already where the properties find it again up the tree.
    /// </summary>
    public (Rect Rect, Matrix4x4 Local) Within(Rect parentRect)
    {
        var size = _anchorMin == _anchorMax ? _sizeDelta : parentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        var at = base.LocalPosition + new Vector3(AnchorPointIn(parentRect), 0);
        var local = Matrix4x4.CreateScale(LocalScale) * (Matrix4x4.CreateFromQuaternion(LocalRotation) with { Translation = at });
        return (Rect.Around(size, _pivot), local);
    }

    private Vector2 AnchorPointIn(Rect parentRect) => parentRect.PointAt(_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    /// <summary>Makes a UI object, which like any new object is outside the scene unless its parent is in it.</summary>
    public static UiRect Create(string name, Transform? parent = null)
    {
        var rect = new UiRect();
        _ = new SceneObject(name, rect, parent) { Layer = Layers.Ui };
        return rect;
    }

    /// <summary>Places the lower left and upper right corners relative to the anchors.</summary>
    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * _pivot;
    }

    /// <summary>Covers the parent, less a margin on every side.</summary>
    public UiRect Stretch(float margin = 0)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new(margin), new(-margin));
        return this;
    }

    internal override Transform CopyPose() => new UiRect
    {
        _anchorMin = _anchorMin,
        _anchorMax = _anchorMax,
        _pivot = _pivot,
        _sizeDelta = _sizeDelta,
        AnchoredPosition = AnchoredPosition,
        Depth = Depth,
        LocalRotation = LocalRotation,
        LocalScale = LocalScale,
    };
}
