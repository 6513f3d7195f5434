namespace Quorvel.Data;

/// <summary>A camera placement. The race itself takes its placement from the "@main_camera" record.</summary>
public sealed class GameCameraSettings : Asset
{
    internal Vector3 targetOffset;
    internal Vector3 damping;

    public Vector3 TargetOffset => targetOffset;

    public Vector3 Damping => damping;
}
