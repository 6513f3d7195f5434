using System.Runtime.CompilerServices;

namespace qel;

public sealed partial class VM
{
    /// <summary>One call of a script function.</summary>
    public sealed class Frame(VM vm) : PooledObject(vm), IDeferSupport
    {
        public const int MAX_LOCALS = 64;
        public const int MAX_STACK = 32;

        public Fiber? fb;
        public CompiledModule? module;
        public byte[]? bytecode;
        public List<Const>? constants;

        /// <summary>Arguments, variables, captured variables and, in the last slot, the call's argument word.</summary>
        public readonly ValStack locals = new(MAX_LOCALS);
        public readonly ValStack _stack = new(MAX_STACK);
        public int start_ip;
        public int return_ip;
        public Frame? origin;

        /// <summary>The caller's operand stack, which receives the return values.</summary>
        public ValStack? origin_stack;
        public List<DeferBlock>? defers;

        // Clearing visits only the slots that were written, even if the code wrote more than it declared.
        private int _slotsWritten;

        /// <summary>
        /// The slot where a frame that its execution keeps for calls still holds that execution's argument word from the
        /// last call, for the next call of a function with as many slots; -1 when none.
        /// </summary>
        internal int held_word = -1;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Frame New(VM vm) => HandOut(vm.frames_pool.Take() ?? new Frame(vm));

        public static void Del(Frame frame) => frame.Free();

        /// <summary>For a function in the caller's own module.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Init(Frame origin, ValStack origin_stack, int start_ip) =>
            Init(origin.fb, origin, origin_stack, origin.module, origin.constants, origin.bytecode, start_ip);

        public void Init(Fiber? fb, Frame? origin, ValStack? origin_stack, CompiledModule module, int start_ip) =>
            Init(fb, origin, origin_stack, module, module.constants, module.bytecode, start_ip);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Init(
            Fiber? fb,
            Frame? origin,
            ValStack? origin_stack,
            CompiledModule? module,
            List<Const>? constants,
            byte[]? bytecode,
            int start_ip)
        {
            References.Set(ref this.fb, fb);
            References.Set(ref this.origin, origin);
            References.Set(ref this.origin_stack, origin_stack);
            References.Set(ref this.module, module);
            References.Set(ref this.constants, constants);
            References.Set(ref this.bytecode, bytecode);
            this.start_ip = start_ip;
            return_ip = -1;
        }

        public void RegisterDefer(DeferBlock block) => (defers ??= []).Add(block);

        /// <summary>Releases the frame's values and forgets its defers without running them.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Clear()
        {
            locals.ReleaseSlots(Math.Max(locals.head, _slotsWritten));
            _slotsWritten = 0;
            held_word = -1;
            _stack.Drop(_stack.Count);
            defers?.Clear();
        }

        /// <summary>
        /// As <see cref="Clear"/>, for a frame that its execution keeps for the next call at its depth: the value in
        /// <paramref name="slot"/> (-1 for none) stays where it is, and each number that the frame alone held becomes a
        /// spare, while there is room for one.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal void ClearHolding(int slot)
        {
            Val?[] storage = locals.storage;
            Val?[] spares = _spares;
            int spared = _spared;
            for (int i = Math.Max(locals.head, _slotsWritten) - 1; i >= 0; i--)
            {
                if (storage[i] is { } held && i != slot)
                {
                    storage[i] = null;
                    if (held is { _refs: 1, _obj: null } && (uint)spared < (uint)spares.Length)
                    {
                        held._refs = 0;
                        References.Set(ref spares[spared++], held);
                    }
                    else
                    {
                        held.Release();
                    }
                }
            }

            _spared = spared;
            locals.head = 0;
            _slotsWritten = slot + 1;
            held_word = slot;
            if (_stack.head > 0)
            {
                _stack.Drop(_stack.head);
            }

            if (defers is { Count: > 0 })
            {
                defers.Clear();
            }
        }

        // Numbers that the frame alone held when it was last cleared for its execution's next call, for the copies and
        // new numbers that the calls at this depth would otherwise take from the pool and give back at their return. A
        // spare has no holder at all (a count of 0): only the frame knows of it, and letting go of it or taking it twice
        // fails. The first _spared are spares; the slots above may still name values that have moved on since.
        private readonly Val?[] _spares = new Val?[Spares];
        private int _spared;

        private const int Spares = 16;

        /// <summary>
        /// A number among the frame's first variables that only the frame holds, taken out of its slot, for a frame that
        /// is about to be cleared and cannot be seen again; null where there is none.
        /// </summary>
        internal Val? TakeSurplus()
        {
            // Arguments come first, and most of the numbers that a frame was handed are in them: looking at the first
            // few is enough, and keeps a return that finds none cheap.
            Val?[] storage = locals.storage;
            int count = Math.Min(Math.Max(locals.head, _slotsWritten), SurplusLooked);
            for (int i = 0; i < count; i++)
            {
                if (storage[i] is { _refs: 1, _obj: null } surplus)
                {
                    storage[i] = null;
                    return surplus;
                }
            }

            return null;
        }

        private const int SurplusLooked = 4;

        /// <summary>A spare, now with one holder, or null where there is none.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal Val? TakeSpare()
        {
            int spared = _spared - 1;
            if (spared < 0)
            {
                return null;
            }

            Val spare = _spares[spared]!;
            _spared = spared;
            spare._refs = 1;
            return spare;
        }

        /// <summary>A number that no one else holds: a spare if there is one, else a new value.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal Val NewNumber(IType? type, double number)
        {
            if (TakeSpare() is not { } spare)
            {
                return Val.NewNumber(vm, type, number);
            }

            spare.SetNumber(type, number);
            return spare;
        }

        /// <summary>A copy of a value without a counted payload, which no one else holds, from a spare; null where there is none.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal Val? SpareCopy(Val source)
        {
            if (TakeSpare() is not { } spare)
            {
                return null;
            }

            spare.ValueCopyFrom(source);
            return spare;
        }

        /// <summary>Lets go of a word that the frame still holds in one of the first <paramref name="slots"/>, about to be written.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal void DropHeldWordBelow(int slots)
        {
            if (held_word < slots)
            {
                DropHeldWord();
            }
        }

        /// <summary>Lets go of a word that the frame still holds.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal void DropHeldWord()
        {
            if (held_word >= 0)
            {
                Val?[] storage = locals.storage;
                storage[held_word]?.Release();
                storage[held_word] = null;
                held_word = -1;
            }
        }

        /// <summary>Puts that very value into the slot, without counting.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal void SetLocal(int slot, Val val)
        {
            locals.Store(slot, val);
            _slotsWritten = Math.Max(_slotsWritten, slot + 1);
        }

        /// <summary>The first <paramref name="slots"/> have been stored into straight, the way <see cref="SetLocal"/> would.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal void Written(int slots) => _slotsWritten = Math.Max(_slotsWritten, slots);

        private protected override void Free()
        {
            RefCount.Free(ref refs);
            Clear();
            while (TakeSpare() is { } spare)
            {
                spare.Release();
            }

            vm.frames_pool.stack.Push(this);
        }
    }
}
