namespace Kestrum.Autogen;

/// <summary>A named state driven by a script function.</summary>
public sealed partial class ConfState : AutogenRecord
{
    public const uint STATIC_CLASS_ID = 159991910;

    public string name = "";
    public ConfQEL script = new();

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
