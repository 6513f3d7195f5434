
namespace qel.Tests;

/// <summary>
/// A host with a few natives of its own. Scripts report through "log", and the end of each tick that leaves a fiber
/// running is logged as "|".
/// </summary>
internal sealed class Host
{
    private readonly List<string> _log = [];
    private readonly ModuleLoader _loader;

    public Host()
    {
        Native("log", (_, stack, _, ref _) => Done(() => _log.Add(Show(stack.PopRelease()))));
        Native("logType", (_, stack, _, ref _) => Done(() => _log.Add(stack.PopRelease().type?.GetName() ?? "none")));
        Native("fail", (_, _, _, ref status) => Leave(out status, QES.FAILURE));
        Native("busy", (_, _, _, ref status) => Leave(out status, QES.RUNNING));
        Native("boom", (_, _, _, ref _) => throw new InvalidOperationException("boom"));
        _loader = new ModuleLoader(Types, Bundle.Of());
        Vm = new VM(Types, _loader);
    }

    public Types Types { get; } = new();

    public VM Vm { get; }

    public string Log => string.Join(' ', _log);

    public Assembler Module(string name = "test", params string[] imports) => new(Types, name, imports);

    public void Native(string name, FuncSymbolNative.Cb body) => Types.ns.Define(new FuncSymbolNative(name, Types.Void, body));

    public void Mount(Stream bundle) => _loader.Init(bundle);

    /// <summary>Bundles the modules and loads the first by name.</summary>
    public void Load(params Assembler[] modules)
    {
        Mount(Bundle.Of(modules));
        Assert.True(Vm.LoadModule(modules[0].Name));
    }

    /// <summary>Runs "main" until no fiber is left, checks the pools, and returns the log.</summary>
    public string Run(params Assembler[] modules)
    {
        Load(modules);
        VM.Fiber fiber = Vm.Start("main")!;
        while (Vm.Tick())
        {
            _log.Add("|");
            Assert.True(_log.Count < 100, "The script does not end: " + Log);
        }

        _log.AddRange(fiber.status == QES.SUCCESS ? [] : [fiber.status.ToString()]);
        AssertBalanced();
        return Log;
    }

    /// <summary>Stops and unloads everything, after which every object must be back in its pool, and null still null.</summary>
    public void AssertBalanced()
    {
        Val none = Vm.null_val;
        Assert.True(
            none is { _obj: null, _num: 0, _num2: 0, _num3: 0, _num4: 0 } && none.type == Types.Any,
            "The machine's null has changed: " + none);
        Vm.Stop();
        Vm.UnloadModules();
        int[] busy =
        [
            Vm.vals_pool.Busy, Vm.vlsts_pool.Busy, Vm.vmaps_pool.Busy, Vm.frames_pool.Busy, Vm.fibers_pool.Busy,
            Vm.fptrs_pool.Busy, Vm.coro_pool.Allocs - Vm.coro_pool.Free, Vm.null_val._refs - 1,
        ];
        Assert.Equal(new int[busy.Length], busy);
    }

    private static string Show(Val val) =>
        val.type == Types.Bool ? (val.bval ? "true" : "false")
        : val.type == Types.String ? val.str!
        : Types.IsNumeric(val.type) ? FormattableString.Invariant($"{val.num}")
        : val.obj?.ToString() ?? "null";

    private static ICoroutine? Done(Action action)
    {
        action();
        return null;
    }

    private static ICoroutine? Leave(out QES status, QES value)
    {
        status = value;
        return null;
    }
}
