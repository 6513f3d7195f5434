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
            _stack.Drop(_stack.Count);
            defers?.Clear();
        }

        /// <summary>Puts that very value into the slot, without counting.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal void SetLocal(int slot, Val val)
        {
            locals.storage[slot] = val;
            _slotsWritten = Math.Max(_slotsWritten, slot + 1);
        }

        private protected override void Free()
        {
            RefCount.Free(ref refs);
            Clear();
            vm.frames_pool.stack.Push(this);
        }
    }
}
