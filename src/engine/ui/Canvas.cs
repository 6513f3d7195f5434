namespace Quorvel.Engine;

/// <summary>
/// The root of a piece of UI. A screen canvas fills the picture; with a camera it lies on a plane before it, so its
/// elements have world positions. A world canvas stays where it is put and is readable when looking along its +z.
/// </summary>
public sealed class Canvas : UiComponent
{
    public bool IsWorldSpace { get; set; }

    /// <summary>The height of the picture in UI units.</summary>
    public float ReferenceHeight { get; set; } = 1280;

    /// <summary>The canvas is drawn just before this camera's objects; without a camera, after every camera.</summary>
    public Camera? Camera { get; set; }

    public float PlaneDistance { get; set; } = 1;

    /// <summary>Higher orders draw on top and take the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The enabled canvases; after a frame, in the order of drawing.</summary>
    internal static List<Canvas> All => Stage.Current.System<List<Canvas>>();

    /// <summary>Appends what is to be drawn, back to front.</summary>
    public void Collect(List<UiItem> items) =>
        Collect(Transform, new UiItem { Matrix = Matrix4x4.Identity, Alpha = 1, Clip = Engine.Rect.Everything }, items);

    /// <summary>Where on the screen the middle of an element of this screen canvas is, 0..1 from the lower left.</summary>
    public Vector2 ViewportPointOf(UiRect element) => ViewportRectOf(element).Center;

    /// <summary>Where on the screen an element of this screen canvas lies, 0..1 from the lower left.</summary>
    public Rect ViewportRectOf(UiRect element)
    {
        var matrix = Matrix4x4.Identity;
        for (Transform? node = element; node is not null && node != Transform; node = node.Parent)
        {
            matrix *= node.LocalMatrix;
        }

        return ViewportRectOf(element.Rect, matrix);
    }

    /// <summary>Where on the screen a rectangle lies, given in the space that <paramref name="toCanvas"/> takes to the canvas.</summary>
    public Rect ViewportRectOf(Rect rect, in Matrix4x4 toCanvas)
    {
        var onCanvas = rect.Transformed(toCanvas);
        var (min, size) = (Rect.Rect.Min, Rect.Size);
        return new((onCanvas.Min - min) / size, (onCanvas.Max - min) / size);
    }

    /// <summary>Runs last in a frame, when the cameras have moved.</summary>
    internal static void LayOutAll()
    {
        var all = All;
        for (var i = 0; i < all.Count; i++)
        {
            all[i].FitScreen();
            Layout.ArrangeTree(all[i].Transform);
            for (var j = i; j > 0 && all[j - 1].SortingOrder > all[j].SortingOrder; j--)
            {
                (all[j - 1], all[j]) = (all[j], all[j - 1]);
            }
        }
    }

    internal Vector2 FromViewport(Vector2 point) => Rect.Rect.PointAt(point);

    protected override void OnEnabled()
    {
        All.Add(this);
        FitScreen();
    }

    protected override void OnDisabled() => All.Remove(this);

    private static void Collect(Transform node, UiItem inherited, List<UiItem> items)
    {
        var item = Inherit(node, inherited);
        if (item.Alpha <= 0)
        {
            return;
        }

        if (node.SceneObject.Get<Graphic>() is { IsActiveAndEnabled: true, IsVisible: true } graphic
            && item.Rect.Transformed(item.Matrix).Overlaps(item.Clip))
        {
            items.Add(item with { Graphic = graphic, Shine = node.SceneObject.Get<Shine>()?.Position });
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.Children[i] is { SceneObject.IsActive: true } child)
            {
                Collect(child, item with { Matrix = child.LocalMatrix * item.Matrix }, items);
            }
        }
    }

    private static UiItem Inherit(Transform node, UiItem item)
    {
        item = item with { Rect = (node as UiRect)?.Rect ?? default };
        var components = node.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            item = components[i] switch
            {
                UiGroup group => item with { Alpha = item.Alpha * group.Alpha, IsGreyed = item.IsGreyed || group.IsGreyed },
                Mask { Enabled: true } => item with { Clip = item.Clip.Intersection(item.Rect.Transformed(item.Matrix)) },
                Button { Interactable: false, GreysOut: true } => item with { IsGreyed = true },
                _ => item,
            };
        }

        return item;
    }

    private void FitScreen()
    {
        if (IsWorldSpace)
        {
            return;
        }

        Rect.SizeDelta = new(ReferenceHeight * Application.ScreenSize.X / Application.ScreenSize.Y, ReferenceHeight);
        if (Camera is { Exists: true } camera)
        {
            Transform.Position = camera.ViewportToWorld(new(0.5f, 0.5f, PlaneDistance));
            Transform.Rotation = camera.Transform.Rotation;
            Transform.LocalScale = new(camera.ViewSizeAt(PlaneDistance).Y / ReferenceHeight);
        }
    }
}
