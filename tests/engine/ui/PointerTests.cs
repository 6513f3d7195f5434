/*
 * Checks which button a press reaches, when it counts as a click, and where an element lies in the
 * world. Input goes to the stage as viewport points from 0 to 1, and frames of 0.02 seconds then
 * process it. Buttons made by the helper write their names into one list, so a test compares the
 * clicks and their order as a single string. A new layout needs Settle before its first tap, or
 * the buttons under the pointer would not take the press yet.
 */
namespace Quorvel.Engine.Tests;

public sealed class PointerTests : EngineTest
{
    private static readonly Vector2 Middle = new(0.5f);
    private static readonly Vector2 Corner = new(0.05f);

    private readonly Canvas _canvas;
    private readonly List<string> _clicks = [];

    public PointerTests() => _canvas = Scene.Add(UiRect.Create("Canvas").SceneObject).Add<Canvas>();

    /// <summary>
    /// A button that is not interactable still takes the press, so the one behind it stays silent
    /// and the result is empty. The other twists that name "back" take the front button out of the
    /// pointer's way.
    /// </summary>
    [Theory]
    [InlineData("", "front")]
    [InlineData("hidden", "back")]
    [InlineData("lets the pointer through", "back")]
    [InlineData("moved behind", "back")]
    [InlineData("masked away", "back")]
    [InlineData("not interactable", "")]
    [InlineData("released elsewhere", "")]
    public void APressAndReleaseInOneFrameClickTheFrontButton(string twist, string clicked)
    {
        Button("back", _canvas.Transform);
        var group = UiRect.Create("Group", _canvas.Transform);
        Button("front", group).Interactable = twist != "not interactable";
        group.SceneObject.SetActive(twist != "hidden");
        group.SceneObject.Add<UiGroup>().CatchesPointer = twist != "lets the pointer through";
        group.SiblingIndex = twist == "moved behind" ? 0 : 1;
        group.SceneObject.Add<Mask>();
        // The canvas measures 720 by 1280 units, so the press lies 21.6 and 38.4 units off the
        // middle. That is inside a mask of 100 units, which reaches 50 each way, and outside one
        // of 10.
        group.SizeDelta = new(twist == "masked away" ? 10 : 100);
        Settle();

        Stage.Input.PointerDown(Middle + new Vector2(0.03f));
        Stage.Input.PointerUp(twist == "released elsewhere" ? Corner : Middle + new Vector2(0.03f));
        Frames();

        Assert.Equal(clicked, string.Join(' ', _clicks));
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClicking()
    {
        var view = UiRect.Create("View", _canvas.Transform).SceneObject.Add<ScrollView>();
        view.Content = UiRect.Create("Column", view.Transform);
        view.Content.SceneObject.Add<VerticalLayout>().FitsContent = true;
        var top = Button("top", view.Content);
        Button("middle", view.Content);
        Button("bottom", view.Content);
        Settle();

        Stage.Input.PointerDown(Middle);
        Stage.Input.PointerMove(Middle - new Vector2(0, 200 / 1280f));
        Frames();
        // The release is back at the point of the press, so only the movement in between can keep
        // it from being a click.
        Stage.Input.PointerUp(Middle);
        Frames();

        Assert.Empty(_clicks);
        Assert.Equal(1, view.Position);
        Assert.Equal(Middle, _canvas.ViewportPointOf(top.Rect));
    }

    [Theory]
    [InlineData("shown", 0.2f, "back")]
    [InlineData("shown", 0.5f, "back front")]
    [InlineData("uncovered under a still pointer", 0.2f, "cover")]
    [InlineData("uncovered under a still pointer", 0.5f, "cover back")]
    [InlineData("uncovered, pointer moved onto it", 0, "back")]
    [InlineData("pressed before it was shown", 0.5f, "cover")]
    public void AButtonTakesNoPressUntilItHasStoodUnderThePointerAWhile(string how, float after, string clicked)
    {
        Button("back", _canvas.Transform);
        var front = Button(how == "shown" ? "front" : "cover", _canvas.Transform);
        front.SceneObject.SetActive(how != "shown");
        Settle();
        var point = how.Contains("moved", StringComparison.Ordinal) ? Corner : Middle;
        // This first tap puts the opening name into the list, "back" or "cover". In the case with
        // the moved pointer it lands in the corner and hits nothing.
        Tap(point);
        if (how == "pressed before it was shown")
        {
            front.SceneObject.SetActive(false);
            Settle();
            Stage.Input.PointerDown(Middle);
            Frames();
            front.SceneObject.SetActive(true);
        }
        else
        {
            front.SceneObject.SetActive(how == "shown");
            if (how.Contains("moved", StringComparison.Ordinal))
            {
                // This frame sees the cover gone while the pointer is still in the corner, so the
                // button below is not new under a resting pointer.
                Frames();
                Stage.Input.PointerMove(Middle);
            }
        }

        // A delay of 0.2 gives 11 frames, too few for the button to take a press, and 0.5 gives
        // 26, which are enough. With 0 a single frame passes.
        Frames((int)(after / 0.02f) + 1);
        if (how == "pressed before it was shown")
        {
            Stage.Input.PointerUp(Middle);
            Frames();
        }
        else
        {
            Tap(Middle);
        }

        Assert.Equal(clicked, string.Join(' ', _clicks));
    }

    [Fact]
    public void AnElementLiesInTheWorldWhereTheCameraSeesItOnScreen()
    {
        _canvas.Camera = Scene.Create("Camera").Add<Camera>();
        (_canvas.Camera.Transform.Position, _canvas.Camera.Transform.Rotation) = (new(-300, 9, 4), Quaternion.Euler(20, -80, 0));
        var element = UiRect.Create("Counter", _canvas.Transform);
        (element.AnchorMin, element.AnchorMax, element.AnchoredPosition) = (Vector2.One, Vector2.One, new(-72, -128));

        Frames();

        // The offsets from the top right corner are a tenth of the canvas: 1 - 72 / 720 and 1 -
        // 128 / 1280 both make 0.9. The last 1 is the distance in front of the camera.
        Assert.InRange(Vector3.Distance(new(0.9f, 0.9f, 1), _canvas.Camera.WorldToViewport(element.Position)), 0, 0.001f);
    }

    /// <summary>
    /// Rounded up and with one frame to spare, so that the wait is not a frame short.
    /// </summary>
    private void Settle() => Frames((int)MathF.Ceiling(HitTest.SettleSeconds / 0.02f) + 1);

    private void Tap(Vector2 point)
    {
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
        Frames();
    }

    private Button Button(string name, Transform parent)
    {
        var button = UiRect.Create(name, parent).SceneObject.Add<Button>();
        button.Clicked += () => _clicks.Add(name);
        return button;
    }
}
