namespace Quorvel.Core;

/// <summary>Marks the button by which the player leaves what it lies on: a window's close or back button, or an ad's.</summary>
public sealed class BackButton : Component
{
    private Button? Button => Get<Button>() is { IsActiveAndEnabled: true, Interactable: true } button ? button : null;

    /// <summary>The button is shown and can be pressed, though something may lie in front of it.</summary>
    public bool IsUsable => Button is not null;

    /// <summary>The button can be pressed, and nothing lies in front of its middle.</summary>
    public bool CanPress => Button is { } button && HitTest.At(PointOf(button))?.Transform.IsUnder(button.Transform) == true;

    /// <summary>Presses the button as a click in its middle would.</summary>
    public void Press()
    {
        if (Button is IPointerClickHandler button)
        {
            button.OnPointerClick(PointOf(Button));
        }
    }

    private Vector2 PointOf(Button button) => SceneObject.GetInParents<Canvas>()!.ViewportPointOf((UiRect)button.Transform);
}
