namespace Kestrum.Autogen;

/// <summary>A bot's catch-up: its speed and acceleration, and the gaps to the player at which it starts and ends.</summary>
public sealed class ConfBotDifficulty : ConfBase
{
    public new const uint STATIC_CLASS_ID = 93998808;

    public float max_speed;
    public float acceleration;
    public float distance_enabled;
    public float distance_disabled;

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
