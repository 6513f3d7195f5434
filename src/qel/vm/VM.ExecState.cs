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

        // Values at each call depth: the argument word of the call, and copies of the first arguments that the caller
        // still holds. The state is a holder of each, so one that the callee's frame has let go of again is held by the
        // state alone and is set afresh for the next call at that depth, which spares the value pool a round trip on
        // every call. One that someone else still holds is left to them: the state has a second copy for each argument,
        // since a result that a call returned from one of its arguments is often still on the caller's stack when the
        // next call at that depth is made, and takes a new one only when both are held.
        private readonly Val?[] _kept = new Val?[KeptPerDepth * 256];

        // The word, then a copy for each of the first arguments, then a second copy for each.
        private const int Copies = 4;
        private const int KeptPerDepth = 1 + (2 * Copies);
        private int _keptCount;

        // A frame at each call depth, kept in the same way: a call takes the one at its depth again once the frame that
        // returned from there is cleared and held by the state alone, which spares the frame pool a round trip.
        private readonly Frame?[] _framesKept = new Frame?[256];
        private int _framesKeptCount;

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
            int index = KeptPerDepth * (frames.head - 1);
            Val word = Reuse(index) ?? Keep(vm, index);
            word.SetNumber(Types.Int, args_bits);
            return word;
        }

        /// <summary>
        /// As <see cref="ArgsWord"/>, for a frame that takes its word into <paramref name="slot"/>: where the frame still
        /// holds the word there from its last call, that is set afresh in place.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal void PlaceArgsWord(VM vm, Frame frame, int slot, uint args_bits)
        {
            if (frame.held_word == slot && frame.locals.storage[slot] is { } held && IsOwnWord(held, frames.head - 1))
            {
                frame.held_word = -1;
                if (held._num != args_bits || held.type != Types.Int || held._num2 != 0 || held._num3 != 0 || held._num4 != 0)
                {
                    held.SetNumber(Types.Int, args_bits);
                }

                return;
            }

            frame.DropHeldWord();
            frame.SetLocal(slot, ArgsWord(vm, args_bits));
        }

        /// <summary>Whether the value is the word kept for the frame at that depth, held by that frame and the state alone.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private bool IsOwnWord(Val value, int depth) =>
            value is { _refs: 2, _obj: null } && ReferenceEquals(value, _kept[KeptPerDepth * depth]);

        /// <summary>
        /// A copy, for the top frame, of an argument without a counted payload; the caller's hold is the one returned.
        /// Where the argument is one of the very copies kept for it, held by the state and the caller's stack alone (a
        /// result that the last call at this depth returned from that variable), it is a temporary to everyone else and
        /// comes back itself, with the stack's hold.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal Val ArgumentCopy(VM vm, Val argument, int which)
        {
            int index = KeptPerDepth * (frames.head - 1) + 1 + which;
            if (index < 0 || which >= Copies)
            {
                return argument.CloneValue();
            }

            int second = index + Copies;
            return argument._refs == 2 && (ReferenceEquals(_kept[index], argument) || ReferenceEquals(_kept[second], argument))
                ? argument : CopyInto(vm, argument, index);
        }

        /// <summary>
        /// As <see cref="ArgumentCopy"/>, of the value of one of the caller's variables, which it does not hold for the
        /// call: always a copy, since the variable holds the value.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal Val VariableCopy(VM vm, Val variable, int which)
        {
            int index = KeptPerDepth * (frames.head - 1) + 1 + which;
            return index < 0 || which >= Copies ? variable.CloneValue() : CopyInto(vm, variable, index);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Val CopyInto(VM vm, Val argument, int index)
        {
            int second = index + Copies;
            Val copy = Reuse(index) ?? Reuse(second) ?? Keep(vm, _kept[second] is null ? second : index);
            copy.ValueCopyFrom(argument);
            return copy;
        }

        /// <summary>An empty frame for a call from the top frame; the caller's hold is the one returned.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal Frame FrameForCall(VM vm, bool word = false)
        {
            int depth = frames.head;
            if ((uint)depth < (uint)_framesKept.Length && _framesKept[depth] is { refs: 1 } kept)
            {
                kept.refs = 2;
                if (!word)
                {
                    kept.DropHeldWord();
                }

                return kept;
            }

            return KeepFrame(vm, depth);
        }

        /// <summary>
        /// Whether the top frame, as it leaves, will be cleared for the next call at its depth, with nothing to run
        /// before: the state and the call hold it alone, and it has no defers.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal bool KeepsAlone(Frame frame)
        {
            int depth = frames.head - 1;
            return (uint)depth < (uint)_framesKept.Length && ReferenceEquals(_framesKept[depth], frame) && frame.refs == 2
                && frame.defers is not { Count: > 0 };
        }

        /// <summary>Takes the top frame off and lets go of it: one that only the state keeps now is cleared for the next call.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal void PopFrame()
        {
            Frame frame = frames.Pop();
            int depth = frames.head;
            if (!ReferenceEquals(_framesKept[depth], frame))
            {
                frame.Release();
                return;
            }

            if (frame.refs == 2)
            {
                frame.refs = 1;

                // The argument word, if the frame still has it to itself and the state, stays for the next call.
                int slot = frame.locals.head - 1;
                if (slot >= 0 && frame.locals.storage[slot] is { } word && IsOwnWord(word, depth))
                {
                    frame.ClearHolding(slot);
                }
                else
                {
                    frame.Clear();
                }

                return;
            }

            // Someone else holds it too: it is theirs now, like any other frame.
            _framesKept[depth] = null;
            frame.Release();
            frame.Release();
        }

        /// <summary>Lets go of the values and frames kept for calls, once no frame of this state is left.</summary>
        internal void ReleaseKeptValues()
        {
            for (int depth = 0; depth < _framesKeptCount; depth++)
            {
                Frame? kept = _framesKept[depth];
                _framesKept[depth] = null;
                kept?.Release();
            }

            _framesKeptCount = 0;

            for (int index = 0; index < _keptCount; index++)
            {
                Val? kept = _kept[index];
                _kept[index] = null;
                kept?.Release();
            }

            _keptCount = 0;
        }

        // A payload that the callee wrote into the slot would leak under a new content: such a value is not reused.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Val? Reuse(int index)
        {
            if (_kept[index] is not { _refs: 1, _obj: null } kept)
            {
                return null;
            }

            kept._refs = 2;
            return kept;
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        private Frame KeepFrame(VM vm, int depth)
        {
            Frame frame = Frame.New(vm);
            if ((uint)depth >= (uint)_framesKept.Length)
            {
                return frame;
            }

            frame.Retain();
            _framesKept[depth]?.Release();
            _framesKept[depth] = frame;
            _framesKeptCount = Math.Max(_framesKeptCount, depth + 1);
            return frame;
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        private Val Keep(VM vm, int index)
        {
            Val kept = Val.New(vm);
            kept.Retain();
            _kept[index]?.Release();
            _kept[index] = kept;
            _keptCount = Math.Max(_keptCount, index + 1);
            return kept;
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
