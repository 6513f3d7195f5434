namespace qel.Tests;

/// <summary>
/// Random programs must run the same through the main loop, with every short cut it takes, and by single steps all the
/// way down, which take none: the same log, the same failure if any, and every pooled object back in its pool.
/// </summary>
public sealed class RandomProgramTests
{
    // Enough programs that a short cut wrong in one rare case is met, few enough to take a few seconds.
    private const int Count = 400;

    [Fact]
    public void RandomProgramsRunTheSameNormallyAndBySingleSteps()
    {
        for (int seed = 1; seed <= Count; seed++)
        {
            RandomProgram program = RandomProgram.Make(seed);
            (string normal, string? normalPools) = Run(program, stepped: false);
            (string stepped, string? steppedPools) = Run(program, stepped: true);
            if (normal != stepped)
            {
                Assert.Fail($"Program {seed} runs\n{normal}\nnormally, and\n{stepped}\nby single steps:\n{program}");
            }

            if ((normalPools ?? steppedPools) is { } unbalanced)
            {
                Assert.Fail($"Program {seed} leaves {unbalanced}:\n{program}");
            }
        }
    }

    /// <summary>The log with how the program ended, and what was left out of balance, if anything.</summary>
    private static (string Log, string? Unbalanced) Run(RandomProgram program, bool stepped)
    {
        var host = new Host();
        host.Load(Programs.Assemble(host, program.Main, program.Functions));
        VM.Fiber fiber = host.Vm.Start("main")!;
        string ending;
        try
        {
            if (stepped)
            {
                for (long steps = 0; fiber.exec.regions.Count > 0; steps++)
                {
                    Assert.True(steps < 10_000_000, "The program does not end");
                    host.Vm.ExecuteOnce(fiber.exec);
                }
            }
            else
            {
                for (int ticks = 0; host.Vm.Tick(); ticks++)
                {
                    Assert.True(ticks < 100_000, "The program does not end");
                }
            }

            ending = "ended";
        }
        catch (Exception error)
        {
            ending = "failed: " + (error is VM.Error { InnerException: { } cause } ? cause : error).GetType().Name;
        }

        string? unbalanced = null;
        try
        {
            host.AssertBalanced();
        }
        catch (Exception error)
        {
            unbalanced = error.Message;
        }

        return (host.Log + "\n" + ending, unbalanced);
    }
}
