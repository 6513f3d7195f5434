using Quorvel.Core;

namespace Quorvel.Playtest;

public sealed partial class GameRun
{
    /// <summary>The buttons that a tap in their middle would press now.</summary>
    public static IEnumerable<Button> UsableButtons => Scene.Roots
        .Where(root => root.IsActive && (root.Get<Canvas>() ?? root.Get<WindowsController>()?._canvas) is not null)
        .SelectMany(root => root.GetAllInChildren<Button>())
        .Where(CanTap);

    /// <summary>
    /// Whether the element is shown, usable, has nothing in front of its middle, and has stood there long enough to take
    /// a press.
    /// </summary>
    public static bool CanTap(Component element) =>
        element.IsActiveAndEnabled
        && element is not Button { Interactable: false }
        && HitTest.At(PointOf(element))?.Transform.IsUnder(element.Transform) == true
        && Stage.Current.Input.TakesPressAt(PointOf(element));

    public static Vector2 PointOf(Component element) =>
        element.SceneObject.GetInParents<Canvas>()!.ViewportPointOf((UiRect)element.Transform);

    public static Button? UsableButton(string name) => UsableButtons.FirstOrDefault(button => button.SceneObject.Name == name);

    /// <summary>Presses and releases at a viewport point within one frame.</summary>
    public void Tap(Vector2 point)
    {
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
        Frame();
    }

    /// <summary>Waits until the element can be tapped, and taps it.</summary>
    /// <param name="patience">How long it may take to be shown, beside the moment it then stands before it takes a press.</param>
    public void Tap(Component element, float patience = 20)
    {
        Until(() => CanTap(element), patience + HitTest.SettleSeconds, $"{element} to be usable");
        Tap(PointOf(element));
    }

    /// <summary>Waits for a usable button of that name, and taps it.</summary>
    public void Tap(string button, float patience = 20)
    {
        Until(() => UsableButton(button) is not null, patience + HitTest.SettleSeconds, $"a usable button named {button}");
        Tap(PointOf(UsableButton(button)!));
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Stage.Input.PointerDown(from);
        for (var i = 1; i <= frames; i++)
        {
            Stage.Input.PointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Frame();
        }

        Stage.Input.PointerUp(to);
        Frame();
    }
}
