namespace Quorvel.Race;

/// <summary>A minimal racer without forms: a body that <see cref="PlayerMovement"/> pushes along.</summary>
public sealed class Player : Component
{
    public PlayerMovement? Movement { get; private set; }

    public void Init()
    {
    }

    protected override void OnCreated() => Movement = Get<PlayerMovement>();
}
