namespace Quorvel.Race;

/// <summary>A figure that runs while its vehicle moves.</summary>
public sealed class Robot : DesignAnimator
{
    public override void Moving(bool state) => animator?.SetBool("Moving", state);
}
