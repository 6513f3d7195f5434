namespace Quorvel.Data;

/// <summary>One look of a vehicle form, with the tuning that it drives by.</summary>
public abstract class VehicleConf : Item
{
    public new const int TypeID = 222222;

    internal string clipName = "";

    /// <summary>The sound that plays while the player drives this form.</summary>
    public string ClipName => clipName;

    public abstract BehaviourConfig Behaviour { get; }
}
