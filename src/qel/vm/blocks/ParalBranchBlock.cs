namespace qel;

/// <summary>One branch of a parallel block. Branches interleave, so each has an operand stack of its own.</summary>
public sealed class ParalBranchBlock : SequentialBlock
{
    public int min_ip;
    public int max_ip;
    public readonly ValStack stack = new(VM.Frame.MAX_STACK);

    public void Init(VM.Frame frame, int min_ip, int max_ip)
    {
        this.min_ip = min_ip;
        this.max_ip = max_ip;
        Begin(frame, stack, min_ip, max_ip);
    }

    public override void Tick(VM.Frame frame, VM.ExecState outer, ref QES status)
    {
        status = Resume(frame.vm, outer);
        if (status == QES.SUCCESS)
        {
            // A return or a jump out of the branch takes the enclosing code with it.
            outer.ip = exec.ip > min_ip && exec.ip < max_ip ? max_ip + 1 : exec.ip;
        }
    }

    public override void Cleanup(VM.Frame frame, VM.ExecState outer)
    {
        base.Cleanup(frame, outer);
        stack.Drop(stack.Count);
    }
}
