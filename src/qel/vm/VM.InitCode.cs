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
            init_frame.Clear();
        }
    }

    private void ExecuteInitInstruction(CompiledModule module, byte[] code, ref int ip)
    {
        ValStack stack = init_frame._stack;
        var opcode = (Opcodes)code[ip];
        switch (opcode)
        {
            case Opcodes.Constant:
                stack.Push(ReadConst(init_frame, ref ip).ToVal(this));
                break;
            case Opcodes.SetVar:
                SetGlobal(module, Bytecode.Decode8(code, ref ip), stack);
                break;
            case Opcodes.DeclVar:
                Val global = module.gvars[Bytecode.Decode8(code, ref ip)];
                InitDefaultVal(ReadType(init_frame, ref ip), global);
                break;
            default:
                ExecuteBuildInstruction(opcode, init_frame, stack, ref ip);
                break;
        }
    }
}
