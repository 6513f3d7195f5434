/*
 * Builds the object tree that WindowsController works with and wires its fields to it. The canvas
 * holds a container, and the container holds the background that Fader equips to fade.
 */
using Quorvel.Core;

namespace Quorvel.Content;

/// <summary>The template of the window manager: a canvas 1280 units high, and the background that dims it.</summary>
internal static class WindowManager
{
    public static WindowsController Build(WindowSet windows)
    {
        var root = new SceneObject("WindowsController");
        var canvas = UiRect.Create("Canvas", root.Transform);
        var container = UiRect.Create("Windows", canvas).Stretch();
        // The background is a child of the window container, not of the canvas directly, so it
        // shares a parent with whatever is put in there.
        var background = UiRect.Create("Background", container).Stretch();
        return root.Add<WindowsController>(manager =>
        {
            manager._avaibleWindows = windows;
            manager._canvas = canvas.SceneObject.Add<Canvas>();
            manager._windowContainer = container.SceneObject;
            manager._background = background;
            manager._backgroundController = Fader(background.SceneObject);
            // The click handler sits on the same object as the image and the fader, so hiding that
            // object affects all three.
            manager._backgroundClicker = background.SceneObject.Add<ClickHandlerMediator>();
        });
    }

    private static BackgroundController Fader(SceneObject background) => background.Add<BackgroundController>(fader =>
    {
        fader._backgroundImage = background.Add<Image>(image => image.Color = Color.Hex("#0E1330"));
        fader._showCurve = Curve.EaseOut;
        fader._hideCurve = Curve.EaseInOut;
        fader._showTime = 0.15f;
        fader._hideTime = 0.15f;
    });
}
