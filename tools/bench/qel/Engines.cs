/*
 * Puts a workload behind the same kind of delegate for the qel VM and two Lua interpreters, each
 * of which keeps its VM, script or state from one call to the next.
 */
using Lua;
using Lua.Standard;
using qel;
using qel.Assembling;

namespace Quorvel.Bench;

/// <summary>Each prepares a workload, compiling and loading included, and returns what runs it to its answer.</summary>
internal static class Engines
{
    public static Func<double> Qel(Workload workload)
    {
        var types = new Types();
        var module = new Assembler(types, "bench");
        workload.Library?.Invoke(module);
        module.Func(workload.Name, workload.Qel);
        var vm = new VM(types, new ModuleLoader(types, Bundle.Of(module)));
        vm.LoadModule("bench");
        var fibers = new VM.Fiber[workload.Fibers];
        return () =>
        {
            // All fibers start before the first Tick, so that they are alive together, each with
            // the same argument.
            for (int i = 0; i < fibers.Length; i++)
            {
                fibers[i] = vm.Start(workload.Name, Val.NewInt(vm, workload.Argument))!;
            }

            while (vm.Tick())
            {
            }

            double sum = 0;
            foreach (VM.Fiber fiber in fibers)
            {
                // The answer is the sum over all fibers: three that end with 5 give 15. Popping
                // also releases each result, so repeated runs do not pile up values.
                sum += fiber.result.PopRelease().num;
            }

            return sum;
        };
    }

    public static Func<double> MoonSharp(Workload workload)
    {
        var script = new MoonSharp.Interpreter.Script();
        var chunk = script.LoadString(workload.Lua);
        return () => script.Call(chunk).Number;
    }

    public static Func<double> LuaCSharp(Workload workload)
    {
        var state = LuaState.Create();
        state.OpenStandardLibraries();
        var chunk = state.Load(workload.Lua, workload.Name);
        // Result blocks until the script has ended, so the caller's timing covers the whole run.
        return () => state.ExecuteAsync(chunk).AsTask().Result[0].Read<double>();
    }
}
