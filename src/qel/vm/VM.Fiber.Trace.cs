/*
 * Builds a fiber's stack trace from its live execution states. It gathers frames outermost first,
 * going from the fiber's own state into that of each block being waited on, then describes each
 * frame through its module's functions and line table. The fiber itself is only read.
 */
namespace qel;

public sealed partial class VM
{
    public sealed partial class Fiber
    {
        private const string Unknown = "?";

        public string GetStackTrace()
        {
            List<TraceItem> trace = [];
            GetStackTrace(trace);
            return Error.ToString(trace);
        }

        /// <summary>Lists the calls in progress from the innermost outward, those inside blocks included.</summary>
        public void GetStackTrace(List<TraceItem> trace)
        {
            List<Frame> calls = [];
            // Frame 0 is the root, which only stands in for a caller, so it is skipped.
            GetCalls(exec, calls, first: 1);
            ExecState innermost = exec;
            while (TryGetTraceInfo(innermost.coroutine) is { } inner)
            {
                GetCalls(inner, calls, first: 0);
                innermost = inner;
            }

            for (int i = 0; i < calls.Count; i++)
            {
                // A frame that made a call is placed at the next frame's return position, and the
                // last one at the innermost state's current position. Inserting at the front
                // reverses the order: calls A, B, C are listed as C, B, A.
                trace.Insert(0, Describe(calls[i], i + 1 < calls.Count ? calls[i + 1].return_ip : innermost.ip));
            }
        }

        private static void GetCalls(ExecState exec, List<Frame> calls, int first) =>
            calls.AddRange(exec.frames.storage.Take(exec.frames.Count).Skip(first));

        /// <summary>The execution state of the block, or of the parallel branch being ticked.</summary>
        private static ExecState? TryGetTraceInfo(ICoroutine? coroutine) => coroutine switch
        {
            SequentialBlock block => block.exec,
            BranchingBlock block when block.i < block.Count => TryGetTraceInfo(block.At(block.i)),
            _ => null,
        };

        private static TraceItem Describe(Frame frame, int ip)
        {
            // A frame without a module still gets an entry, so the trace keeps its depth.
            if (frame.module is not { } module)
            {
                return new TraceItem(Unknown, Unknown, 0, ip);
            }

            string func = TryMapIp2Func(module, frame.start_ip)?.name ?? Unknown;
            return new TraceItem(module.name + IncludePath.SourceExtension, func, module.ip2src_line.TryMap(ip), ip);
        }

        private static FuncSymbolScript? TryMapIp2Func(CompiledModule module, int ip)
        {
            FuncSymbolScript? found = null;
            // The address must be the function's exact start, in this very module; of several
            // matches, the last visited wins.
            module.ForAllFuncs(func => found = func._module == module && func.ip_addr == ip ? func : found);
            return found;
        }
    }
}
