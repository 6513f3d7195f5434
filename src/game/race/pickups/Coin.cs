using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>A coin on the road, which hops up when it is collected; also the flying coin of the reward screens.</summary>
public sealed class Coin : FlyingPickup
{
    private const float HopTime = 0.3f;
    private const float HopHeight = 2.5f;
    private const float HopDegreesPerSecond = 480;

    /// <summary>The coin's size over the hop: it swells as it leaps, so that the hop is seen, and is gone at its top.</summary>
    private static readonly Curve HopSize = Curve.Through((0, 1), (0.15f, 1.4f), (0.65f, 1.25f), (1, 0));

    internal int amount = 1;
    internal Curve _jumpCurve = Curve.EaseOut;
    internal SceneObject? _shadow;
    internal ParticleSystem? _pickUpVFX;

    /// <summary>Raised with the coin's value when it is collected, or at the end of its flight.</summary>
    public event Action<int>? OnCollect;

    public void SetRotateSpeed(float degreesPerFrame) => _rotateSpeed = degreesPerFrame;

    /// <param name="overUI">The coin keeps its distance from the camera, and so stays in front of the windows.</param>
    public void MoveToCounter(bool overUI) => StartRoutine(Move(overUI));

    protected override void OnTouched(AgentMovement racer)
    {
        if (IsCollected)
        {
            return;
        }

        IsCollected = true;
        if (!racer.IsBot)
        {
            AudioManager.instance.Play("Coin");
        }

        StartRoutine(Jump(racer.Transform));
        OneShotEffect.Play(_pickUpVFX, Transform.Position);
        OnCollect?.Invoke(amount);
    }

    /// <summary>
    /// The coin keeps up with the racer that took it, where the racer touched it, so that the racer never drives through
    /// it; it rises over the racer, seen from behind, so that it never hides the racer either.
    /// </summary>
    private IEnumerator<Wait> Jump(Transform racer)
    {
        var (start, size) = (Transform.Position, Transform.LocalScale);
        var ahead = start.X - racer.DrawPosition.X;
        for (float elapsed = 0; elapsed < HopTime; elapsed += Time.Delta)
        {
            var share = elapsed / HopTime;
            var along = racer.SceneObject.Exists ? racer.DrawPosition.X + ahead : start.X;
            Transform.Position = start with { X = along } + Vector3.Up * (HopHeight * Maths.Clamp01(_jumpCurve.Evaluate(share)));
            Transform.LocalScale = size * HopSize.Evaluate(share);
            Transform.Rotate(Vector3.Forward, HopDegreesPerSecond * Time.Delta);
            yield return Wait.Frame;
        }

        SceneObject.Destroy();
    }

    private IEnumerator<Wait> Move(bool overUI)
    {
        var camera = Camera.Main.Transform;
        var depth = overUI ? camera.InverseTransformPoint(Transform.Position).Z : MathF.Abs(camera.Position.Z);
        var counter = G.Instance.Windows.RequireWindow<CoinsCounterWindow>();
        yield return Wait.For(FlyTo(counter.GetCounterViewportPosition(), depth));

        AudioManager.instance.Play("Coin");
        OnCollect?.Invoke(amount);
        SceneObject.Destroy();
    }
}
