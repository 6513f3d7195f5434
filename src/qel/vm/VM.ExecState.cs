using System.Runtime.CompilerServices;

namespace qel;

public sealed partial class VM
{
    /// <summary>A range of one frame's code. It ends when the position leaves it.</summary>
    public struct Region
    {
        public Frame frame;

        /// <summary>Collects the defer blocks met in the range.</summary>
        public IDeferSupport? defer_support;
        public int min_ip;
        public int max_ip;
    }

    /// <summary>Everything the interpreter knows about one line of execution: a fiber, a sequence or a branch.</summary>
    public sealed class ExecState
    {
        public int ip;

        /// <summary>What the execution waits on.</summary>
        public ICoroutine? coroutine;
        public readonly FixedStack<Region> regions = new(32);
        public readonly FixedStack<Frame> frames = new(256);
        public ValStack stack = null!;

        /// <summary>How many blocks lie between this state and its fiber.</summary>
        internal int Depth { get; set; }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void PushRegion(Frame frame, IDeferSupport? defer_support, int min_ip, int max_ip)
        {
            ref Region region = ref regions.storage[regions.head];
            References.Set(ref region.frame, frame);
            References.Set(ref region.defer_support, defer_support);
            region.min_ip = min_ip;
            region.max_ip = max_ip;
            regions.head++;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal void Enter(Frame frame)
        {
            // From -1, because a call leaves the position one before the function's first instruction.
            frames.Push(frame);
            PushRegion(frame, frame, -1, MAX_IP);
            stack = frame._stack;
        }

        /// <summary>Cleans up what the execution waits on, if anything, and hands it back to its pool.</summary>
        internal void EndCoroutine(Frame frame)
        {
            if (coroutine is not null)
            {
                CoroutinePool.Del(frame, this, coroutine);
                coroutine = null;
            }
        }
    }
}
