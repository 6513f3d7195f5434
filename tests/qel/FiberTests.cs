/*
 * Runs small assembled scripts on a VM and checks what its host sees of fibers: results, ids,
 * pooling, error traces, stopping and defers. Most tests load modules through the Host, start
 * fibers by function name and advance them with Tick. AssertBalanced comes last there, because it
 * stops the fibers and unloads the modules before it counts the pools.
 */
namespace qel.Tests;

public sealed class FiberTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so fiber ids start again from 1.
    /// </summary>
    private readonly Host _host = new();

    private VM Vm => _host.Vm;

    [Fact]
    public void AHostPassesArgumentsAndReadsResultsInOrder()
    {
        _host.Load(Programs.Assemble(_host, ""));
        VM.Fiber fiber = Vm.Start("divide", Val.NewInt(Vm, 7), Val.NewInt(Vm, 2))!;

        Assert.False(Vm.Tick());
        Assert.Equal((1, QES.SUCCESS, 2), (fiber.Id, fiber.status, fiber.result.Count));
        // 7 and 2 give the remainder 1 first, then the quotient 3.5.
        Assert.Equal([1, 3.5], new[] { fiber.result.PopRelease().num, fiber.result.PopRelease().num });
        Assert.Null(Vm.Start("missing"));
        Assert.Null(Vm.Start("Base"));
        Assert.Throws<InvalidCastException>(() => Vm.Start("Base.Shout"));
        _host.AssertBalanced();
    }

    [Fact]
    public void AStoppedFiberIsNotHandedOutWhileItIsListed()
    {
        // Constant 2 is the id of stoppedInside, the second fiber started; main gets 3 and the
        // child it starts gets 4.
        _host.Load(Programs.Assemble(_host, "Constant 2; CallNative stop 1; GetFunc waiting; CallNative start 1; Pop"));
        VM.Fiber stoppedOutside = Vm.Start("waiting")!;
        Vm.Stop(stoppedOutside);
        VM.Fiber stoppedInside = Vm.Start("waiting")!;
        Vm.Start("main");
        Assert.NotSame(stoppedOutside, stoppedInside);

        Assert.True(Vm.Tick());
        VM.Fiber child = Assert.Single(Vm.fibers);
        Assert.Equal((4, 1, "waiter"), (child.Id, child.tick, _host.Log));

        Vm.Start("waiting");
        // Four earlier starts allocated four fibers, so this fifth one must have reused a fiber
        // returned to the pool.
        Assert.Equal(4, Vm.fibers_pool.Allocs);
        _host.AssertBalanced();
    }

    [Fact]
    public void AnErrorEndsTheTickAndTracesTheCallsThroughBlocksAndModules()
    {
        Assembler lib = _host.Module("lib");
        lib.Func("Explode", "Constant 1; Pop\nCallNative boom 0", lib.Class("Bomb"), FuncAttrib.Virtual);
        _host.Load(
            _host.Module("app", "lib")
                .Func("idle", "CallNative suspend 0")
                .Func("middle", "\n\nBlock SEQ { New Bomb; CallMethodVirt 0 0 }")
                .Func("main", "Block PARAL { Block SEQ { Call idle 0 }\n\n\nBlock SEQ { Call middle 0 } }"),
            lib);
        VM.Fiber[] fibers = [Vm.Start("idle")!, Vm.Start("main")!, Vm.Start("idle")!];

        var error = Assert.Throws<VM.Error>(() => Vm.Tick());

        Assert.Equal("boom", error.InnerException!.Message);
        Assert.Equal(
            [("lib.qel", "Explode", 2), ("app.qel", "middle", 3), ("app.qel", "main", 4)],
            error.trace.Select(item => (item.file, item.func, item.line)));
        Assert.StartsWith("\nat Explode(..) in lib.qel:2 (ip: 12)\nat middle", error.Message);
        // The throw ended the tick before the third fiber's turn.
        Assert.Equal([1, 1, 0], fibers.Select(fiber => fiber.tick));
        Assert.False(fibers[1].IsStopped());
        _host.AssertBalanced();
    }

    [Fact]
    public void AFiberThatReadsAGlobalOfItsUnloadedModuleFailsAndStillStopsCleanly()
    {
        _host.Load(_host.Module().Global("g", "Constant 1; SetVar 0").Func("main", Programs.Expand("yield; GetGVar 0; log")));
        VM.Fiber fiber = Vm.Start("main")!;
        Assert.True(Vm.Tick());
        // main is suspended at its yield here, so its next step, GetGVar, fails and log is never
        // reached.
        Vm.UnloadModule("test");

        Assert.IsType<NullReferenceException>(Assert.Throws<VM.Error>(() => Vm.Tick()).InnerException);
        Vm.Stop(fiber);

        Assert.Equal("", _host.Log);
        _host.AssertBalanced();
    }

    [Fact]
    public void ADeferThatThrowsRunsOnceAndASecondStopFinishesTheRest()
    {
        _host.Load(Programs.Assemble(_host, "Block DEFER { say a } Block DEFER { say b; CallNative boom 0 } Block PARAL { }"));
        VM.Fiber fiber = Vm.Start("main")!;
        // The empty PARAL block keeps main running, so both defers are still pending at the stop.
        Assert.True(Vm.Tick() && Vm.Tick());

        Assert.Throws<InvalidOperationException>(() => Vm.Stop(fiber));
        // Defers run last first: b has logged and thrown, which leaves only a for this call.
        Vm.Stop(fiber);

        Assert.Equal("b a", _host.Log);
        _host.AssertBalanced();
    }

    [Fact]
    public void TheArgumentWordRefusesWhatDoesNotFit()
    {
        var info = new FuncArgsInfo();
        Assert.True(info.SetArgsNum(63) && info.UseDefaultArg(0, true) && info.UseDefaultArg(25, true));
        Assert.False(info.IncArgsNum() || info.SetArgsNum(64) || info.UseDefaultArg(26, true) || info.IsDefaultArgUsed(26));
        // The low six bits hold the count, 63 or 0x3F, and default i sets bit 6 + i: 0 gives 0x40
        // and 25 gives 0x80000000. The refused calls changed nothing, and 63 less two defaults is
        // 61.
        Assert.Equal((0x8000007Fu, 61), (info.bits, info.CountRequiredArgs()));
    }
}
