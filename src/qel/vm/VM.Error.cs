namespace qel;

public sealed partial class VM
{
    public readonly record struct TraceItem(string file, string func, int line, int ip);

    /// <summary>What a host catches around a tick: the script's stack trace, with the cause as inner exception.</summary>
    public sealed class Error(List<TraceItem> trace, Exception cause) : Exception(ToString(trace), cause)
    {
        public readonly List<TraceItem> trace = trace;

        public static string ToString(List<TraceItem> trace) =>
            "\n" + string.Concat(trace.Select(item => $"at {item.func}(..) in {item.file}:{item.line} (ip: {item.ip})\n"));

        internal static Error From(Fiber fiber, Exception cause)
        {
            List<TraceItem> trace = [];
            try
            {
                fiber.GetStackTrace(trace);
            }
            catch (Exception)
            {
                // A fiber too broken to trace must not hide what broke it.
            }

            return new Error(trace, cause);
        }
    }
}
