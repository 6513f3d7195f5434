using System.Runtime.CompilerServices;

namespace qel;

public sealed partial class VM
{
    // How often each fused kind gave up, outside single steps; a kind that gives up where it should not is a fault, and
    // one that gives up all the time costs its check for nothing.
    private readonly long[] _gaveUp = new long[Enum.GetValues<Kind>().Length];

    /// <summary>How often the fused kind gave up since the machine was made, single steps not counted.</summary>
    internal long GaveUp(Kind kind) => _gaveUp[(int)kind];

    /// <summary>The instruction alone at a position whose fused kind gave up. The second half of the positions holds them.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private ref Op GiveUp(Kind kind, Op[] ops, byte[] code, int ip, int last)
    {
        if (last != int.MinValue)
        {
            _gaveUp[(int)kind]++;
        }

        ref Op alone = ref ops[code.Length + ip];
        if (alone.kind == Kind.Unread)
        {
            alone = Recogniser.Alone(code, ip);
        }

        return ref alone;
    }

    /// <summary>
    /// The positions of the frame's code as the main loop runs them, and the constants that formulas may take their
    /// numbers from: the module's, where the frame runs its module's own code, else none.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Op[] OpsOf(Frame frame, byte[] code, out List<Const>? known)
    {
        if (frame.module is { } module && module.bytecode == code && frame.constants == module.constants)
        {
            known = module.constants;
            return module.ops ??= new Op[2 * code.Length];
        }

        known = null;
        return OtherOps(code);
    }

    private readonly ConditionalWeakTable<byte[], Op[]> _otherOps = [];

    [MethodImpl(MethodImplOptions.NoInlining)]
    private Op[] OtherOps(byte[] code) => _otherOps.GetValue(code, bytes => new Op[2 * bytes.Length]);

    /// <summary>
    /// Stores a formula's number into its variable, in place where that holds no object, or as a new value where the
    /// slot is empty, as the number's own value would go there; false, having changed nothing, where it holds an object.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool StoreNumber(Frame frame, Formula formula, double result)
    {
        switch (frame.locals.storage[formula.slot])
        {
            case null:
                frame.SetLocal(formula.slot, frame.NewNumber(formula.type, result));
                return true;
            case { _obj: null } variable:
                variable.SetNumber(formula.type, result);
                return true;
            default:
                return false;
        }
    }
}
