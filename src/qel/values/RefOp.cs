namespace qel;

/// <summary>What <see cref="Val.RefMod"/> counts: holders of the value itself, and of its payload (USR).</summary>
[Flags]
public enum RefOp
{
    INC = 1,
    DEC = 2,
    USR_INC = 4,
    USR_DEC = 8,
}
