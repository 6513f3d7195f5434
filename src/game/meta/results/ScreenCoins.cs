/*
 * Plays the coin animation that closes a reward screen. Shower attaches a ScreenCoins to the
 * window, creates the coins through Init, sends them off one by one with MoveCoins, runs the
 * callback, waits a second and removes the component. Growth runs in its own routine beside this
 * sequence, over the same array. The coins hang on the camera and not on the window, so OnDisabled
 * has to destroy those that remain.
 */
using Quorvel.Core;
using Quorvel.Race;

namespace Quorvel.Metagame;

/// <summary>The cloud of coins that pops up over a paying screen and flies to the coin counter.</summary>
public sealed class ScreenCoins : Component
{
    private const int ShowerCoins = 15;
    private const float PauseBeforeFlight = 0.15f;
    private const float PauseAfterFlight = 1;
    private const float CloudRadius = 0.3f;
    private const float GapToWindow = 0.1f;
    private const float SpinDegreesPerFrame = 6.5f;
    private const float GrowTime = 0.1f;
    private const int MostFramesBetweenCoins = 4;

    private static readonly Vector3 StartScale = new(1.5f, 0.25f, 1.5f);
    private static readonly Vector3 FullScale = new(3.7f, 0.75f, 3.7f);

    private Coin[] _coins = [];

    /// <summary>The closing sequence of every reward screen. It ends when the last coin has landed.</summary>
    /// <param name="onSentOff">Runs when the last coin has set off, a second before the end.</param>
    public static IEnumerator<Wait> Shower(Window window, Action? onSentOff = null)
    {
        var shower = window.SceneObject.Add<ScreenCoins>();
        shower.Init(ShowerCoins);
        yield return Wait.Seconds(PauseBeforeFlight);
        yield return Wait.For(shower.MoveCoins());
        onSentOff?.Invoke();
        yield return Wait.Seconds(PauseAfterFlight);
        shower.Remove();
    }

    public void Init(int count)
    {
        var template = Resources.Load<SceneObject>("Coin");
        _coins = [.. Enumerable.Range(0, count).Select(_ => CreateCoin(template))];
        StartRoutine(ScaleCoins());
    }

    /// <summary>Ends while the last coins are still in flight.</summary>
    public IEnumerator<Wait> MoveCoins()
    {
        foreach (var coin in _coins)
        {
            coin.MoveToCounter(overUI: true);
            // At least one frame passes after each coin, the last included, so the counter is
            // updated only after that.
            for (var frames = Rng.Range(1, MostFramesBetweenCoins + 1); frames > 0; frames--)
            {
                yield return Wait.Frame;
            }
        }

        G.Instance.Windows.RequireWindow<CoinsCounterWindow>().UpdateCoinCounter();
    }

    protected override void OnDisabled()
    {
        foreach (var coin in _coins.Where(coin => coin.Exists))
        {
            coin.SceneObject.Destroy();
        }
    }

    private Coin CreateCoin(SceneObject template)
    {
        var camera = Camera.Main.Transform;
        var coin = Scene.Instantiate(template, camera).Require<Coin>();
        coin.SceneObject.SetLayerRecursively(Layers.Ui);
        coin.SetRotateSpeed(SpinDegreesPerFrame);
        coin.Transform.LocalScale = StartScale;
        coin.Transform.Rotation = Rng.Rotation;
        // The camera is the parent, so the window's position is first turned into camera space.
        // The offset spreads the coins up to 0.3 across x and y, with the same -0.1 in z for all.
        coin.Transform.LocalPosition =
            camera.InverseTransformPoint(Transform.Position) + new Vector3(CloudRadius * Rng.InsideUnitSphere.XY, -GapToWindow);
        AudioManager.instance.Play("CoinsFly");
        return coin;
    }

    private IEnumerator<Wait> ScaleCoins()
    {
        // One coin starts to grow per frame. At 60 frames a second the fifteenth starts after
        // about 0.23 s, when MoveCoins is already running, so growth and flight can overlap.
        foreach (var coin in _coins)
        {
            StartRoutine(Tween.DoTween(GrowTime, t => coin.Transform.LocalScale = Vector3.Lerp(StartScale, FullScale, t)));
            yield return Wait.Frame;
        }
    }
}
