using System.Runtime.CompilerServices;

namespace qel;

public sealed partial class VM
{
    /// <summary>
    /// A cooperative thread of script code. Once it has stopped, <see cref="status"/> and <see cref="result"/> stay
    /// readable until a later start takes the object from the pool again.
    /// </summary>
    public sealed partial class Fiber
    {
        public readonly VM vm;
        public int id;
        public int tick;
        public readonly ExecState exec = new();

        /// <summary>What the function returned. Whoever reads the values releases them.</summary>
        public readonly FixedStack<Val> result = new(Frame.MAX_STACK);
        public QES status;

        // While its own code is on the host's call stack, a fiber's frames and blocks cannot be taken from under it.
        private bool _executing;
        private bool _stopRequested;

        private Fiber(VM vm) => this.vm = vm;

        public int Id => id;

        /// <summary>Stands in for the caller of the fiber's function, and so receives its results.</summary>
        internal Frame Root => exec.frames[0];

        internal bool IsListed { get; set; }

        internal int RunningDefers { get; set; }

        /// <summary>True when the fiber is to stop and may run nothing more but defers.</summary>
        internal bool MustUnwind
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            get => _stopRequested && RunningDefers == 0;
        }

        public static Fiber New(VM vm)
        {
            Fiber fiber = vm.fibers_pool.Take() ?? new Fiber(vm);
            fiber._stopRequested = false;
            fiber.status = QES.NONE;
            fiber.result.Clear();
            fiber.exec.ip = 0;
            fiber.exec.stack = fiber.exec.frames.Push(Frame.New(vm))._stack;
            return fiber;
        }

        public static void Del(Fiber fiber)
        {
            fiber._stopRequested = true;
            if (fiber._executing || fiber.IsStopped())
            {
                return;
            }

            fiber.Clear();
            fiber.exec.ip = STOP_IP;
            fiber.ReturnToPoolIfDone();
        }

        public bool IsStopped() => exec.ip >= STOP_IP;

        /// <summary>Ends what the fiber waits on and runs its defers. If one throws, the next call does the rest.</summary>
        public void Clear()
        {
            _executing = true;
            try
            {
                exec.regions.Resize(0);
                if (exec.frames.Count > 0)
                {
                    exec.EndCoroutine(exec.frames.Peek());
                    CollectResult();
                    ExitFrames();
                }

                exec.ReleaseKeptValues();

                tick = 0;
            }
            finally
            {
                _executing = false;
            }
        }

        internal QES Resume()
        {
            _executing = true;
            try
            {
                QES reached = vm.Execute(exec, 0);
                return status = _stopRequested ? QES.SUCCESS : reached;
            }
            finally
            {
                _executing = false;
            }
        }

        internal void Unlist()
        {
            IsListed = false;
            ReturnToPoolIfDone();
        }

        private void ReturnToPoolIfDone()
        {
            if (IsStopped() && !IsListed)
            {
                vm.fibers_pool.stack.Push(this);
            }
        }

        private void CollectResult()
        {
            ValStack returned = Root._stack;
            for (int i = 0; i < returned.Count; i++)
            {
                result.Push(returned[i]);
            }

            returned.Resize(0);
        }

        private void ExitFrames()
        {
            while (exec.frames.Count > 0)
            {
                // Not the stack of the frame released before this one: a defer that calls a function gets that frame again.
                Frame frame = exec.frames.Peek();
                exec.stack = frame._stack;
                DeferBlock.ExitScope(frame.defers, exec);
                exec.PopFrame();
            }
        }
    }
}
