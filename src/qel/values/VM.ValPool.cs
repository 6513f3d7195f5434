/*
 * Lets a pool of values be stocked ahead of use and printed for inspection. Values stocked by
 * Alloc are later handed out as hits, and Dump lists the free ones before any tracked ones still
 * in use.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace qel;

public sealed partial class VM
{
    public sealed class ValPool : Pool<Val>
    {
        /// <summary>Values that someone hunting a leak wants <see cref="Dump"/> to report while they are in use.</summary>
        public readonly List<Tracking> debug_track = [];

        public void Alloc(VM vm, int count)
        {
            for (int i = 0; i < count; i++)
            {
                // Busy is miss minus Free, so stocked values must count as created: Alloc of 10 on
                // a new pool gives miss 10, Free 10, Busy 0.
                miss++;
                stack.Push(new Val(vm) { _refs = RefCount.Pooled });
            }
        }

        public string Dump()
        {
            var text = new StringBuilder($"=== Val POOL ===\ntotal:{miss} free:{Free}\n");
            for (int i = 0; i < Free; i++)
            {
                text.Append(Describe(stack[i]));
            }

            // Only Pooled marks a value as free, so one with a count of 0 is reported too.
            List<Tracking> dangling = debug_track.FindAll(tracked => tracked.v._refs != RefCount.Pooled);
            if (dangling.Count > 0)
            {
                text.Append($"== dangling:{dangling.Count} ==\n");
                dangling.ForEach(tracked => text.Append($"{Describe(tracked.v)}{tracked.stack_trace}\n<<<<<\n"));
            }

            return text.ToString();
        }

        private static string Describe(Val val) => $"{val} (refs:{val._refs}) {RuntimeHelpers.GetHashCode(val)}\n";

        public readonly record struct Tracking(Val v, string stack_trace);
    }
}
