/*
 * Builds the counter windows for coins, keys, energy and time. The first three go through Pill,
 * which lays out a plate, a number and a blank picture, and has Studio set up a camera that films
 * the model into a texture. Timer is an amount at the top middle, with no model or camera.
 */
using Quorvel.Race;

namespace Quorvel.Content;

/// <summary>The numbers in the upper right corner, each beside a live model.</summary>
internal static class Counters
{
    public static CoinsCounterWindow Coins() =>
        Ui.Window<CoinsCounterWindow>(window => Pill(window, StarCoin(), 0.45f, width: 230));

    public static KeyCounterWindow Keys() => Pulsing<KeyCounterWindow>(PickupModels.Key, 0.9f);

    public static EnergyCounterWindow Energy() => Pulsing<EnergyCounterWindow>(PickupModels.Nitro, 0.9f);

    public static TimerWindow Timer() => Ui.Window<TimerWindow>(window =>
    {
        Ui.Amount("clock", out window._time, 220, 64).At(Anchor.Top, y: -68);
        window.decimalPlaces = 1;
    });

    /// <summary>Rounder than the road's coin, and outlined like the coin icon.</summary>
    private static Mesh StarCoin()
    {
        var mesh = new MeshBuilder();
        // Discs are drawn along z. These nested frames turn that axis to the mesh's x, and the
        // drawing's up to its -z, so that the coin stands upright in Studio. They last until the
        // method returns, so the star is turned too.
        using var upright = mesh.At(default, new(-90, 0, 0));
        using var facingX = mesh.At(default, new(0, 90, 0));
        // The smaller the disc, the deeper it is (0.04, 0.06, 0.07), so the inner ones show on
        // both faces instead of being buried.
        Disc(0.46f, 0.04f, Palette.Ink);
        Disc(0.41f, 0.06f, Palette.Coin);
        Disc(0.31f, 0.07f, Palette.Video);
        return mesh.Star(0.25f, 0.09f, Palette.Coin.Lighter(0.7f)).Build("Star coin");

        void Disc(float radius, float depth, Color color) =>
            mesh.Cylinder(new(0, 0, -depth), new(0, 0, depth), radius, color, 28);
    }

    private static T Pulsing<T>(Mesh model, float radius) where T : PickupCounterWindow, new() => Ui.Window<T>(window =>
    {
        Pill(window, model, radius, width: 180);
        // Pill has to run first, because it sets _coinsCount.
        window._coinsCounterContainer = window._coinsCount.Rect;
        (window._maxFontObjectScale, window._scaleCurve, window._unscaleCurve) = (1.4f, Curve.EaseOut, Curve.EaseInOut);
    });

    /// <summary>
    /// Half the width goes into the offset to keep the right edge 24 from the corner: a width of
    /// 230 gives -139, and 180 gives -114.
    /// </summary>
    private static void Pill(CounterWindow window, Mesh model, float radius, float width) =>
        Ui.Box(width, 64).At(Anchor.TopRight, -24 - width / 2, -64).With(() =>
        {
            Ui.Rounded(Palette.Ink.WithAlpha(0.7f), 32).Inset(left: 14);
            window._coinsCount = Ui.Value("0", 40).Inset(left: 74, right: 20);
            window._coinCounter = Ui.Picture(null, 100, 100).At(Anchor.Left, x: 32).Rect;
            window._cameraPrefab = Studio(model, radius);
        });

    /// <summary>Films a pickup's mesh as it stands on the road: its z is the upright axis that it spins about.</summary>
    private static CoinCamera Studio(Mesh model, float radius)
    {
        var studio = new SceneObject("Counter camera");
        // The view is a quarter larger than the radius: 0.45 gives 0.5625, which clears the coin's
        // 0.46 rim.
        studio.Add<Camera>(camera =>
        {
            (camera.IsOrthographic, camera.OrthographicSize, camera.Far) = (true, radius * 1.25f, 6);
            (camera.LayerMask, camera.Target) = (1 << Layers.Ui, new RenderTexture(192, 192));
        });
        // The tilt that brings the mesh's z upright is on this parent, so the child handed over as
        // _view starts unturned and can spin about its own z.
        var stand = new SceneObject("Stand", studio.Transform).Transform;
        (stand.LocalPosition, stand.LocalRotation) = (Vector3.Forward * 3, Quaternion.Euler(90, 78, 0));
        var view = new SceneObject("Model", stand) { Layer = Layers.Ui };
        view.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (model, new() { Gloss = 0.7f, Emission = 0.7f }));
        return studio.Add<CoinCamera>(camera => camera._view = view.Transform);
    }
}
