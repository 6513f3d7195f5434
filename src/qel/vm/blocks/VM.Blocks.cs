/*
 * Turns Block instructions into the coroutines that run them. VisitBlock handles the instruction
 * at the current position; for a parallel block, AttachBranches then walks the body and calls
 * TryMakeBlockCoroutine on each block in it, passing the parallel block as the defer scope.
 * Sequences found there so become branches, and defers register with the parallel block.
 */
namespace qel;

public sealed partial class VM
{
    /// <summary>Reads a Block instruction and returns what is to run it; null for a defer, which is only registered.</summary>
    public ICoroutine? VisitBlock(ExecState exec, Frame frame, IDeferSupport? defer_support)
    {
        ICoroutine? block = TryMakeBlockCoroutine(ref exec.ip, frame, exec, out _, defer_support);
        if (block is BranchingBlock parallel)
        {
            AttachBranches(parallel, exec, frame);
        }

        return block;
    }

    /// <summary>Leaves the position on the last byte of the header, or of the body in the case of a defer.</summary>
    public ICoroutine? TryMakeBlockCoroutine(ref int ip, Frame frame, ExecState exec, out int size, IDeferSupport? defer_support)
    {
        ReadBlockHeader(ref ip, frame, out BlockType type, out size);
        // The header leaves ip on its last byte, so with ip at 12 and a size of 5 the body is 13
        // to 17.
        int first = ip + 1;
        int last = ip + size;
        switch (type)
        {
            // The scope passed in decides: directly inside a parallel block a sequence becomes a
            // branch, elsewhere it runs on the operand stack of exec.
            case BlockType.SEQ when defer_support is IBranchyCoroutine:
                var branch = CoroutinePool.New<ParalBranchBlock>(this);
                branch.Init(frame, first, last);
                return branch;
            case BlockType.SEQ:
                var sequence = CoroutinePool.New<SeqBlock>(this);
                sequence.Init(frame, exec.stack, first, last);
                return sequence;
            case BlockType.PARAL or BlockType.PARAL_ALL:
                BranchingBlock parallel =
                    type == BlockType.PARAL ? CoroutinePool.New<ParalBlock>(this) : CoroutinePool.New<ParalAllBlock>(this);
                parallel.Init(first, last);
                return parallel;
            case BlockType.DEFER:
                Util.Verify(defer_support is not null, "A defer block cannot stand directly inside another");
                defer_support.RegisterDefer(new DeferBlock(frame, first, last));
                ip = last;
                return null;
            default:
                throw new InvalidDataException("Not supported block type: " + type);
        }
    }

    /// <summary>
    /// Decodes the header at ip and moves ip to its last byte; where no instruction is recognised
    /// it throws with ip unchanged.
    /// </summary>
    public static void ReadBlockHeader(ref int ip, Frame frame, out BlockType type, out int size)
    {
        Op header = Recogniser.Alone(frame.bytecode!, ip);
        if (header.kind == Kind.NoInstruction)
        {
            throw NotSupported(header.opcode);
        }

        type = (BlockType)header.operand;
        size = header.operand2;
        ip = header.last;
    }

    private void AttachBranches(BranchingBlock parallel, ExecState exec, Frame frame)
    {
        for (int ip = parallel.min_ip; ip <= parallel.max_ip; ip++)
        {
            var opcode = (Opcodes)frame.bytecode![ip];
            if (opcode != Opcodes.Block)
            {
                throw new InvalidDataException("A parallel block holds only blocks, not " + opcode);
            }

            // A branch leaves ip on the last byte of its header, so the body size is added here; a
            // defer gives null and has moved ip past its body already. Either way ip++ lands on
            // the next block.
            if (TryMakeBlockCoroutine(ref ip, frame, exec, out int size, parallel) is { } branch)
            {
                parallel.Attach(branch);
                ip += size;
            }
        }
    }
}
