namespace Quorvel.Data;

/// <summary>The tuning that every vehicle form has.</summary>
public class BehaviourConfig : Asset
{
    public float acceleration;
    public float maxSpeed;

    /// <summary>In degrees.</summary>
    public float rotationAngleLimit;

    public float torgue;
}
