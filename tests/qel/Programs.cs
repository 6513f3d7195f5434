/*
 * Supplies the test programs together with the functions, classes and natives they rely on. A test
 * passes the Main text of an entry to Assemble, which binds the host classes to the host's types,
 * fills a module with the shared functions and classes, and adds main last. Each function body
 * goes through Expand on its way to the assembler. The programs address globals, fields and
 * methods by number, so the order of the definitions in Assemble matters to the expected logs.
 */
using System.Text.RegularExpressions;

namespace qel.Tests;

/// <summary>
/// Small programs and what they log. Besides the assembler's syntax, "log" stands for the call of that native, "yield"
/// likewise, and "say x" logs the text x.
/// </summary>
internal static partial class Programs
{
    /// <summary>
    /// Main is the text before Expand. In Log a bar stands for the end of a tick in which something
    /// still waited. Take the program where a parallel block ends with its first branch: all three
    /// branches start in the first tick, but only third is logged. In the next tick the second
    /// branch finishes, its own defer says winner, and the others are ended, so waiter and loser
    /// follow, then the block's defer, then after. The entry maps is also used by name in
    /// ModuleFormatTests.
    /// </summary>
    public static readonly Dictionary<string, (string Main, string Log)> All = new()
    {
        ["arithmetic"] = ("""
            Constant 7; Constant 2; Sub; log; Constant 7; Constant 2; Div; log; Constant 1; Constant 0; Div; log
            Constant 7; Constant -2; Mod; log; Constant -7; Constant 2; Mod; log; Constant 3; UnaryNeg; Constant 1.5; Mul; log
            Constant 1; Constant 2; Add; CallNative logType 1
            """, "5 3.5 Infinity 1 -1 -4.5 float"),
        ["strings"] = ("""
            InitFrame 2; Constant 'a'; SetVar 0
            GetVar 0; GetVar 0; Add; log; Constant 1; GetVar 0; Add; log; GetVar 0; Constant 'a'; Equal; log
            """, "aa 1 true"),
        ["bits and logic"] = ("""
            Constant 5.7; Constant 2; BitOr; log; Constant -5.7; Constant -1; BitAnd; log
            Constant true; Constant 2; And; log; Constant false; Constant 1; Or; log; Constant 2; UnaryNot; log
            Constant 1; Constant true; NotEqual; log; Constant null; Constant null; Equal; log
            """, "7 -5 false true true false true"),
        ["comparisons"] = ("""
            Constant 1; Constant 1; LT; log; Constant 1; Constant 1; LTE; log
            Constant 2; Constant 1; GT; log; Constant 0; Constant 1; GTE; log
            """, "false true true false"),
        ["only one is true"] = ("""
            Constant 2; JumpZ a; say wrong; a:
            Constant false; JumpPeekZ b; say wrong; b: JumpPeekNZ c; say fell; c: log
            Constant true; JumpPeekNZ d; say wrong; d: JumpPeekZ e; say fell; e: Pop
            """, "fell false fell"),
        ["loop"] = ("""
            InitFrame 3; Constant 3; SetVar 0; DeclVar 1 int
            next: GetVar 0; Constant 0; GT; JumpZ done; GetVar 1; GetVar 0; Add; SetVar 1; Dec 0; Jump next
            done: GetVar 1; log; GetVar 0; CallNative logType 1
            """, "6 int"),
        ["variables are pushed, not copied"] = ("InitFrame 2; DeclVar 0 int; GetVar 0; Inc 0; Constant 5; Add; log", "6"),
        ["a number replaces a list"] = ("""
            InitFrame 2; New []int; SetVar 0; Constant 1; Constant 2; Add; SetVar 0; GetVar 0; log
            """, "3"),
        ["defaults of types"] = ("""
            InitFrame 2; DeclVar 0 bool; GetVar 0; log; DeclVar 0 string; GetVar 0; Constant 'x'; Add; log
            DeclVar 0 []int; GetVar 0; log; GetVar 0; CallNative logType 1
            """, "false x null []int"),
        ["slots beyond those declared"] = ("InitFrame 1; New []int; SetVar 9", ""),
        ["casts"] = ("""
            Constant -2.9; TypeCast int 0; log; Constant true; TypeCast string 0; log; Constant 1.5; TypeCast string 0; log
            Constant 1; TypeCast float 0; CallNative logType 1; Constant 1; TypeCast float 1; CallNative logType 1
            New []int; Constant 4; ArrAddInplace; TypeCast []int 1; Constant 0; ArrIdx; log
            """, "-2 1 1.5 int float 4"),
        ["types as values"] = ("""
            Typeof [string][]int; GetAttr 0; log; Constant 1; CallNative type 1; GetAttr 0; log
            """, "[string][]int int"),
        ["arguments and results"] = ("""
            Constant 7; Constant 2; Call divide 2; log; log; Constant 9; Constant 3; CallFunc divide 2; log; Pop
            """, "1 3.5 0"),
        ["by value and by reference"] = ("""
            InitFrame 3; DeclVar 0 int; DeclVar 1 int; GetVar 0; GetVar 1; Call bump 2; GetVar 0; log; GetVar 1; log
            """, "0 1"),
        ["default arguments"] = ("""
            Constant 1; Constant 2; Call pair 2; Constant 1; Call pair 129; Constant 2; Call pair 65; Call pair 192
            """, "1 2 1 b a 2 a b"),
        ["function values"] = ("""
            InitFrame 2; GetFunc divide; SetVar 0
            GetFuncFromVar 0; Constant 8; Constant 2; LastArgToTop 2; CallPtr 2; Pop; log
            Constant 'native'; GetFuncNative log; CallPtr 1; GetFuncNative yield; CallPtr 0; say resumed
            """, "4 native | resumed"),
        ["closures share and outlive their variables"] = ("""
            InitFrame 3; Call counter 0; SetVar 0; GetVar 0; CallPtr 0; log; GetVar 0; CallPtr 0; log
            DeclVar 1 int; Lambda { InitFrame 2; Inc 0; Return } UseUpval 1 0; CallPtr 0; GetVar 1; log
            """, "1 2 1"),
        ["captures in any order"] = ("""
            InitFrame 3; Constant 'x'; SetVar 0; Constant 'y'; SetVar 1
            Lambda { InitFrame 3; GetVar 0; log; GetVar 1; log; Return } UseUpval 1 1; UseUpval 0 0; CallPtr 0
            """, "x y"),
        ["arrays"] = ("""
            InitFrame 2; New []int; Constant 1; ArrAddInplace; Constant 2; ArrAddInplace; SetVar 0
            GetVar 0; Constant 2; CallMethodNative 0 1; GetVar 0; Constant 2; CallMethodNative 4 1; log
            GetVar 0; Constant 3; CallMethodNative 4 1; log
            Constant 9; GetVar 0; Constant 1; ArrIdxW; GetVar 0; Constant 0; CallMethodNative 1 1
            GetVar 0; Constant 0; ArrIdx; log
            GetVar 0; GetAttr 3; log; GetVar 0; CallMethodNative 2 0; GetVar 0; GetAttr 3; log
            """, "1 -1 9 2 0"),
        ["an element assigned to itself, and while held"] = ("""
            InitFrame 3; New [][]int; New []int; Constant 5; ArrAddInplace; ArrAddInplace; SetVar 0
            GetVar 0; Constant 0; ArrIdx; GetVar 0; Constant 0; ArrIdxW; GetVar 0; Constant 0; ArrIdx; Constant 0; ArrIdx; log
            GetVar 0; Constant 0; ArrIdx; ArgRef 1; New []int; GetVar 0; Constant 0; ArrIdxW; GetVar 1; GetAttr 3; log
            """, "5 0"),
        ["maps"] = ("""
            InitFrame 3; New [string]int; Constant 'a'; Constant 1; MapAddInplace; SetVar 0
            Constant 2; GetVar 0; Constant 'a'; MapIdxW; GetVar 0; Constant 'a'; MapIdx; log
            GetVar 0; Constant 'b'; Constant 3; CallMethodNative 0 2; GetVar 0; Constant 'a'; CallMethodNative 1 1
            GetVar 0; Constant 'a'; CallMethodNative 4 1; log; GetVar 0; Constant 'a'; CallMethodNative 5 1; log; log
            GetVar 0; GetAttr 6; SetVar 1
            next: GetVar 1; GetAttr 0; JumpZ done; GetVar 1; CallMethodNative 1 0; log; log; Jump next
            done: GetVar 0; CallMethodNative 2 0; GetVar 0; GetAttr 3; log
            """, "2 false false null b 3 0"),
        ["a map's value overwritten while held, and outliving the map"] = ("""
            InitFrame 3; New [int][]int; Constant 1; New []int; MapAddInplace; SetVar 0
            GetVar 0; Constant 1; MapIdx; ArgRef 1
            New []int; Constant 6; ArrAddInplace; GetVar 0; Constant true; MapIdxW; GetVar 1; GetAttr 3; log
            New [int]string; Constant 1; Constant 'kept'; MapAddInplace; Constant 1; CallMethodNative 5 1; log; log
            """, "1 true kept"),
        ["fields"] = ("""
            InitFrame 3; New Derived; Constant 4; SetAttrInplace 0; SetVar 0; GetVar 0; GetAttr 0; log
            GetVar 0; RefAttr 4; ArgRef 1; New []int; Constant 8; ArrAddInplace; GetVar 0; SetAttr 4
            GetVar 1; Constant 0; ArrIdx; log; New []int; GetVar 0; SetAttr 4; GetVar 0; GetAttr 4; GetAttr 3; log
            """, "4 8 0"),
        ["plain, virtual and interface dispatch"] = ("""
            New Leaf; Constant 2; SetAttrInplace 0; Constant 3; CallMethod 1 1
            New Base; CallMethodVirt 2 0; New Leaf; CallMethodVirt 2 0
            New Base; CallMethodIface 0 INamed 0; New Leaf; CallMethodIface 0 INamed 0; New Leaf; CallMethodIface 0 ILoud 0
            """, "5 base derived base derived loud"),
        ["is and as"] = ("""
            New Leaf; TypeIs INamed; log; New Base; TypeIs Derived; log
            New []int; TypeIs []int; log; New []int; TypeIs []bool; log
            New Leaf; TypeAs Base; CallNative logType 1; New Base; TypeAs Leaf; CallNative logType 1
            """, "true false true false Leaf any"),
        ["host classes"] = ("""
            New HostList; Constant 'x'; ArrAddInplace; Constant 'y'; ArrAddInplace; Constant 1; ArrIdx; log
            New HostList; Constant 'x'; ArrAddInplace; Constant 'x'; CallMethodNative 4 1; log
            New Gadget; Constant 21; CallMethodIfaceNative 0 IDoubler 1; log
            Constant 'on'; CallNative $__Gadget_set_mode 1; CallNative $__Gadget_get_mode 0; log
            """, "y 0 42 on"),
        ["globals"] = ("GetGVar 0; Constant 0; ArrIdx; log; Constant 2; SetGVar 0; GetGVar 0; log", "first 2"),
        ["a native that only reports running"] = ("say a; CallNative busy 0; say b", "a | b"),
        ["defers run last first, after the results are passed"] = ("Call deferring 0; log", "body second first result"),
        ["sequence"] = ("""
            Block DEFER { say outer } Block SEQ { Block DEFER { say inner } say a; yield; say b } say after
            """, "a | b inner after outer"),
        ["a formula ends with its block"] = ("Block SEQ { Block DEFER { say end } Constant 1; Constant 2 } Add; log", "end 3"),
        ["return from nested sequences"] = ("""
            Block DEFER { say func } Block SEQ { Block DEFER { say a } Block SEQ { Block DEFER { say b } Return } } say wrong
            """, "b a func"),
        ["parallel ends with its first branch"] = ("""
            Block PARAL {
                Block DEFER { say block }
                Block SEQ { Block DEFER { say loser } Constant 'left over'; Call waiting 0 }
                Block SEQ { Block DEFER { say winner } yield }
                Block SEQ { say third; yield; say wrong }
            } say after
            """, "third | winner waiter loser block after"),
        ["parallel-all waits for every branch"] = ("""
            Block PARAL_ALL { Block SEQ { say a } Block SEQ { yield; yield; say b } Block SEQ { yield; say c } } say after
            """, "a | c | b after"),
        ["parallel-all without branches"] = ("""
            Block PARAL_ALL { } Block PARAL_ALL { Block DEFER { say once } } say after
            """, "once after"),
        ["return from a branch"] = ("Call racing 0; log; Call gathering 0; log", "| branch other func won | other all"),
        ["failure unwinds everything"] = ("""
            Block DEFER { say func }
            Block PARAL_ALL { Block SEQ { Call waiting 0 } Block SEQ { Block DEFER { say failing } yield; CallNative fail 0 } }
            say wrong
            """, "| failing waiter func FAILURE"),
        ["start and stop"] = ("""
            GetFunc waiting; CallNative start 1; yield; CallNative stop 1; say stopped; Constant 99; CallNative stop 1
            """, "| waiter stopped"),
        ["a started fiber runs in the same tick"] = ("""
            Lambda { say child; Return } CallNative start 1; log; GetFuncNative yield; CallNative start 1; log
            """, "2 3 child |"),
        ["a started fiber's defers outlive its starter"] = ("""
            Call spawning 0; yield; yield
            """, "| 1 3.5 |"),
        ["defers that call, when stopped"] = ("""
            Lambda { Block DEFER { Constant 7; Constant 2; Call divide 2; log; log } Call waiting 0; Return }
            CallNative start 1; yield; CallNative stop 1
            """, "| waiter 1 3.5"),
        ["a fiber stops itself"] = ("""
            Block DEFER { Constant 1; CallNative stop 1; say func }
            Block PARAL { Block SEQ { Call waiting 0 } Block SEQ { Constant 1; CallNative stop 1; say wrong } } say wrong
            """, "waiter func"),
    };

    /// <summary>
    /// Regex.Replace does not search the text it has put in, so a shorthand is expanded once: say
    /// hi becomes Constant 'hi'; CallNative log 1. The last arm is reached only by say, the one
    /// alternative that fills group 1.
    /// </summary>
    public static string Expand(string code) => Shorthand().Replace(code, match => match.Value switch
    {
        "log" => "CallNative log 1",
        "yield" => "CallNative yield 0",
        _ => $"Constant '{match.Groups[1].Value}'; CallNative log 1",
    });

    /// <summary>A module with the functions, classes and global that the programs use, and any more functions given.</summary>
    public static Assembler Assemble(Host host, string main, params (string Name, string Code)[] functions)
    {
        // Adds HostList, IDoubler and Gadget to the host's types, so a second Assemble on the same
        // host would define these names again.
        BindHostClasses(host.Types);
        // This global has number 0, which the globals program first reads as a list and then
        // replaces by a number.
        Assembler module = host.Module().Global("names", "New []string; Constant 'first'; ArrAddInplace; SetVar 0");
        void Func(string name, string code, IScope? scope = null, FuncAttrib attribs = default) =>
            module.Func(name, Expand(code), scope, attribs);

        // Pushes the quotient before the remainder, so the caller finds the remainder on top: 7
        // and 2 log as 1, then 3.5. The argument pushed first is variable 0.
        Func("divide", "InitFrame 3; ArgVar 0; ArgVar 1; GetVar 0; GetVar 1; Div; GetVar 0; GetVar 1; Mod; ReturnVal 2");
        Func("words", "InitFrame 1; GetVar 0; ReturnVal 1");
        Func("echo", "InitFrame 2; ArgVar 0; GetVar 0; ReturnVal 1");
        Func("grow", "InitFrame 2; ArgVar 0; Inc 0; GetVar 0; ReturnVal 1");
        Func("silent", "InitFrame 1");
        // ReturnVal within the block has to end the function and not just the block, so never must
        // not be logged.
        Func("returning", "InitFrame 2; Constant 'inner'; SetVar 0; Block SEQ { GetVar 0; ReturnVal 1 } say never");
        Func("overwriting", "InitFrame 1; New []int; Constant 3; ArrAddInplace; SetVar 0");
        // Variable 0 is a copy and variable 1 a reference: called with two zeros, it leaves the
        // caller's first variable at 0 and turns the second into 1.
        Func("bump", "InitFrame 3; ArgVar 0; ArgRef 1; Inc 0; Inc 1");
        Func("setref", "InitFrame 2; ArgRef 0; Constant 5; SetVar 0");
        // DefArg jumps past the default if the argument was passed. The operand of Call holds the
        // number of passed arguments plus a flag for each one left out, 64 for the first and 128
        // for the second. So 129 passes one and fills in b, 65 passes the second and fills in a,
        // and 192 passes none and logs a b.
        Func("pair", """
            InitFrame 3; DefArg 0 a; Constant 'a'; a: ArgVar 0; DefArg 1 b; Constant 'b'; b: ArgVar 1
            GetVar 0; log; GetVar 1; log
            """);
        // UseUpval 0 0 binds the outer variable 0 to the lambda's variable 0 as the same variable,
        // not a copy. It outlives the call of counter, so calling the returned function twice
        // gives 1 and 2.
        Func("counter", """
            InitFrame 2; DeclVar 0 int; Lambda { InitFrame 2; Inc 0; GetVar 0; ReturnVal 1 } UseUpval 0 0; ReturnVal 1
            """);
        // Does not get past suspend by itself, so waiter in a log shows that the function was
        // ended from outside and its defer still ran.
        Func("waiting", "Block DEFER { say waiter } CallNative suspend 0");
        // Defers run in reverse order of declaration and before the caller goes on, hence body,
        // second, first, and only then the result that the caller logs.
        Func("deferring", "Block DEFER { say first } Block DEFER { say second } say body; Constant 'result'; ReturnVal 1");
        // After one yield the second branch returns from within the block. Its own defer runs
        // first, then that of the suspended branch, then the function's, and the caller logs won
        // last. The text behind the block must not appear.
        Func("racing", """
            Block DEFER { say func }
            Block PARAL {
                Block SEQ { Block DEFER { say other } CallNative suspend 0 }
                Block SEQ { Block DEFER { say branch } yield; Constant 'won'; ReturnVal 1 }
            } say wrong
            """);
        // PARAL_ALL otherwise waits for every branch, and the second stays suspended, so the
        // return in the first has to end the block and run the other's defer.
        Func("gathering", """
            Block PARAL_ALL {
                Block SEQ { yield; Constant 'all'; ReturnVal 1 }
                Block SEQ { Block DEFER { say other } CallNative suspend 0 }
            } say wrong
            """);
        // The function returns while its lambda still waits; a tick later the lambda's defer must
        // still be able to call divide. Pop drops the fiber number that start leaves behind.
        Func("spawning", """
            Lambda { Block DEFER { Constant 7; Constant 2; Call divide 2; log; log } yield; Return } CallNative start 1; Pop
            """);

        // The nested call is an argument and thus defines INamed before ILoud, which extends it.
        // Name and Shout are each number 0 in their own interface.
        InterfaceSymbol loud = module.Interface("ILoud", "Shout", module.Interface("INamed", "Name"));
        // Members are numbered as they are added: x is 0, AddToX 1, Name 2, Shout 3, and items in
        // Derived 4. The programs rely on this in CallMethod 1 1, CallMethodVirt 2 0 and SetAttr
        // 4, so a member put in between changes what they reach.
        ClassSymbolScript basic = module.Class("Base", null, loud, "int x");
        // In a method variable 0 is the object itself, so the argument is variable 1: with 2 in x
        // and 3 passed, 5 is logged.
        Func("AddToX", "InitFrame 3; ArgVar 1; GetVar 0; GetAttr 0; GetVar 1; Add; log", basic);
        Func("Name", "say base", basic, FuncAttrib.Virtual);
        Func("Shout", "say loud", basic);
        ClassSymbolScript derived = module.Class("Derived", basic, null, "[]int items");
        // Answers to the same number 2 as Name in Base, so CallMethodVirt 2 0 on a Leaf logs
        // derived.
        Func("Name", "say derived", derived, FuncAttrib.Override);
        module.Class("Leaf", derived);

        foreach ((string name, string code) in functions)
        {
            Func(name, code);
        }

        Func("main", main);
        return module;
    }

    /// <summary>
    /// The lookbehind passes over names that follow Native, as in CallNative log 1 or GetFuncNative
    /// yield, so expanded code goes through Expand unchanged. Quoted texts are searched too, so a
    /// constant should not contain these words on their own.
    /// </summary>
    [GeneratedRegex(@"(?<!Native )\b(?:log|yield|say (\w+))\b")]
    private static partial Regex Shorthand();

    private static void BindHostClasses(Types types)
    {
        types.ns.Define(new ArrayTypeSymbolT<string>("HostList", Types.String, () => []));
        var twice = new FuncSymbolNative("Twice", Types.Int, (frame, stack, _, ref _) =>
        {
            // The argument lies above the object the method is called on, so the number comes off
            // first and the object second, and only then is the result pushed: 21 gives 42.
            double number = stack.PopRelease().num;
            stack.PopRelease();
            stack.Push(Val.NewInt(frame.vm, 2 * number));
            return null;
        });
        // The same function symbol serves the interface and, further down, Gadget.
        var doubler = new InterfaceSymbolNative("IDoubler", null, twice);
        var gadget = new ClassSymbolNative("Gadget", null, (_, ref val, type) => val.SetObj(new object(), type), [doubler]);
        types.ns.Define(doubler);
        types.ns.Define(gadget);

        // Holds the value of the static field. Getter and setter capture this one variable, so
        // each call of BindHostClasses creates a separate mode, null at first. The programs reach
        // it through $__Gadget_set_mode and $__Gadget_get_mode.
        string? mode = null;
        gadget.Define(twice);
        gadget.Define(new FieldSymbol(
            "mode",
            FieldAttrib.Static,
            Types.String,
            (_, _, ref result, _) => result.SetStr(mode),
            (_, ref _, val, _) => mode = val.str));
        // Runs after Twice and mode are defined, so a further member of Gadget belongs above it.
        gadget.Setup();
    }
}
