namespace Quorvel.Core;

// Escape does what the frontmost window's close or back button does, and nothing where that window has none.
public sealed partial class WindowsController
{
    protected override void Update()
    {
        if (Input.KeyPressed(KeyboardKey.Escape))
        {
            PressBackButton();
        }
    }

    private void PressBackButton()
    {
        var usable = Scene.FindAll<BackButton>().Where(each => each.IsUsable).ToList();

        // What lies over every window, a full-screen ad for one, answers first; while it covers them, no window does.
        if (usable.Find(each => each.SceneObject.GetInParents<Window>() is null && each.CanPress) is { } loose)
        {
            loose.Press();
            return;
        }

        for (var i = _visibleWindows.Count - 1; i >= 0; i--)
        {
            var window = _visibleWindows[i];
            var own = usable.FindAll(each => each.SceneObject.GetInParents<Window>() == window);
            if (own.Count > 0)
            {
                own.Find(each => each.CanPress)?.Press();
                return;
            }

            // A window that dims what lies behind is the one in front; the counters and the race's panels are not.
            if (window.NeedShowBackground)
            {
                return;
            }
        }
    }
}
