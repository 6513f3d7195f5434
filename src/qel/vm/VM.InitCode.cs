/*
 * Runs a module's init bytecode once, front to back, on the machine's one init_frame, whose stack
 * carries values between instructions. BeginRegistration must have filled the global slots first,
 * because DeclVar writes into the value already there.
 */
namespace qel;

public sealed partial class VM
{
    /// <summary>Runs the code that gives a module's globals their first values. It has neither calls nor jumps.</summary>
    public void ExecInit(CompiledModule module)
    {
        if (module.initcode is not { } code)
        {
            return;
        }

        init_frame.Init(null, null, null, module, module.constants, code, 0);
        try
        {
            for (int ip = 0; ip < code.Length; ip++)
            {
                ExecuteInitInstruction(module, code, ref ip);
            }
        }
        finally
        {
            // Also reached on a throw, because the next module's init code reuses this frame.
            init_frame.Clear();
        }
    }

    private void ExecuteInitInstruction(CompiledModule module, byte[] code, ref int ip)
    {
        ValStack stack = init_frame._stack;
        Op op = Recogniser.Alone(code, ip);
        var opcode = (Opcodes)code[ip];
        if (op.kind == Kind.NoInstruction)
        {
            throw NotSupported(opcode);
        }

        // The caller's ip++ steps on from the instruction's last byte: one spanning 4 to 6 leaves
        // ip at 6, and the next starts at 7.
        ip = op.last;
        switch (opcode)
        {
            case Opcodes.Constant:
                stack.Push(init_frame.constants![op.operand].ToVal(this));
                break;
            case Opcodes.SetVar:
                SetGlobal(module, op.slot, stack);
                break;
            case Opcodes.DeclVar:
                InitDefaultVal(TypeAt(init_frame, op.operand), module.gvars[op.slot]);
                break;
            default:
                Build(opcode, op.operand, init_frame, stack);
                break;
        }
    }
}
