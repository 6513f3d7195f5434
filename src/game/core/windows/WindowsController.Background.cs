namespace Quorvel.Core;

// The dimming background lies directly under the frontmost window, which alone decides whether it is shown.
public sealed partial class WindowsController
{
    private const float BackgroundOverhang = 100;

    internal UiRect _background = null!;
    internal BackgroundController _backgroundController = null!;
    internal ClickHandlerMediator _backgroundClicker = null!;

    /// <summary>A window stands in front of the race or the menu and dims it.</summary>
    public bool DimsTheScene
    {
        get
        {
            for (var i = _visibleWindows.Count - 1; i >= 0; i--)
            {
                if (_visibleWindows[i] is { Exists: true } window)
                {
                    return window.NeedShowBackground;
                }
            }

            return false;
        }
    }

    private void UpdateBackground(Window? topmost)
    {
        // A deferred show is about to come: fading out in between would flicker.
        if (topmost is null && _windowQueue.Count > 0)
        {
            return;
        }

        if (topmost is not { NeedShowBackground: true })
        {
            HideBackground();
            return;
        }

        PushBackgroundUnder(topmost);
        StretchBackground();
        ShowBackground();
    }

    private void PushBackgroundUnder(Window window)
    {
        _background.SiblingIndex = 0;
        _background.SiblingIndex = Math.Max(0, window.Transform.SiblingIndex - 1);
        _background.AnchoredPosition = Vector2.Zero;
        _background.Depth = window.ZOrder;
    }

    private void StretchBackground() => _background.SetOffsets(new(-BackgroundOverhang), new(BackgroundOverhang));

    private void ShowBackground() => _backgroundController.Show();

    private void HideBackground() => _backgroundController.Hide();

    private void TryCloseActiveWindow()
    {
        if (GetTopmostWindow() is { CanBeClosedByBackground: true, NeedShowBackground: true } window)
        {
            window.Close();
        }
    }
}
