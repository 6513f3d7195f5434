namespace Quorvel.Race;

/// <summary>Turns an obstacle to glass once the player reaches it, so that it never hides the racer from the camera.</summary>
public sealed class SeeThrough : Component
{
    internal Material _glass = null!;

    /// <summary>How far the obstacle reaches along the road, on either side of its middle.</summary>
    internal float _reach;

    protected override void LateUpdate()
    {
        if (Session.Current.PlayerLevel is { HasAgent: true, Agent: var racer }
            && Session.Current.GameIsOn
            && racer.Transform.Position.X < Transform.Position.X + _reach)
        {
            SceneObject.GetAllInChildren<MeshRenderer>().ForEach(part => part.Material = _glass);
            Enabled = false;
        }
    }
}
