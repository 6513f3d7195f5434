/*
 * Checks that a background fade can be reversed midway and that one of no length ends at once. The
 * constructor builds a fader on a UI object and initialises it; the tests then call Show and Hide,
 * step the stage and read the image's alpha and enabled flag.
 */
using Quorvel.Core;

namespace Quorvel.Tests;

public sealed class BackgroundFadeTests : StageTest
{
    private readonly BackgroundController _fader;

    public BackgroundFadeTests()
    {
        var owner = UiRect.Create("Background").SceneObject;
        _fader = owner.Add<BackgroundController>(fader =>
        {
            fader._backgroundImage = owner.Add<Image>();
            fader._showCurve = fader._hideCurve = Curve.Linear;
            // With linear curves, one second and full alpha, each frame of 0.1 moves the alpha by
            // 0.1.
            fader._showTime = fader._hideTime = fader._maxBackgroundAlpha = 1;
        });
        Scene.Add(owner);
        _fader.Init();
    }

    private Image Image => _fader._backgroundImage;

    [Fact]
    public void AnInterruptedFadeTurnsAroundWhereItStands()
    {
        _fader.Show();
        Frames(3);
        // A repeated Show must not restart the fade.
        _fader.Show();
        Assert.Equal(0.3f, Image.Color.A, 0.001f);

        _fader.Hide();
        Frames(1);
        Assert.Equal(0.2f, Image.Color.A, 0.001f);

        _fader.Show();
        // Eight frames lead from 0.2 to 1; the ninth shows that it stops there.
        Frames(9);
        Assert.Equal((1, true), (Image.Color.A, Image.Enabled));

        _fader.Hide();
        Frames(11);
        Assert.Equal((0, false), (Image.Color.A, Image.Enabled));
    }

    [Fact]
    public void AFadeOfNoLengthEndsAtOnce()
    {
        _fader._showTime = _fader._hideTime = 0;

        _fader.Show();
        Assert.Equal((1, true), (Image.Color.A, Image.Enabled));
        _fader.Hide();
        Assert.Equal((0, false), (Image.Color.A, Image.Enabled));
    }

    private void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Stage.Frame(0.1f);
        }
    }
}
