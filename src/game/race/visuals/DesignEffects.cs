/*
 * Turns a look's particle groups, nitro effect and ice cube on and off by a boolean state. The
 * group methods go through Switch, which activates each object as well as playing it, because
 * creation hides the direct children. Only the ice cube remembers its state, in a flag that
 * filters repeated calls and is cleared on disable.
 */
namespace Quorvel.Race;

/// <summary>The particle groups of a vehicle's look. Every child of its object starts hidden.</summary>
public sealed class DesignEffects : Component
{
    internal ParticleSystem[] movingEffects = [];
    internal ParticleSystem[] roadLandEffects = [];
    internal ParticleSystem[] waterContactEffects = [];
    internal ParticleSystem[] nitroEffects = [];
    internal ParticleSystem[] windGroundEffects = [];
    internal NitroEffect? nitroBallonEffect;
    internal DesignAnimator? animator;
    internal SceneObject _freezingCube = null!;
    internal ChildForcer _explosionIceCube = null!;

    private bool _currentIceCubeState;

    public void PlayMovingEffects(bool state)
    {
        // The animator hears of movement only when this group has effects; with an empty one it
        // gets no call.
        if (movingEffects.Length > 0)
        {
            Switch(movingEffects, state);
            animator?.Moving(state);
        }
    }

    public void PlayRoadLandEffects(bool state) => Switch(roadLandEffects, state);

    public void PlayWaterContactEffects(bool state) => Switch(waterContactEffects, state);

    public void PlayWindGroundEffects(bool state) => Switch(windGroundEffects, state);

    public void PlayNitroEffects(bool state) => Switch(nitroEffects, state);

    public void SetWindGroundEffects(Vector3 pos, Quaternion rot)
    {
        foreach (var effect in windGroundEffects)
        {
            effect.Transform.Position = pos;
            effect.Transform.Rotation = rot;
        }
    }

    public void SetNitroBallonEffectState(bool state)
    {
        nitroBallonEffect?.SceneObject.SetActive(state);
        if (state)
        {
            nitroBallonEffect?.Play();
        }
        else
        {
            nitroBallonEffect?.Stop();
        }
    }

    /// <summary>Shows the ice cube, or shatters it.</summary>
    public void SetFreezingCubeState(bool isActive)
    {
        // Shards belong to the change from shown to hidden: the flag starts false, so a first call
        // with false, or a second in a row, spawns none.
        if (isActive == _currentIceCubeState)
        {
            return;
        }

        _currentIceCubeState = isActive;
        if (!isActive)
        {
            var pose = _explosionIceCube.Transform;
            // A copy explodes at the template's pose, so the template is left for the next thaw.
            var shards = Scene.Instantiate(_explosionIceCube, position: pose.Position, rotation: pose.Rotation);
            shards.SceneObject.SetActive(true);
            shards.MakeExplosion();
        }

        _freezingCube.SetActive(isActive);
    }

    // Not left for the first frame: the switch that first shows a look turns its effects on before then.
    protected override void OnCreated()
    {
        foreach (var child in Transform.Children)
        {
            child.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Forgets the cube without shattering it: after this, false returns early and true shows the
    /// cube again.
    /// </summary>
    protected override void OnDisabled() => _currentIceCubeState = false;

    private static void Switch(ParticleSystem[] group, bool state)
    {
        foreach (var effect in group)
        {
            effect.SceneObject.SetActive(state);
            // An effect already playing is not restarted, so repeated calls with true leave it
            // running.
            if (state && !effect.IsPlaying)
            {
                effect.Play();
            }
            else if (!state && effect.IsPlaying)
            {
                effect.Stop();
            }
        }
    }
}
