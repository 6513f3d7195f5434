namespace qel;

/// <summary>A scope for defers. It shares the operand stack of the code around it.</summary>
public sealed class SeqBlock : SequentialBlock
{
    public void Init(VM.Frame frame, ValStack stack, int min_ip, int max_ip) => Begin(frame, stack, min_ip, max_ip);

    public override void Tick(VM.Frame frame, VM.ExecState outer, ref QES status)
    {
        status = Resume(frame.vm, outer);
        outer.ip = exec.ip;
    }
}
