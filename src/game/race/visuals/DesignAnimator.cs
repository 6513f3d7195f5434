namespace Quorvel.Race;

/// <summary>The animated figure of a look.</summary>
public class DesignAnimator : Component
{
    protected Animator? animator;

    public virtual void Moving(bool state)
    {
    }

    protected override void OnCreated() => animator = Get<Animator>();
}
