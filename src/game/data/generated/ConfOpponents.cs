namespace Kestrum.Autogen;

/// <summary>The bots' extra top speed after each completed location, and the names they go by.</summary>
public sealed class ConfOpponents : ConfBase
{
    public new const uint STATIC_CLASS_ID = 166921526;

    public List<float> max_speed = [];
    public List<string> nicknames = [];

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
