/*
 * Takes a key out of play on its first touch and credits it only when it lands. For the player,
 * OnTouched shows the counter window and starts Move, which waits for the flight, adds the key to
 * the session and then refreshes the counter.
 */
using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>A chest key. The player's flies to the key counter; the bot's just vanishes.</summary>
public sealed class Key : FlyingPickup
{
    internal ParticleSystem? _vfx;

    private Vector3 _startPos;

    public void MoveToCounter() => StartRoutine(Move());

    protected override void OnCreated() => _startPos = Transform.Position;

    protected override void OnTouched(AgentMovement racer)
    {
        // The key still exists during its flight, so a second touch would start another flight and
        // count it twice.
        if (IsCollected)
        {
            return;
        }

        IsCollected = true;
        OneShotEffect.Play(_vfx, Transform.Position);
        if (racer.IsBot)
        {
            SceneObject.Destroy();
            return;
        }

        AudioManager.instance.Play("Nitro");
        G.Instance.Windows.RequireWindow<KeyCounterWindow>().Show();
        MoveToCounter();
    }

    private IEnumerator<Wait> Move()
    {
        var depth = MathF.Abs(_startPos.Z - Camera.Main.Transform.Position.Z);
        var counter = G.Instance.Windows.RequireWindow<KeyCounterWindow>();
        yield return Wait.For(FlyTo(counter.GetCounterViewportPosition(), depth));

        Session.Current.AddEarnedKeys(1);
        counter.UpdateValue();
        SceneObject.Destroy();
    }
}
