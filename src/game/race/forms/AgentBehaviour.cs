using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Race;

/// <summary>One way for a racer to move. Holds what all forms share: the speed figures, the water state and the look.</summary>
public abstract class AgentBehaviour : Component
{
    private const float BotSpeedShare = 0.95f;

    private bool _clampMaxSpeed = true;
    private bool _isActive;

    public DesignEffects? Effects { get; private set; }

    public Rigidbody Rigidbody { get; set; } = null!;

    public float AdditionalMaxSpeed { get; set; }

    public float AdditionalAcceleration { get; set; }

    /// <summary>The nitro push, which every form applies whatever the ground.</summary>
    public float AccelerationWithIgnoresConditions { get; set; }

    /// <summary>Lava counts as water here; its damage is the lava's own business.</summary>
    public bool IsInWater { get; set; }

    public Vector3 WaterEnterPosition { get; set; }

    public SceneObject? Design { get; set; }

    public VehicleConf? VehicleConf { get; set; }

    public float DefaultMaxSpeed { get; set; }

    public float DefaultAcceleration { get; set; }

    public float MaxSpeed => DefaultMaxSpeed + AdditionalMaxSpeed;

    public float Acceleration => DefaultAcceleration + AdditionalAcceleration;

    /// <summary>Degrees from world up to the racer's up: positive when the nose dips, negative when it rises.</summary>
    protected float Tilt => Vector3.SignedAngle(Vector3.Up, Transform.Up, Vector3.Forward);

    public static bool ObjectsIsWater(SceneObject other) => other.Layer == RaceMasks.WaterLayer;

    public static bool ObjectIsLava(SceneObject other) => other.Layer == RaceMasks.LavaLayer;

    /// <summary>A bot gets no upgrades, but gains speed with every location that the player has completed.</summary>
    public static float GetBotSpeed(BehaviourConfig config)
    {
        var extras = GameSettings.opponents.max_speed;
        var stage = Math.Min(extras.Count, G.Instance.Save.GetCompletedLocationsCount());
        return (config.maxSpeed + (stage > 0 ? extras[stage - 1] : 0)) * BotSpeedShare;
    }

    /// <summary>The form has just become the active one.</summary>
    public abstract void Init();

    public void SetActive(bool state)
    {
        _isActive = state;
        Enabled = state;
        Design?.SetActive(state);
        if (!state)
        {
            StopAllRoutines();
        }
    }

    /// <summary>Replaces the look with that of an item, and leaves the form inactive.</summary>
    public void InitDesign(VehicleConf config, Transform parent)
    {
        Design?.Destroy();
        VehicleConf = config;
        Design = Scene.Instantiate(config.View, parent);
        SetActive(false);
        if (Design.Get<AgentView>() is { } view)
        {
            Effects = view.Effects;
        }
    }

    public void Setup(Rigidbody rigidbody, BehaviourConfig config)
    {
        Rigidbody = rigidbody;
        DefaultMaxSpeed = Get<AgentSwitchStates>() is null ? GetPlayerSpeed(config) : GetBotSpeed(config);
        DefaultAcceleration = config.acceleration;
        _clampMaxSpeed = true;
        SetConfig(config);
    }

    public void SetAdditinalMaxSpeed(float value) => AdditionalMaxSpeed = value;

    public void SetAdditinalAcceleration(float value) => AdditionalAcceleration = value;

    public void SetMaxSpeedClamping(bool state) => _clampMaxSpeed = state;

    /// <summary>One physics step: the form's movement, then the speed cap.</summary>
    public void Tick()
    {
        MovementUpdate();
        if (_clampMaxSpeed && Rigidbody.Velocity.LengthSquared() > MaxSpeed * MaxSpeed)
        {
            Rigidbody.Velocity = Rigidbody.Velocity.ClampLength(MaxSpeed);
        }
    }

    /// <summary>Takes away everything that drives the form; it coasts from here.</summary>
    public void Stop()
    {
        DefaultAcceleration = 0;
        AdditionalMaxSpeed = 0;
        AdditionalAcceleration = 0;
        AccelerationWithIgnoresConditions = 0;
    }

    public RestoreValues GetRestoreValues() =>
        new(IsInWater, WaterEnterPosition, AccelerationWithIgnoresConditions, AdditionalAcceleration, AdditionalMaxSpeed);

    public void SetRestoreValues(RestoreValues values) =>
        (IsInWater, WaterEnterPosition, AccelerationWithIgnoresConditions, AdditionalAcceleration, AdditionalMaxSpeed) = values;

    public void SetIsWaterState(bool state)
    {
        if (IsInWater == state)
        {
            return;
        }

        IsInWater = state;
        if (state)
        {
            WaterEnterPosition = Transform.Position;
        }

        ToggleWater();
        Effects?.PlayWaterContactEffects(true);
    }

    /// <summary>A rotation about z, the only axis a racer turns about.</summary>
    protected static Quaternion Pitch(float degrees) => Quaternion.Euler(0, 0, degrees);

    protected abstract void SetConfig(BehaviourConfig config);

    protected abstract void MovementUpdate();

    protected abstract void ToggleWater();

    protected void ApplyNitroPush() => Rigidbody.AddForce(Vector3.Left * AccelerationWithIgnoresConditions, ForceMode.Force);

    protected bool RoadWithin(Vector3 direction, float distance) =>
        Physics.Raycast(Transform.Position, direction, distance, RaceMasks.Road);

    /// <summary>Stops the body's spin and eases it into an attitude.</summary>
    protected IEnumerator<Wait> TurnTo(Quaternion attitude, float duration)
    {
        Rigidbody.AngularVelocity = Vector3.Zero;
        for (float elapsed = 0; elapsed < duration; elapsed += Time.Delta)
        {
            Rigidbody.MoveRotation(Quaternion.Slerp(Rigidbody.Rotation, attitude, elapsed / duration));
            yield return Wait.Frame;
        }
    }

    protected override void OnTriggerEnter(Collider other) => NoticeLiquid(other, inside: true);

    protected override void OnTriggerExit(Collider other) => NoticeLiquid(other, inside: false);

    private static float GetPlayerSpeed(BehaviourConfig config) =>
        config.maxSpeed + (GameSettings.Buffs.TryGetBuff<MaxSpeedBuff>(out var upgrade) ? upgrade.BonusValue : 0);

    private void NoticeLiquid(Collider other, bool inside)
    {
        if (_isActive && (ObjectsIsWater(other.SceneObject) || ObjectIsLava(other.SceneObject)))
        {
            SetIsWaterState(inside);
        }
    }

    /// <summary>What a switch carries from the old form to the new.</summary>
    public readonly record struct RestoreValues(
        bool isInWater,
        Vector3 waterEnterPos,
        float accelerationWithIgnoresConditions,
        float additionalAcceleration,
        float additionalMaxSpeed);
}
