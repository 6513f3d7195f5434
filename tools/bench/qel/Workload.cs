using qel.Assembling;

namespace Quorvel.Bench;

/// <summary>One program, written for our machine and in Lua, and the answer that it must give.</summary>
/// <param name="Qel">Assembler text for a function of this name. It takes the argument.</param>
/// <param name="Lua">A chunk that returns the answer.</param>
/// <param name="Fibers">How many fibers the host starts on the function; the answer is the sum of their results.</param>
/// <param name="Library">Declares the classes and functions that <paramref name="Qel"/> uses, before it is written.</param>
internal sealed partial record Workload(
    string Name, string Qel, string Lua, double Answer, double Argument, int Fibers = 1, Action<Assembler>? Library = null)
{
    public static readonly Workload Fib = new(
        "fib",
        """
            InitFrame 2; ArgVar 0
            GetVar 0; Constant 2; LT; JumpZ recurse
            GetVar 0; ReturnVal 1
        recurse:
            GetVar 0; Constant 1; Sub; Call fib 1
            GetVar 0; Constant 2; Sub; Call fib 1
            Add; ReturnVal 1
        """,
        """
        local function fib(n)
            if n < 2 then return n end
            return fib(n - 1) + fib(n - 2)
        end
        return fib(30)
        """,
        Answer: 832_040,
        Argument: 30);

    public static readonly Workload Loop = new(
        "loop",
        """
            InitFrame 4; ArgVar 0; DeclVar 1 int; DeclVar 2 float
        next:
            GetVar 1; GetVar 0; LT; JumpZ done
            GetVar 2; GetVar 1; Constant 2; Mul; Add; Constant 1; Sub; SetVar 2
            Inc 1; Jump next
        done:
            GetVar 2; ReturnVal 1
        """,
        """
        local sum = 0
        for i = 0, 9999999 do sum = sum + i * 2 - 1 end
        return sum
        """,
        Answer: 99_999_980_000_000,
        Argument: 10_000_000);
}
