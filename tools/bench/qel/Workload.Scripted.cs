/*
 * Times fiber switches, method calls, list and map access and closure calls, each in a loop whose
 * length comes from Argument. Library callbacks add the globals, classes and functions that the
 * program texts refer to, by name for classes and functions and by slot number for globals and
 * members. All gathers the workloads of the whole record by hand, so a new field is not part of it
 * until its name is added there.
 */
using qel;
using qel.Assembling;

namespace Quorvel.Bench;

// Workloads that leave the number-only short cuts: objects, containers, closures, and fibers that a script runs.
internal sealed partial record Workload
{
    /// <summary>
    /// Starts Argument fibers, then yields in a loop until the second global shows that all have
    /// finished; yielding is what gives them their turns. Both globals are set to 0 at entry, so a
    /// repeated run doesn't begin with old totals. Global total is slot 0 and finished slot 1, in
    /// the order of the Library calls. Each fiber yields 1000 times and adds its own count at the
    /// end, so 1000 fibers give 1000000. The Pop drops the value that start leaves for each fiber.
    /// </summary>
    public static readonly Workload Resume = new(
        "resume",
        """
            InitFrame 3; ArgVar 0; DeclVar 1 int; Constant 0; SetGVar 0; Constant 0; SetGVar 1
        spawn:
            GetVar 1; GetVar 0; LT; JumpZ wait
            GetFunc body; CallNative start 1; Pop
            Inc 1; Jump spawn
        wait:
            GetGVar 1; GetVar 0; LT; JumpZ done
            CallNative yield 0; Jump wait
        done:
            GetGVar 0; ReturnVal 1
        """,
        """
        local finished, total = 0, 0
        local function body()
            local count = 0
            while count < 1000 do
                coroutine.yield()
                count = count + 1
            end
            total = total + count
            finished = finished + 1
        end
        local fibers, resume = {}, coroutine.resume
        for i = 1, 1000 do fibers[i] = coroutine.create(body) end
        while finished < 1000 do
            for i = 1, 1000 do resume(fibers[i]) end
        end
        return total
        """,
        Answer: 1_000_000,
        Argument: 1000,
        Library: module => module
            .Global("total", "Constant 0; SetVar 0")
            .Global("finished", "Constant 0; SetVar 1")
            .Func("body", """
                    InitFrame 2; DeclVar 0 int
                next:
                    GetVar 0; Constant 1000; LT; JumpZ done
                    CallNative yield 0
                    Inc 0; Jump next
                done:
                    GetGVar 0; GetVar 0; Add; SetGVar 0
                    GetGVar 1; Constant 1; Add; SetGVar 1
                """));

    /// <summary>
    /// Only step is set before the loop, so value relies on a new instance's field starting at 0.
    /// Each call adds 2 * n and returns the new value, and just the last one is kept: 2 * (0 + 1 +
    /// ... + 999999) = 999999000000.
    /// </summary>
    public static readonly Workload Method = new(
        "method",
        """
            InitFrame 5; ArgVar 0; DeclVar 2 int; DeclVar 3 float
            New Counter; SetVar 1; Constant 2; GetVar 1; SetAttr 1
        next:
            GetVar 2; GetVar 0; LT; JumpZ done
            GetVar 1; GetVar 2; CallMethod 2 1; SetVar 3
            Inc 2; Jump next
        done:
            GetVar 3; ReturnVal 1
        """,
        """
        local Counter = {}
        Counter.__index = Counter
        function Counter:bump(n)
            self.value = self.value + self.step * n
            return self.value
        end
        local counter = setmetatable({ value = 0, step = 2 }, Counter)
        local last = 0
        for i = 0, 999999 do last = counter:bump(i) end
        return last
        """,
        Answer: 999_999_000_000,
        Argument: 1_000_000,
        Library: module =>
        {
            // Slots follow the declarations: value is 0, step is 1 and bump is 2, the number that
            // CallMethod 2 1 uses with one argument. A third field would push bump to 3.
            ClassSymbolScript counter = module.Class("Counter", fields: ["float value", "float step"]);
            // Variable 0 already holds the instance, so the argument goes to variable 1. The field
            // is read again after SetAttr, which leaves nothing on the stack to return.
            module.Func("bump", """
                InitFrame 3; ArgVar 1
                GetVar 0; GetAttr 0; GetVar 0; GetAttr 1; GetVar 1; Mul; Add; GetVar 0; SetAttr 0
                GetVar 0; GetAttr 0; ReturnVal 1
                """, counter);
        });

    /// <summary>
    /// The fill inserts each key with 0, so the main loop can read a map entry before writing it.
    /// DeclVar 4 starts the counter again at 0 before each later loop. The new element is kept in
    /// variable 6 because it is both written to the list and added to the map. Each of the 16
    /// places is raised 62500 times from its start of 1 to 16, which gives 62500 * 136 + 16 *
    /// (62500 * 62501 / 2) = 31259000000.
    /// </summary>
    public static readonly Workload Containers = new(
        "containers",
        """
            InitFrame 8; ArgVar 0; DeclVar 4 int
            New []int; SetVar 1; New []int; SetVar 2; New [int]float; SetVar 3
        fill:
            GetVar 4; Constant 16; LT; JumpZ filled
            GetVar 1; GetVar 4; Constant 1; Add; CallMethodNative 0 1
            GetVar 2; GetVar 4; Constant 1000; Mul; CallMethodNative 0 1
            GetVar 3; GetVar 2; GetVar 4; ArrIdx; Constant 0; CallMethodNative 0 2
            Inc 4; Jump fill
        filled:
            DeclVar 4 int
        next:
            GetVar 4; GetVar 0; LT; JumpZ sum
            GetVar 4; Constant 16; Mod; SetVar 5
            GetVar 1; GetVar 5; ArrIdx; Constant 1; Add; SetVar 6
            GetVar 6; GetVar 1; GetVar 5; ArrIdxW
            GetVar 3; GetVar 2; GetVar 5; ArrIdx; MapIdx; GetVar 6; Add; GetVar 3; GetVar 2; GetVar 5; ArrIdx; MapIdxW
            Inc 4; Jump next
        sum:
            DeclVar 4 int; DeclVar 6 float
        add:
            GetVar 4; Constant 16; LT; JumpZ done
            GetVar 6; GetVar 3; GetVar 2; GetVar 4; ArrIdx; MapIdx; Add; SetVar 6
            Inc 4; Jump add
        done:
            GetVar 6; ReturnVal 1
        """,
        """
        local list, keys, map = {}, {}, {}
        for i = 1, 16 do
            list[i] = i
            keys[i] = (i - 1) * 1000
            map[keys[i]] = 0
        end
        for n = 0, 999999 do
            local j = n % 16 + 1
            local v = list[j] + 1
            list[j] = v
            map[keys[j]] = map[keys[j]] + v
        end
        local total = 0
        for i = 1, 16 do total = total + map[keys[i]] end
        return total
        """,
        Answer: 31_259_000_000,
        Argument: 1_000_000);

    /// <summary>
    /// The captured total outlives the call of make, so each call of the lambda adds to what the
    /// last one left. UseUpval 1 0 puts make's variable 1, the total, in the lambda's variable 0,
    /// and UseUpval 0 1 puts the step in variable 1; the lambda's own argument therefore goes to
    /// variable 2. Changing either pair means renumbering the lambda. CallPtr takes the function
    /// from the top of the stack, above its argument.
    /// </summary>
    public static readonly Workload Closure = new(
        "closure",
        """
            InitFrame 5; ArgVar 0; DeclVar 2 int; DeclVar 3 float
            Constant 2; Call make 1; SetVar 1
        next:
            GetVar 2; GetVar 0; LT; JumpZ done
            GetVar 2; GetFuncFromVar 1; CallPtr 1; SetVar 3
            Inc 2; Jump next
        done:
            GetVar 3; ReturnVal 1
        """,
        """
        local function make(step)
            local total = 0
            return function(n)
                total = total + n * step
                return total
            end
        end
        local add, last = make(2), 0
        for i = 0, 999999 do last = add(i) end
        return last
        """,
        Answer: 999_999_000_000,
        Argument: 1_000_000,
        Library: module => module.Func("make", """
            InitFrame 3; ArgVar 0; DeclVar 1 float
            Lambda { InitFrame 4; ArgVar 2; GetVar 0; GetVar 2; GetVar 1; Mul; Add; SetVar 0; GetVar 0; ReturnVal 1 }
            UseUpval 1 0; UseUpval 0 1; ReturnVal 1
            """));

    /// <summary>A property, since the fields it lists stand in several files, whose order of setting is not fixed.</summary>
    public static Workload[] All =>
    [
        Fib, Loop, Resume, Method, Containers, Closure, Formula, Pending, Branches, Arguments, Takeuchi, Strings, NumberKeys,
        StringKeys, KeyFormulas, Matrix, Walk, Sort, MapFold, Tree, Yielding, Shapes, Particles, Sieve, Queue,
    ];
}
