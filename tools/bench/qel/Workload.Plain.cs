/*
 * Measures the basic parts of the language one by one: arithmetic, branches, calls with several
 * arguments, recursion and string building. Each workload holds a qel program, a Lua program with
 * the same result, that result as Answer and the Argument that sets how long the qel loop runs.
 * Calls go to functions that the Library callback adds to the module under the name used after
 * Call. The programs share no variables, so one can be changed without the others, as long as its
 * two texts and its Answer still agree.
 */
using qel;
using qel.Assembling;

namespace Quorvel.Bench;

// Programs as their authors would write them, in the code that a plain compiler makes of them: each expression in
// postfix order as it stands in the source, "x = e" as e then SetVar, "i++" as Inc, a for loop as its condition on top
// and its step before the jump back, "a && b" as JumpPeekZ over Pop and b, a call of a function value as the value, the
// arguments and LastArgToTop, and a fresh DeclVar for a variable that a closure made in a loop captures.
internal sealed partial record Workload
{
    /// <summary>
    /// The running total is pushed first and waits at the bottom of the stack while the terms are
    /// worked out, so each closing Add or Sub applies to it. With i = 1 the terms are 10 * -1,
    /// minus 2 * 1, plus 2, which adds -10. The final total is past the 32-bit signed range, so it
    /// needs a wider number.
    /// </summary>
    public static readonly Workload Formula = new(
        "formula",
        """
            InitFrame 5; ArgVar 0
            Constant 0; SetVar 1
            Constant 0; SetVar 2
        next:
            GetVar 2; GetVar 0; LT; JumpZ done
            GetVar 2; Constant 100; Mod; SetVar 3
            GetVar 1
            GetVar 3; Constant 3; Mul; Constant 7; Add; GetVar 3; Constant 2; Sub; Mul; Add
            GetVar 3; Constant 1; Add; GetVar 3; Constant 7; Mod; Mul; Sub
            GetVar 2; Constant 13; Mod; Constant 2; Mul; Add
            SetVar 1
            Inc 2; Jump next
        done:
            GetVar 1; ReturnVal 1
        """,
        """
        local total = 0
        for i = 0, 299999 do
            local x = i % 100
            total = total + (x * 3 + 7) * (x - 2) - (x + 1) * (x % 7) + (i % 13) * 2
        end
        return total
        """,
        Answer: 2_924_264_988,
        Argument: 300_000);

    /// <summary>
    /// Keeps many operands waiting: in the second statement the sum, a + 1, b, i % 3, a and 2 are
    /// all on the stack before the first Sub reduces them. Their order matters, since Sub takes the
    /// left side from below. For i = 2, a and b are both 2, so the sum loses 1 and then 3 * (2 + 2
    /// * 0) = 6.
    /// </summary>
    public static readonly Workload Pending = new(
        "pending",
        """
            InitFrame 6; ArgVar 0
            Constant 0; SetVar 1
            Constant 0; SetVar 2
        next:
            GetVar 2; GetVar 0; LT; JumpZ done
            GetVar 2; Constant 17; Mod; SetVar 3
            GetVar 2; Constant 5; Mod; SetVar 4
            GetVar 1; GetVar 2; GetVar 3; GetVar 4; Sub; Mul; Add; Constant 1; Sub; SetVar 1
            GetVar 1; GetVar 3; Constant 1; Add; GetVar 4; GetVar 2; Constant 3; Mod; GetVar 3; Constant 2; Sub; Mul; Add; Mul; Sub
            SetVar 1
            Inc 2; Jump next
        done:
            GetVar 1; ReturnVal 1
        """,
        """
        local sum = 0
        for i = 0, 249999 do
            local a = i % 17
            local b = i % 5
            sum = sum + i * (a - b) - 1
            sum = sum - (a + 1) * (b + (i % 3) * (a - 2))
        end
        return sum
        """,
        Answer: 187_476_750_568,
        Argument: 250_000);

    /// <summary>
    /// Halves even numbers and takes odd ones to 3x + 1 until they reach 1, for each start up to
    /// and including Argument, hence LTE. Division happens only for even x, so it stays exact. The
    /// peak is tested only after a rise. Both arms meet at counted, so each counts one step: a
    /// start of 3 takes 7 steps with a peak of 16, and a start of 1 takes none.
    /// </summary>
    public static readonly Workload Branches = new(
        "branches",
        """
            InitFrame 6; ArgVar 0
            Constant 0; SetVar 1
            Constant 0; SetVar 2
            Constant 1; SetVar 3
        each:
            GetVar 3; GetVar 0; LTE; JumpZ done
            GetVar 3; SetVar 4
        step:
            GetVar 4; Constant 1; NotEqual; JumpZ reached
            GetVar 4; Constant 2; Mod; Constant 0; Equal; JumpZ odd
            GetVar 4; Constant 2; Div; SetVar 4
            Jump counted
        odd:
            GetVar 4; Constant 3; Mul; Constant 1; Add; SetVar 4
            GetVar 4; GetVar 2; GT; JumpZ counted
            GetVar 4; SetVar 2
        counted:
            Inc 1; Jump step
        reached:
            Inc 3; Jump each
        done:
            GetVar 1; GetVar 2; Add; ReturnVal 1
        """,
        """
        local steps, peak = 0, 0
        for i = 1, 3000 do
            local x = i
            while x ~= 1 do
                if x % 2 == 0 then
                    x = x / 2
                else
                    x = x * 3 + 1
                    if x > peak then peak = x end
                end
                steps = steps + 1
            end
        end
        return steps + peak
        """,
        Answer: 1_491_999,
        Argument: 3000);

    /// <summary>
    /// Arguments are pushed in the order of blend's ArgVar lines, above the waiting total that Add
    /// then uses. For i = 12 they are 2, 5, 12 and 3, so lo is 10, hi is 15 and the result is 25 -
    /// 2 + 5 = 28. The largest lo + hi is 156, so the remainder by 1000 leaves it as it is.
    /// </summary>
    public static readonly Workload Arguments = new(
        "arguments",
        """
            InitFrame 4; ArgVar 0
            Constant 0; SetVar 1
            Constant 0; SetVar 2
        next:
            GetVar 2; GetVar 0; LT; JumpZ done
            GetVar 1; GetVar 2; Constant 10; Mod; GetVar 2; Constant 7; Mod; GetVar 2; Constant 100; Mod; Constant 3; Call blend 4
            Add; SetVar 1
            Inc 2; Jump next
        done:
            GetVar 1; ReturnVal 1
        """,
        """
        local function blend(a, b, c, d)
            local lo = a * b
            local hi = c + d
            local mid = (lo + hi) % 1000
            return mid - a + b
        end
        local total = 0
        for i = 0, 199999 do
            total = total + blend(i % 10, i % 7, i % 100, 3)
        end
        return total
        """,
        Answer: 12_899_976,
        Argument: 200_000,
        Library: module => module.Func("blend", """
            InitFrame 8; ArgVar 0; ArgVar 1; ArgVar 2; ArgVar 3
            GetVar 0; GetVar 1; Mul; SetVar 4
            GetVar 2; GetVar 3; Add; SetVar 5
            GetVar 4; GetVar 5; Add; Constant 1000; Mod; SetVar 6
            GetVar 6; GetVar 0; Sub; GetVar 1; Add; ReturnVal 1
            """));

    /// <summary>
    /// In tak the three inner results stay on the stack and become the arguments of the last call
    /// without passing through variables, so the inner calls must keep their order. When y is not
    /// below x the recursion ends with z. The rounds use y = 10, 11 and 12 four times each, so
    /// Answer is four times the sum of those three results, 25.
    /// </summary>
    public static readonly Workload Takeuchi = new(
        "takeuchi",
        """
            InitFrame 4; ArgVar 0
            Constant 0; SetVar 1
            Constant 0; SetVar 2
        round:
            GetVar 2; GetVar 0; LT; JumpZ done
            GetVar 1; Constant 18; GetVar 2; Constant 3; Mod; Constant 10; Add; Constant 6; Call tak 3; Add; SetVar 1
            Inc 2; Jump round
        done:
            GetVar 1; ReturnVal 1
        """,
        """
        local function tak(x, y, z)
            if y < x then
                return tak(tak(x - 1, y, z), tak(y - 1, z, x), tak(z - 1, x, y))
            end
            return z
        end
        local total = 0
        for r = 0, 11 do
            total = total + tak(18, r % 3 + 10, 6)
        end
        return total
        """,
        Answer: 100,
        Argument: 12,
        Library: module => module.Func("tak", """
                InitFrame 4; ArgVar 0; ArgVar 1; ArgVar 2
                GetVar 1; GetVar 0; LT; JumpZ bottom
                GetVar 0; Constant 1; Sub; GetVar 1; GetVar 2; Call tak 3
                GetVar 1; Constant 1; Sub; GetVar 2; GetVar 0; Call tak 3
                GetVar 2; Constant 1; Sub; GetVar 0; GetVar 1; Call tak 3
                Call tak 3; ReturnVal 1
            bottom:
                GetVar 2; ReturnVal 1
            """));

    /// <summary>
    /// Compares strings by their text, each built anew from numbers that TypeCast turns into text.
    /// The two labels agree only when i is a multiple of 125, as 7i and i then leave the same
    /// remainder by 250 and always do by 3: 800 times. The text 'p7-1' needs i % 250 = 7 and i % 3
    /// = 1, so it comes every 750 rounds, 134 times, each worth 10. Together that is 2140.
    /// </summary>
    public static readonly Workload Strings = new(
        "strings",
        """
            InitFrame 6; ArgVar 0
            Constant 0; SetVar 1
            Constant 0; SetVar 2
        next:
            GetVar 2; GetVar 0; LT; JumpZ done
            Constant 'p'; GetVar 2; Constant 250; Mod; TypeCast string 0; Add; Constant '-'; Add
            GetVar 2; Constant 3; Mod; TypeCast string 0; Add; SetVar 3
            Constant 'p'; GetVar 2; Constant 7; Mul; Constant 250; Mod; TypeCast string 0; Add; Constant '-'; Add
            GetVar 2; Constant 7; Mul; Constant 3; Mod; TypeCast string 0; Add; SetVar 4
            GetVar 3; GetVar 4; Equal; JumpZ apart
            Inc 1
        apart:
            GetVar 3; Constant 'p7-1'; Equal; JumpZ unlike
            GetVar 1; Constant 10; Add; SetVar 1
        unlike:
            Inc 2; Jump next
        done:
            GetVar 1; ReturnVal 1
        """,
        """
        local same = 0
        for i = 0, 99999 do
            local label = "p" .. (i % 250) .. "-" .. (i % 3)
            local other = "p" .. (i * 7 % 250) .. "-" .. (i * 7 % 3)
            if label == other then same = same + 1 end
            if label == "p7-1" then same = same + 10 end
        end
        return same
        """,
        Answer: 2140,
        Argument: 100_000);
}
