namespace qel;

public sealed partial class VM
{
    /// <summary>In start order. A stopped fiber stays here, and out of the pool, until the next tick ends.</summary>
    public readonly List<Fiber> fibers = [];

    /// <summary>The fiber being ticked, or ticked last.</summary>
    public Fiber? last_fiber;

    private int fibers_ids;

    public Fiber? Start(string path, params ReadOnlySpan<Val> args) => Start(path, 0u, args);

    public Fiber? Start(string path, FuncArgsInfo args_info, params ReadOnlySpan<Val> args) => Start(path, args_info.bits, args);

    /// <summary>Null when the path names no script function.</summary>
    public Fiber? Start(string path, uint args_bits, params ReadOnlySpan<Val> args) =>
        TryFindFuncAddr(path, out FuncAddr addr, out _) ? Start(addr, args_bits, args) : null;

    /// <summary>The fiber takes over the caller's hold on the arguments.</summary>
    public Fiber Start(FuncAddr addr, uint args_bits, params ReadOnlySpan<Val> args)
    {
        Fiber fiber = StartFiber();
        Frame frame = Frame.New(this);
        frame.Init(fiber, fiber.Root, fiber.Root._stack, addr.module, addr.ip);
        Attach(fiber, frame);
        for (int i = args.Length - 1; i >= 0; i--)
        {
            frame._stack.Push(args[i]);
        }

        frame._stack.Push(Val.NewInt(this, args_bits));
        return fiber;
    }

    /// <summary>Runs a function value without arguments as a fiber. A native one is called at once.</summary>
    public Fiber Start(FuncPtr ptr, Frame curr_frame, ValStack curr_stack)
    {
        Fiber fiber = StartFiber();
        if (ptr.native is null)
        {
            // The function's defers run on its origin stack, and the starter's may be back in the pool by then.
            Frame frame = ptr.MakeFrame(this, curr_frame, fiber.Root._stack);
            Attach(fiber, frame);
            frame._stack.Push(Val.NewInt(this, 0));
            return fiber;
        }

        Frame stub = Frame.New(this);
        stub.Init(fiber, curr_frame, curr_stack, null, null, RETURN_BYTES, 0);
        Attach(fiber, stub);
        fiber.exec.coroutine = ptr.native.cb(curr_frame, curr_stack, default, ref fiber.status);
        if (fiber.exec.coroutine is not null)
        {
            fiber.exec.ip--;
        }

        return fiber;
    }

    public void Attach(Fiber fiber, Frame frame)
    {
        frame.fb = fiber;
        fiber.exec.Enter(frame);
        fiber.exec.ip = frame.start_ip;
    }

    public void Register(Fiber fiber)
    {
        fiber.id = ++fibers_ids;
        fiber.IsListed = true;
        fibers.Add(fiber);
    }

    /// <summary>Leaves ticking the fiber to the host. From now on it returns to the pool as soon as it stops.</summary>
    public void Detach(Fiber fiber)
    {
        int index = fibers.LastIndexOf(fiber);
        if (index >= 0)
        {
            fibers.RemoveAt(index);
            fiber.Unlist();
        }
    }

    public Fiber? FindFiber(int id)
    {
        foreach (Fiber fiber in fibers)
        {
            if (fiber.id == id)
            {
                return fiber;
            }
        }

        return null;
    }

    /// <summary>Ticks every fiber, those started meanwhile too. False when none is left.</summary>
    /// <exception cref="Error">A script failed; the fibers after it were not ticked.</exception>
    public bool Tick() => Tick(fibers);

    public bool Tick(List<Fiber> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            Tick(list[i]);
        }

        RemoveStopped(list);
        return list.Count > 0;
    }

    /// <summary>Runs the fiber until it suspends or ends. False once it is stopped.</summary>
    /// <exception cref="Error">The script failed; the fiber stays as it was.</exception>
    public bool Tick(Fiber fiber)
    {
        if (fiber.IsStopped())
        {
            return false;
        }

        last_fiber = fiber;
        fiber.tick++;
        try
        {
            if (fiber.Resume() != QES.RUNNING)
            {
                Stop(fiber);
            }
        }
        catch (Exception cause)
        {
            throw Error.From(fiber, cause);
        }

        return !fiber.IsStopped();
    }

    /// <summary>
    /// Stops the fiber and runs its defers. A fiber that is stopped from within its own tick runs no further instruction,
    /// and is cleaned up as that tick ends.
    /// </summary>
    public void Stop(Fiber fiber) => Fiber.Del(fiber);

    public void Stop(int id)
    {
        if (FindFiber(id) is { } fiber)
        {
            Stop(fiber);
        }
    }

    /// <summary>Stops every fiber, the newest first.</summary>
    public void Stop()
    {
        while (fibers is [.., Fiber newest])
        {
            Stop(newest);
            Detach(newest);
        }
    }

    public void GetStackTrace(Dictionary<Fiber, List<TraceItem>> traces)
    {
        foreach (Fiber fiber in fibers)
        {
            fiber.GetStackTrace(traces[fiber] = []);
        }
    }

    private Fiber StartFiber()
    {
        Fiber fiber = Fiber.New(this);
        Register(fiber);
        return fiber;
    }

    private void RemoveStopped(List<Fiber> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            Fiber fiber = list[i];
            if (!fiber.IsStopped())
            {
                list[kept++] = fiber;
            }
            else if (list == fibers)
            {
                fiber.Unlist();
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }
}
