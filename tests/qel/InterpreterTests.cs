/*
 * Runs bytecode in fresh hosts and compares the logged text or the error with the expected one.
 * Programs.All supplies the named programs, and the opcode check reads their main texts as
 * written. Generated formulas run twice, through ExecuteOnce and through Host.Run, and both logs
 * must agree. Faulty snippets are started and ticked directly, because the test needs the fiber in
 * hand to stop it after the error.
 */
using System.Text.RegularExpressions;

namespace qel.Tests;

public sealed class InterpreterTests
{
    public static TheoryData<string> ProgramNames => [.. Programs.All.Keys];

    [Theory]
    [MemberData(nameof(ProgramNames))]
    public void AProgramLogsWhatItShouldAndLeavesThePoolsInBalance(string name)
    {
        var host = new Host();
        Assert.Equal(Programs.All[name].Log, host.Run(Programs.Assemble(host, Programs.All[name].Main)));
    }

    /// <summary>
    /// Ties the programs to the Opcodes enum: an opcode outside the four exempt ones whose name is
    /// no whole word in any main text fails the last assertion, and a change in their number fails
    /// the count of 68.
    /// </summary>
    [Fact]
    public void TheProgramsUseEveryOpcode()
    {
        string[] usedByTheSharedFunctions = ["ArgVar", "DefArg", "ReturnVal", "ExitFrame"];
        IEnumerable<string> words = Programs.All.Values.SelectMany(program => Regex.Split(program.Main, @"\W+"));
        Assert.Equal(68, Enum.GetNames<Opcodes>().Length);
        Assert.Empty(Enum.GetNames<Opcodes>().Except(words).Except(usedByTheSharedFunctions));
    }

    [Fact]
    public void FormulasGiveWhatSingleStepsGive()
    {
        var random = new Random(7);
        string Pick(params string[] choices) => choices[random.Next(choices.Length)];
        string Expression(int depth) => depth == 0 || random.Next(4) == 0
            ? Pick("GetVar 0", "GetVar 1", "GetVar 2", "Constant 2", "Constant -0.5", "Constant true", "Constant 's'")
            : $"{Expression(depth - 1)} {Expression(depth - 1)} {Pick("Add", "Add", "Sub", "Mul", "Div", "Mod", "LT", "GTE")}";
        // An expression leaves one value on the stack and each ending consumes it, so statements
        // can follow one another freely. The label carries i because all eight share one function.
        string Statement(int i) =>
            Expression(4) + Pick(" SetVar 0", " SetVar 1", " SetVar 2", $" JumpZ l{i}; Inc 0; l{i}:", " log");

        for (int round = 0; round < 200; round++)
        {
            string code = Programs.Expand($"""
                InitFrame 4; Constant 3; SetVar 0; Constant 1.5; SetVar 1; Constant 't'; SetVar 2
                {string.Join('\n', Enumerable.Range(0, 8).Select(Statement))}
                GetVar 0; log; GetVar 1; log; GetVar 2; CallNative logType 1
                """);
            // Driven by hand, one ExecuteOnce at a time until no region is left, this host gives
            // the log that Run has to match.
            var stepped = new Host();
            stepped.Load(stepped.Module().Func("main", code));
            VM.ExecState exec = stepped.Vm.Start("main")!.exec;
            while (exec.regions.Count > 0)
            {
                stepped.Vm.ExecuteOnce(exec);
            }

            var host = new Host();
            Assert.Equal(stepped.Log, host.Run(host.Module().Func("main", code)));
        }
    }

    /// <summary>
    /// A row holds the code, the exact type of the inner exception and a part of its message, where
    /// an empty part accepts any. Plain endless recursion runs out of an array's bounds, while
    /// recursion inside a block meets the nesting limit.
    /// </summary>
    [Theory]
    [InlineData("20", typeof(InvalidDataException), "Not supported opcode: 20")]
    [InlineData("Block IF { }", typeof(InvalidDataException), "Not supported block type: IF")]
    [InlineData("Block PARAL { Pop }", typeof(InvalidDataException), "only blocks")]
    [InlineData("Block DEFER { yield }", typeof(InvalidOperationException), "Defer execution invalid status: RUNNING")]
    [InlineData("Block DEFER { Block DEFER { } }", typeof(InvalidOperationException), "defer block")]
    [InlineData("New int", typeof(InvalidOperationException), "Not a class symbol: int")]
    [InlineData("DeclVar 0 []int; GetVar 0; GetAttr 3", typeof(InvalidOperationException), "Not a ValList: ([]int) num:0")]
    [InlineData("New [int]int; Constant 1; MapIdx", typeof(KeyNotFoundException), "")]
    [InlineData("New []int; Constant 0; ArrIdx", typeof(ArgumentOutOfRangeException), "")]
    [InlineData("Constant 1; GetAttr 0", typeof(InvalidCastException), "")]
    [InlineData("Constant null; CallPtr 0", typeof(NullReferenceException), "")]
    [InlineData("Pop; Pop", typeof(IndexOutOfRangeException), "")]
    [InlineData("GetVar 200", typeof(IndexOutOfRangeException), "")]
    [InlineData("InitFrame 4; GetVar 2", typeof(NullReferenceException), "")]
    [InlineData("again: Constant 1; Jump again", typeof(IndexOutOfRangeException), "")]
    [InlineData("Call main 0", typeof(IndexOutOfRangeException), "")]
    [InlineData("Block SEQ { Call main 0 }", typeof(InvalidOperationException), "nested too deep")]
    public void BadCodeIsAnErrorAfterWhichTheFiberCanBeStopped(string code, Type cause, string message)
    {
        var host = new Host();
        host.Load(host.Module().Func("main", Programs.Expand(code)));
        VM.Fiber fiber = host.Vm.Start("main")!;

        Exception error = Assert.Throws<VM.Error>(() => host.Vm.Tick()).InnerException!;
        Assert.IsType(cause, error);
        Assert.Contains(message, error.Message);

        // The failed fiber must still accept a stop, after which Tick has to report False.
        host.Vm.Stop(fiber);
        Assert.False(host.Vm.Tick());
    }
}
