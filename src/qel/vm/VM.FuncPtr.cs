namespace qel;

public sealed partial class VM
{
    /// <summary>A function as a value: script code with the variables it captured, or a native function.</summary>
    public sealed class FuncPtr : PooledPayload
    {
        public CompiledModule? module;
        public int func_ip = -1;
        public FuncSymbolNative? native;

        /// <summary>The captured variables, each at the local slot it takes in the function's frame.</summary>
        public readonly FixedStack<Val> upvals = new(Frame.MAX_LOCALS);

        private FuncPtr(VM vm)
            : base(vm)
        {
        }

        public static FuncPtr New(VM vm) => HandOut(vm.fptrs_pool.Take() ?? new FuncPtr(vm));

        public static void Del(FuncPtr ptr) => ptr.Free();

        public void Init(CompiledModule? module, int ip)
        {
            this.module = module;
            func_ip = ip;
        }

        public void Init(Frame frame, int ip) => Init(frame.module, ip);

        public void Init(FuncSymbolNative native)
        {
            Init(module: null, -1);
            this.native = native;
        }

        public override void Clear()
        {
            Init(module: null, -1);
            native = null;
            upvals.ReleaseSlots(upvals.head);
        }

        /// <summary>A frame for one call. It shares the captured variables with the frame that they came from.</summary>
        public Frame MakeFrame(VM vm, Frame curr_frame, ValStack curr_stack) => MakeFrame(Frame.New(vm), curr_frame, curr_stack);

        /// <summary>As the other, in an empty frame that the caller has taken.</summary>
        internal Frame MakeFrame(Frame frame, Frame curr_frame, ValStack curr_stack)
        {
            frame.DropHeldWordBelow(upvals.Count);
            if (module is null)
            {
                frame.Init(curr_frame, curr_stack, func_ip);
            }
            else
            {
                frame.Init(curr_frame.fb, curr_frame, curr_stack, module, func_ip);
            }

            for (int i = 0; i < upvals.Count; i++)
            {
                if (upvals[i] is { } captured)
                {
                    captured.Retain();
                    frame.SetLocal(i, captured);
                    frame.locals.Resize(i + 1);
                }
            }

            return frame;
        }

        internal void Capture(int slot, Val variable)
        {
            upvals[slot] = variable;
            upvals.Resize(Math.Max(upvals.Count, slot + 1));
            variable.Retain();
        }

        private protected override void ReturnToPool() => vm.fptrs_pool.stack.Push(this);
    }
}
