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

        // The argument word of the call at each depth. The state is a holder of each of these values, so one that the
        // callee's frame has let go of again is held by the state alone and is set afresh for the next call at that
        // depth, which spares the value pool a round trip on every call. One that someone else still holds is left to
        // them, and the state takes a new one.
        private readonly Val?[] _words = new Val?[256];
        private int _wordDepths;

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

        /// <summary>An int value holding the argument word, for the frame just entered; the caller's hold is the one returned.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal Val ArgsWord(VM vm, uint args_bits)
        {
            int depth = frames.head - 1;
            Val? word = _words[depth];
            // A payload that the callee wrote into the word's slot would leak under a new number: such a value goes.
            if (word is not { _refs: 1, _obj: null })
            {
                return NewArgsWord(vm, depth, args_bits);
            }

            word._refs = 2;
            word.SetNumber(Types.Int, args_bits);
            return word;
        }

        /// <summary>Lets go of the values kept for argument words, once no frame of this state is left.</summary>
        internal void ReleaseArgsWords()
        {
            for (int depth = 0; depth < _wordDepths; depth++)
            {
                Val? word = _words[depth];
                _words[depth] = null;
                word?.Release();
            }

            _wordDepths = 0;
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        private Val NewArgsWord(VM vm, int depth, uint args_bits)
        {
            Val word = Val.NewNumber(vm, Types.Int, args_bits);
            word.Retain();
            _words[depth]?.Release();
            _words[depth] = word;
            _wordDepths = Math.Max(_wordDepths, depth + 1);
            return word;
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
