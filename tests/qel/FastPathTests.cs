/*
 * Runs small programs in two ways, by the main loop through Tick and one instruction at a time
 * through ExecuteOnce, and holds both to the same written log. Programs.Assemble turns the text of
 * "main" into a module for a Host, which keeps the log. Cases has programs by topic and Shapes has
 * one for each fused Kind; both reach their tests by name. RunKeeping covers the main loop where a
 * test needs the positions it read, and AssertSteppedLog covers single steps. The order is load,
 * start, run, and only then a look at ops and balance.
 */
namespace qel.Tests;

/// <summary>
/// The interpreter takes short cuts through runs of instructions: formulas, operations on the value on top of the
/// stack, element and field accesses, and calls that stay in its main loop. Single steps take none, so each program here must log the same both ways, also where a short cut has to
/// give up half way and leave the rest to the instructions.
/// </summary>
public sealed class FastPathTests
{
    /// <summary>
    /// A key says what is at stake and doubles as the test's name; its value pairs the body of
    /// "main" with the log it must leave. The initialiser replaces an entry of the same key without
    /// an error, so a new case needs a sentence of its own. Loops let one position be met again
    /// after its data has changed: where a variable turns from a number into a string, the first
    /// round logs 1 + 1 as 2 and the second logs 'a' + 'a' as aa, so a formula read for numbers has
    /// to leave that round to the instructions.
    /// </summary>
    public static readonly Dictionary<string, (string Main, string Log)> Cases = new()
    {
        ["a comparison that holds, then one that does not, around a formula"] = ("""
            InitFrame 2; Constant 0; SetVar 0
            again: GetVar 0; Constant 3; LT; JumpZ done; GetVar 0; Constant 2; Mul; Constant 1; Add; log; Inc 0; Jump again
            done: GetVar 0; log
            """, "1 3 5 3"),
        ["a count at the end of a block, with the jump back after the block"] = ("""
            InitFrame 2; DeclVar 0 int
            again: GetVar 0; Constant 2; LT; JumpZ done; Block SEQ { GetVar 0; log; Inc 0 } Jump again
            done: GetVar 0; log
            """, "0 1 2"),
        ["a formula stores into a number in place, and over a list"] = ("""
            InitFrame 3; Constant 1; SetVar 0; New []int; SetVar 1
            GetVar 0; Constant 2; Add; SetVar 0; GetVar 0; log; GetVar 0; CallNative logType 1
            GetVar 0; Constant 1; Add; SetVar 1; GetVar 1; log; GetVar 1; CallNative logType 1
            """, "3 float 4 float"),
        ["a variable that holds a number on the first run of a formula and a string on the second"] = ("""
            InitFrame 3; Constant 1; SetVar 0; DeclVar 1 int
            again: GetVar 0; GetVar 0; Add; log; Constant 'a'; SetVar 0; Inc 1; GetVar 1; Constant 2; LT; JumpZ done; Jump again
            done:
            """, "2 aa"),
        ["a comparison whose jump lies past the end of its block"] = ("""
            InitFrame 2; DeclVar 0 int; Block SEQ { GetVar 0; Constant 1; LT } JumpZ skip; say less; skip: say end
            """, "less end"),
        ["a constant or a variable combined with the value on the stack"] = ("""
            InitFrame 4; Constant 5; SetVar 0; Constant 'a'; SetVar 1; New []int; Constant 2; ArrAddInplace; SetVar 2
            GetVar 2; GetAttr 3; Constant 1; Add; log; GetVar 2; GetAttr 3; GetVar 0; GT; log
            GetVar 1; GetVar 1; Add; log; GetVar 1; GetVar 0; Add; log; GetVar 0; TypeCast string 0; GetVar 1; Add; log
            GetVar 2; GetAttr 3; Constant 'b'; Add; log
            """, "2 false aa 5 5a 1"),
        ["remainders of whole, negative, fractional, huge, zero and negative zero operands, in a formula and on the stack"] = ("""
            InitFrame 3; Constant 17; SetVar 0; Constant 0; SetVar 1
            GetVar 0; Constant 16; Mod; SetVar 1; GetVar 1; log; GetVar 0; Constant 17; Mod; log
            Constant 7; Constant -2; Mod; log; Constant -7; Constant 2; Mod; log; Constant 7.5; Constant 2; Mod; log
            Constant -16; Constant 16; Mod; log; Constant 100000000000000000.0; Constant 7; Mod; log
            Constant 5; Constant 0; Mod; log; Constant 16; SetVar 1; Constant 21; GetVar 1; Mod; log
            Constant -0.0; SetVar 0; Constant 1; GetVar 0; GetVar 1; Mod; Div; log; Constant 1; Constant -0.0; Constant 16; Mod; Div; log
            """, "1 0 1 -1 1.5 -0 5 NaN 5 -Infinity -Infinity"),
        ["map entries whose keys are equal values: 1 and 1.0, 0 and -0, and strings made apart"] = ("""
            InitFrame 3; New [float]int; SetVar 0; New [string]int; SetVar 1
            Constant 1; GetVar 0; Constant 1.0; MapIdxW; Constant 5; GetVar 0; Constant 1; MapIdxW; GetVar 0; Constant 1.0; MapIdx; log
            Constant 2; GetVar 0; Constant -0.0; MapIdxW; GetVar 0; Constant 0; MapIdx; log
            GetVar 0; Constant 1; MapIdx; Constant 1; Add; GetVar 0; Constant 1; MapIdxW; GetVar 0; Constant 1.0; MapIdx; log
            Constant 3; GetVar 1; Constant 'ab'; MapIdxW; GetVar 1; Constant 'a'; Constant 'b'; Add; MapIdx; log
            """, "5 2 6 3"),
        ["a list takes over a value only the stack holds, and copies one that a variable or the list holds"] = ("""
            InitFrame 3; New []int; SetVar 0; Constant 7; SetVar 1
            GetVar 0; GetVar 1; CallMethodNative 0 1; GetVar 0; Constant 8; CallMethodNative 0 1
            GetVar 0; GetVar 0; Constant 0; ArrIdx; CallMethodNative 0 1
            Constant 9; SetVar 1; Constant 6; GetVar 0; Constant 0; ArrIdxW
            GetVar 0; Constant 0; ArrIdx; log; GetVar 0; Constant 1; ArrIdx; log; GetVar 0; Constant 2; ArrIdx; log; GetVar 1; log
            """, "6 8 7 9"),
        ["elements read and written through variables, with a fractional index"] = ("""
            InitFrame 4; New []int; Constant 5; ArrAddInplace; Constant 6; ArrAddInplace; SetVar 0; Constant 1; SetVar 1
            GetVar 0; GetVar 1; ArrIdx; log
            Constant 9; SetVar 2; GetVar 2; GetVar 0; GetVar 1; ArrIdxW; GetVar 0; GetVar 1; ArrIdx; log
            Constant 0.7; SetVar 1; GetVar 0; GetVar 1; ArrIdx; log
            """, "6 9 5"),
        ["formulas over elements: in range, at a fractional index, of strings, and out of a host's list"] = ("""
            InitFrame 5; New []int; Constant 5; ArrAddInplace; Constant 6; ArrAddInplace; SetVar 0; Constant 1; SetVar 1
            Constant 0; SetVar 2; GetVar 0; GetVar 1; ArrIdx; GetVar 0; GetVar 1; ArrIdx; Mul; Constant 1; Add; SetVar 2; GetVar 2; log
            Constant 0.5; SetVar 1; GetVar 2; GetVar 0; GetVar 1; ArrIdx; Sub; log
            New []string; Constant 'a'; ArrAddInplace; SetVar 3; GetVar 3; GetVar 1; ArrIdx; GetVar 3; GetVar 1; ArrIdx; Add; log
            New HostList; Constant 4; ArrAddInplace; SetVar 3; GetVar 3; GetVar 1; ArrIdx; Constant 1; Add; log
            """, "37 32 aa 1"),
        ["an element held elsewhere while it is written, and written from itself"] = ("""
            InitFrame 5; New []int; Constant 5; ArrAddInplace; SetVar 0; DeclVar 1 int
            GetVar 0; GetVar 1; ArrIdx; ArgRef 2; Constant 8; SetVar 3; GetVar 3; GetVar 0; GetVar 1; ArrIdxW; GetVar 2; log
            GetVar 2; GetVar 0; GetVar 1; ArrIdxW; GetVar 0; GetVar 1; ArrIdx; log
            """, "8 8"),
        ["a list written into its own element, and out again"] = ("""
            InitFrame 4; New [][]int; New []int; ArrAddInplace; SetVar 0; DeclVar 1 int
            GetVar 0; GetVar 0; GetVar 1; ArrIdxW; GetVar 0; GetVar 1; ArrIdx; GetAttr 3; log
            DeclVar 2 int; GetVar 2; GetVar 0; GetVar 1; ArrIdxW; GetVar 0; GetVar 1; ArrIdx; log
            """, "1 0"),
        ["a host's list, which its own natives index"] = ("""
            InitFrame 4; New HostList; Constant 'x'; ArrAddInplace; SetVar 0; DeclVar 1 int
            GetVar 0; GetVar 1; ArrIdx; log; Constant 'y'; SetVar 2; GetVar 2; GetVar 0; GetVar 1; ArrIdxW
            GetVar 0; GetVar 1; ArrIdx; log
            """, "x y"),
        ["fields read and written through a variable, one of them held while it is written"] = ("""
            InitFrame 3; New Derived; SetVar 0; Constant 4; GetVar 0; SetAttr 0; GetVar 0; GetAttr 0; log
            GetVar 0; RefAttr 0; ArgRef 1; Constant 6; GetVar 0; SetAttr 0; GetVar 1; log
            New []int; Constant 3; ArrAddInplace; GetVar 0; SetAttr 4; GetVar 0; GetAttr 4; GetAttr 3; log
            """, "4 6 1"),
        ["formulas over fields: stored, stored over a list, over a string, and written while held"] = ("""
            InitFrame 4; New Derived; SetVar 0; Constant 4; GetVar 0; SetAttr 0; Constant 3; SetVar 1; GetVar 0; RefAttr 0; ArgRef 2
            GetVar 0; GetAttr 0; GetVar 1; Mul; GetVar 0; GetAttr 0; Add; GetVar 0; SetAttr 0; GetVar 0; GetAttr 0; log; GetVar 2; log
            GetVar 0; GetAttr 0; GetVar 0; GetAttr 0; LT; JumpZ same; say less; same: GetVar 0; GetAttr 0; GetVar 1; Sub; log
            New []int; Constant 3; ArrAddInplace; GetVar 0; SetAttr 4
            GetVar 0; GetAttr 0; Constant 1; Add; GetVar 0; SetAttr 4; GetVar 0; GetAttr 4; log
            Constant 'a'; GetVar 0; SetAttr 0; GetVar 0; GetAttr 0; GetVar 0; GetAttr 0; Add; log
            """, "16 16 13 17 aa"),
        ["function values called from a variable, one of them native"] = ("""
            InitFrame 4; Call counter 0; SetVar 0; GetFuncNative log; SetVar 1; GetFunc divide; SetVar 2
            GetFuncFromVar 0; CallPtr 0; Pop; GetFuncFromVar 0; CallPtr 0; GetFuncFromVar 1; CallPtr 1
            Constant 9; Constant 2; GetFuncFromVar 2; CallPtr 2; log; log
            """, "2 1 4.5"),
        ["argument words kept past their call, overwritten with a list, and passed inside a block"] = ("""
            InitFrame 3; Call words 0; ArgRef 0; Constant 9; Call words 1; log; GetVar 0; log
            Call overwriting 0; Call words 0; log
            Block SEQ { Constant 9; Call words 1; ArgRef 1; Call words 0; log; GetVar 1; log }
            """, "1 0 0 0 1"),
        ["copies of arguments kept past their call, and passed inside a block"] = ("""
            InitFrame 4; Constant 4; SetVar 0; GetVar 0; Call echo 1; ArgRef 1; Inc 0; GetVar 0; Call echo 1; log; GetVar 1; log
            Block SEQ { GetVar 0; Call echo 1; ArgRef 2; Inc 0; GetVar 0; Call echo 1; log; GetVar 2; log }
            """, "5 4 6 5"),
        ["calls of every kind, again and again"] = ("""
            InitFrame 4; DeclVar 0 int; Call counter 0; SetVar 1; New Leaf; SetVar 2
            again: GetVar 0; Constant 2; LT; JumpZ done
            GetVar 1; CallPtr 0; log; GetVar 2; Constant 1; CallMethod 1 1; GetVar 2; CallMethodVirt 2 0
            Constant 7; Constant 2; Call divide 2; log; log; Inc 0; Jump again
            done:
            """, "1 1 derived 1 3.5 2 1 derived 1 3.5"),
        ["map values in formulas: read and stored through a list's element or a variable, a missing key, a string"] = ("""
            InitFrame 7; New [int]float; SetVar 0; New []int; Constant 3; ArrAddInplace; SetVar 1; DeclVar 2 int
            Constant 2; GetVar 0; Constant 3; MapIdxW; Constant 0; SetVar 3; Constant 3; SetVar 4; Constant 7; SetVar 5
            GetVar 0; GetVar 1; GetVar 2; ArrIdx; MapIdx; Constant 1; Add; GetVar 0; GetVar 1; GetVar 2; ArrIdx; MapIdxW
            GetVar 0; GetVar 1; GetVar 2; ArrIdx; MapIdx; log; GetVar 3; GetVar 0; GetVar 4; MapIdx; Add; SetVar 3; GetVar 3; log
            GetVar 3; Constant 1; Add; GetVar 0; GetVar 5; MapIdxW; GetVar 0; GetVar 5; MapIdx; GetVar 0; GetVar 4; MapIdx; Mul; log
            New [int]string; SetVar 6; Constant 'a'; GetVar 6; GetVar 4; MapIdxW
            GetVar 6; GetVar 4; MapIdx; GetVar 6; GetVar 4; MapIdx; Add; log
            GetVar 0; GetVar 4; MapIdx; Constant 2; Mul; GetVar 6; GetVar 4; MapIdxW; GetVar 6; GetVar 4; MapIdx; log
            """, "3 3 12 aa 6"),
        ["a counting loop whose condition stops being a formula half way"] = ("""
            InitFrame 3; DeclVar 0 int; Constant 3; SetVar 1
            again: GetVar 0; GetVar 1; LT; JumpZ done; GetVar 0; log; Constant 'a'; SetVar 1; Inc 0; Jump again
            done: GetVar 0; log
            """, "0 1"),
        ["calls whose first instructions take some of the arguments and leave the others"] = ("""
            InitFrame 3; DeclVar 0 int; DeclVar 1 int; GetVar 0; GetVar 1; Call bump 2; GetVar 0; log; GetVar 1; log
            Constant 1; Constant 2; Call pair 2; Constant 1; Call pair 129; Constant 2; Call pair 65; Call pair 192
            GetVar 1; Constant 2; Call divide 2; log; log; Block SEQ { GetVar 1; Call echo 1; log }
            """, "0 1 1 2 1 b a 2 a b 1 0.5 1"),
        ["a result returned from a variable and from the stack, inside and outside a block"] = ("""
            InitFrame 2; Constant 4; Call echo 1; log; Call returning 0; log; Call words 0; log
            """, "4 inner 0"),
        ["a formula whose number goes straight into a call, and one followed by a count, in and out of a block"] = ("""
            InitFrame 3; DeclVar 0 int; DeclVar 1 int
            again: GetVar 0; Constant 3; LT; JumpZ done; GetVar 0; Constant 2; Mul; Call echo 1; log
            GetVar 0; Constant 1; Add; SetVar 1; Inc 0; Jump again
            done: GetVar 1; log; Block SEQ { GetVar 0; Constant 1; Add; SetVar 1 } Inc 0; GetVar 0; log; GetVar 1; log
            """, "0 2 4 3 4 4"),
        ["calls at one depth of functions and methods that take their word into different slots, or overwrite it"] = ("""
            InitFrame 3; New Derived; SetVar 0; Constant 5; GetVar 0; SetAttr 0
            Call silent 0; GetVar 0; Constant 2; CallMethod 1 1; Call words 0; log; Constant 3; Call echo 1; log
            Call words 0; log; Constant 1; Constant 2; Call pair 2; Call words 0; log; Call overwriting 0; Call words 0; log
            """, "7 0 3 0 1 2 0 0"),
        ["closures called at the depth where a function left its word in a slot that they capture into"] = ("""
            InitFrame 3; Call counter 0; SetVar 1; Call silent 0; GetVar 1; CallPtr 0; log
            Call silent 0; GetFuncFromVar 1; CallPtr 0; log; Call silent 0; GetVar 1; CallPtr 0; log
            """, "1 2 3"),
        ["formulas of many pending operands, over nested lists, a list's count and a map at a calculated key"] = ("""
            InitFrame 8; New [][]int; New []int; Constant 2; ArrAddInplace; Constant 3; ArrAddInplace; ArrAddInplace; SetVar 0
            DeclVar 1 int; Constant 1; SetVar 2; Constant 4; SetVar 3
            GetVar 3; GetVar 3; GetVar 2; GetVar 3; Sub; Mul; Add; Constant 1; Sub; log
            GetVar 0; GetVar 1; ArrIdx; GetVar 2; ArrIdx; GetVar 0; GetVar 1; ArrIdx; GetAttr 3; Mul; log
            GetVar 0; GetVar 1; ArrIdx; GetVar 2; ArrIdx; Constant 10; Mul; GetVar 0; GetVar 1; ArrIdx; GetVar 2; ArrIdxW
            GetVar 0; GetVar 1; ArrIdx; GetVar 2; ArrIdx; log
            New [int]float; SetVar 4; Constant 5; GetVar 4; Constant 14; MapIdxW
            GetVar 4; GetVar 2; Constant 7; Mul; Constant 7; Add; MapIdx; Constant 1; Add; log
            GetVar 4; GetVar 3; Constant 3; Mul; Constant 2; Add; MapIdx; Constant 2; Mul; GetVar 4; GetVar 2; Constant 14; Mul; MapIdxW
            GetVar 4; Constant 14; MapIdx; log
            Constant 1; Constant 1; Add; GetVar 0; GetVar 1; ArrIdxW; GetVar 0; GetVar 1; ArrIdx; log
            """, "-9 6 30 6 10 2"),
        ["equalities, flags and bit operations in formulas, stored, branched on and given up on"] = ("""
            InitFrame 8; DeclVar 0 int; Constant 1; SetVar 1; DeclVar 2 bool; Constant 'a'; SetVar 3; Constant 1.0; SetVar 4
            GetVar 1; Constant 1; Equal; GetVar 0; Constant 0; NotEqual; Or; SetVar 2; GetVar 2; log; GetVar 2; CallNative logType 1
            GetVar 1; Constant 1; Equal; GetVar 0; Constant 0; Equal; And; UnaryNot; SetVar 2; GetVar 2; log
            GetVar 1; GetVar 4; Equal; JumpZ differ; say same; differ: GetVar 3; GetVar 3; Equal; JumpZ other; say text; other:
            New []int; SetVar 5; GetVar 5; GetVar 5; Equal; log
            GetVar 1; UnaryNeg; Constant 2.5; Sub; Constant 0; BitOr; log; GetVar 1; Constant 3; Add; Constant 6; BitAnd; log
            """, "true bool false same text true -3 4"),
        ["entries of lists and maps through variables: read, written, stored from the stack, and a host's map"] = ("""
            InitFrame 8; New [string]int; SetVar 0; Constant 'k'; SetVar 1; Constant 3; SetVar 2
            GetVar 2; GetVar 0; GetVar 1; MapIdxW; GetVar 0; GetVar 1; MapIdx; log
            Constant 4; SetVar 2; GetVar 2; GetVar 0; GetVar 1; MapIdxW; GetVar 0; GetVar 1; MapIdx; log
            Call words 0; GetVar 0; GetVar 1; MapIdxW; GetVar 0; GetVar 1; MapIdx; log
            New []int; Constant 1; ArrAddInplace; SetVar 3; DeclVar 4 int
            Constant 9; Call echo 1; GetVar 3; GetVar 4; ArrIdxW; GetVar 3; GetVar 4; ArrIdx; log
            Constant 'x'; SetVar 5; New HostList; Constant 'y'; ArrAddInplace; SetVar 6
            GetVar 5; GetVar 6; GetVar 4; ArrIdxW; GetVar 6; GetVar 4; ArrIdx; log; Call words 0; GetVar 3; GetVar 4; ArrIdxW
            GetVar 3; GetVar 4; ArrIdx; log
            """, "3 4 0 9 x 0"),
        ["a formula returned from a function value, inside and outside a block"] = ("""
            InitFrame 3; Lambda { InitFrame 2; ArgVar 0; GetVar 0; Constant 2; Mul; ReturnVal 1 } SetVar 0
            Constant 4; GetVar 0; CallPtr 1; log; Block SEQ { Constant 5; GetVar 0; CallPtr 1; log }
            Lambda { InitFrame 2; ArgVar 0; Block SEQ { GetVar 0; Constant 1; Add; ReturnVal 1 } say never } SetVar 1
            Constant 6; GetVar 1; CallPtr 1; log
            """, "8 10 7"),
        ["short-circuit conditions, elements moved by a formula, a count down, a new variable, a function below its arguments"] = ("""
            InitFrame 6; New []int; Constant 5; ArrAddInplace; Constant 6; ArrAddInplace; SetVar 0; Constant 1; SetVar 1
            again: GetVar 1; Constant 1; GTE; JumpPeekZ tested; Pop; GetVar 0; GetVar 1; ArrIdx; Constant 5; GT; tested: JumpZ done
            GetVar 0; GetVar 1; ArrIdx; GetVar 0; GetVar 1; Constant 1; Sub; ArrIdxW; Dec 1; Jump again
            done: GetVar 0; Constant 0; ArrIdx; log; GetVar 1; log
            Constant 2; SetVar 2; GetVar 2; Constant 1; Add; SetVar 3; GetVar 3; log; GetVar 3; CallNative logType 1
            GetVar 1; Constant 0; LT; JumpPeekNZ either; Pop; GetVar 2; Constant 2; Equal; either: log
            GetFunc divide; Constant 9; Constant 2; LastArgToTop 2; CallPtr 2; log; log
            """, "6 0 3 float true 1 4.5"),
        ["values found by formulas: pushed, stored into a new and an old variable, and texts compared"] = ("""
            InitFrame 6; New []string; Constant 'a'; ArrAddInplace; Constant 'b'; ArrAddInplace; SetVar 0; DeclVar 1 int
            GetVar 0; GetVar 1; Constant 1; Add; ArrIdx; log; GetVar 0; GetVar 1; Constant 1; Add; ArrIdx; SetVar 2; GetVar 2; log
            Constant 'x'; SetVar 3; GetVar 0; GetVar 1; Constant 0; Add; ArrIdx; SetVar 3; GetVar 3; log
            GetVar 2; Constant 'b'; Equal; log; GetVar 2; GetVar 3; NotEqual; JumpZ same; say differ; same:
            Constant 'z'; GetVar 0; GetVar 1; Constant 1; Add; ArrIdxW; GetVar 2; log; GetVar 0; GetVar 1; Constant 1; Add; ArrIdx; log
            """, "b b a true differ b z"),
        ["nulls compared in formulas, and fields moved into variables and other fields, a list among them"] = ("""
            InitFrame 5; New Derived; SetVar 0; New Derived; SetVar 1; Constant 4; GetVar 0; SetAttr 0
            GetVar 0; GetAttr 0; SetVar 2; GetVar 2; log; GetVar 0; GetAttr 0; GetVar 1; SetAttr 0; GetVar 1; GetAttr 0; log
            New []int; Constant 3; ArrAddInplace; GetVar 0; SetAttr 4; GetVar 0; GetAttr 4; GetVar 1; SetAttr 4
            GetVar 1; GetAttr 4; GetAttr 3; log; GetVar 0; GetAttr 4; SetVar 2; GetVar 2; GetAttr 3; log
            DeclVar 3 Derived; GetVar 3; Constant null; Equal; log; GetVar 0; Constant null; NotEqual; log
            """, "4 4 1 1 true true"),
        ["null passed by reference, then written and counted up there, stays null for everyone else"] = ("""
            InitFrame 2; Constant null; Call setref 1; Constant 0; Constant null; Call bump 2
            Constant null; log; Constant null; Constant 1; Add; log; Constant null; Constant 1; Add; SetVar 0; GetVar 0; log
            """, "null 1 1"),
    };

    /// <summary>
    /// Built from the keys at each read, so an entry added to Cases is tested without being
    /// registered elsewhere. Only the name is handed over, and the test looks up the program and
    /// the log itself.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    /// <summary>For each fused kind, a program of its shape, on which it must run every time it is met.</summary>
    public static readonly Dictionary<string, (string Main, string Log)> Shapes = new()
    {
        [nameof(Kind.Formula)] = ("InitFrame 3; Constant 5; SetVar 0; Constant 2; SetVar 1; GetVar 0; GetVar 0; GetVar 1; Sub; Mul; log", "15"),
        [nameof(Kind.VariableOnTop)] = ("InitFrame 2; Constant 5; SetVar 0; Call words 0; GetVar 0; Add; log", "5"),
        [nameof(Kind.NumberOnTop)] = ("InitFrame 1; Call words 0; Constant 2; Sub; log", "-2"),
        [nameof(Kind.ReadEntry)] = ("InitFrame 3; New []int; Constant 7; ArrAddInplace; SetVar 0; DeclVar 1 int; GetVar 0; GetVar 1; ArrIdx; log", "7"),
        [nameof(Kind.WriteEntry)] = ("""
            InitFrame 4; New []int; Constant 7; ArrAddInplace; SetVar 0; DeclVar 1 int; Constant 8; SetVar 2
            GetVar 2; GetVar 0; GetVar 1; ArrIdxW; GetVar 0; GetVar 1; ArrIdx; log
            """, "8"),
        [nameof(Kind.StoreEntry)] = ("""
            InitFrame 3; New [int]int; SetVar 0; DeclVar 1 int; GetVar 0; GetVar 1; Constant 7; CallMethodNative 0 2
            Call words 0; GetVar 0; GetVar 1; MapIdxW; GetVar 0; GetVar 1; MapIdx; log
            """, "0"),
        [nameof(Kind.Append)] = ("""
            InitFrame 3; New []int; SetVar 0; Constant 4; SetVar 1; GetVar 0; GetVar 1; CallMethodNative 0 1
            GetVar 0; Constant 5; CallMethodNative 0 1; Inc 1; GetVar 0; GetAttr 3; log; GetVar 0; DeclVar 2 int; GetVar 2; ArrIdx; log
            GetVar 0; Constant null; CallMethodNative 0 1; Constant 7; GetVar 0; Constant 2; ArrIdxW; Constant null; log
            """, "2 4 null"),
        [nameof(Kind.ReadField)] = ("""
            InitFrame 3; New Derived; SetVar 0; GetVar 0; GetAttr 0; log
            New []int; Constant 4; ArrAddInplace; SetVar 1; GetVar 1; GetAttr 3; log; GetVar 1; GetAttr 3; CallNative logType 1
            """, "0 1 int"),
        [nameof(Kind.WriteField)] = ("InitFrame 2; New Derived; SetVar 0; Constant 3; Call echo 1; GetVar 0; SetAttr 0; GetVar 0; GetAttr 0; log", "3"),
        [nameof(Kind.ReturnVariable)] = ("InitFrame 1; Constant 6; Call echo 1; log", "6"),
        [nameof(Kind.CallVariable)] = ("InitFrame 2; Call counter 0; SetVar 0; GetFuncFromVar 0; CallPtr 0; log", "1"),
        [nameof(Kind.CallBelow)] = ("InitFrame 1; GetFunc divide; Constant 9; Constant 2; LastArgToTop 2; CallPtr 2; log; log", "1 4.5"),
        [nameof(Kind.CallVariables)] = (
            "InitFrame 3; Constant 7; SetVar 0; Constant 2; SetVar 1; GetVar 0; GetVar 1; Call divide 2; log; log; GetVar 0; Call grow 1; log; GetVar 0; log",
            "1 3.5 8 7"),
        [nameof(Kind.CountBack)] = ("""
            InitFrame 2; DeclVar 0 int
            again: GetVar 0; Constant 3; LT; JumpZ done; Inc 0; Jump again
            done: GetVar 0; log
            """, "3"),
    };

    /// <summary>
    /// The keys come from nameof on members of Kind, so each name can be parsed back into the kind
    /// that its program aims at. In the program for Formula the variables hold 5 and 2, the
    /// subtraction gives 3 and the multiplication 5 * 3, hence the log of 15.
    /// </summary>
    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    /// <summary>
    /// Compares two sorted lists of names, so it fails for a new kind without a program as well as
    /// for a key that belongs to none of the fused kinds. The three exceptions are members of Kind
    /// that are not fused, and a further one of that sort would have to join them here.
    /// </summary>
    [Fact]
    public void EveryFusedKindHasAProgramOfItsShape() =>
        Assert.Equal(
            Enum.GetValues<Kind>().Except([Kind.Unread, Kind.Alone, Kind.NoInstruction]).Select(kind => kind.ToString()).Order(),
            Shapes.Keys.Order());

    /// <summary>
    /// A right log alone would say little about a fused kind, because one that gives up leaves the
    /// work to the single instructions, and they log the same. The test therefore also asks that
    /// the main loop has read some position as this kind, and that the kind has not given up once.
    /// If a change to the interpreter stops a shape from being fused, the second check fails
    /// although the program still works.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void AFusedKindRunsOnAProgramOfItsShapeAndLogsWhatSingleStepsLog(string name)
    {
        (string main, string log) = Shapes[name];
        Kind kind = Enum.Parse<Kind>(name);
        var host = new Host();
        // RunKeeping is used here because the kinds can only be looked up in the positions, which
        // Host.Run does not give in its result.
        Assert.Equal(log, RunKeeping(host, main, out Op[] ops));
        Assert.Contains(ops, op => op.kind == kind);
        // The count is kept for each kind, and 0 means that no meeting with it was handed back. In
        // the program for CountBack the loop body runs three times, and none of the three may give
        // up.
        Assert.Equal(0, host.Vm.GaveUp(kind));
        // Repeats the program on another host, so neither the log nor the count above can be
        // touched by it. The positions it returns are of no use here and are dropped.
        AssertSteppedLog(main, log);
    }

    /// <summary>Runs "main" as <see cref="Host.Run"/> does, and gives the module's positions as the main loop read them.</summary>
    private static string RunKeeping(Host host, string main, out Op[] ops)
    {
        // Loading comes first, since the module is looked up in compiled_mods under "test" and the
        // fiber is started from its "main".
        host.Load(Programs.Assemble(host, main));
        CompiledModule module = host.Vm.compiled_mods["test"];
        VM.Fiber fiber = host.Vm.Start("main")!;
        // The body is empty because Tick does the work and tells by its result whether anything is
        // left to run. A program that yields needs more than one round.
        while (host.Vm.Tick())
        {
        }

        // The log does not tell how the fiber ended: one that failed after its last entry would
        // leave the right text.
        Assert.Equal(QES.SUCCESS, fiber.status);
        // Fetched after the run, because the positions are read as the loop meets them. Earlier
        // the array could be null or still hold positions marked Unread.
        ops = module.ops!;
        // Comes after the last tick, when the fiber no longer holds values of its own. Several
        // programs keep a value in a second place while it is overwritten, and a short cut that
        // miscounts such a holder could still log the right text.
        host.AssertBalanced();
        return host.Log;
    }

    /// <summary>
    /// Some logs fix a rule of the language rather than plain arithmetic. An index loses its
    /// fraction, so 0.7 reads entry 0. A remainder takes the sign of its left operand: -7 and 2
    /// give -1, and -16 and 16 give -0. Dividing 1 by such a zero logs -Infinity, which makes its
    /// sign visible. Null counts as 0 in an addition, so null and 1 give 1. A change to a short cut
    /// has to keep these rules, as well as the fallback for operands it does not handle.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void AShortCutLogsWhatSingleStepsLog(string name)
    {
        (string main, string log) = Cases[name];
        var host = new Host();
        // The expected text is the one written in Cases. If the two ways were compared only with
        // each other, a mistake they share would go unnoticed.
        Assert.Equal(log, host.Run(Programs.Assemble(host, main)));
        // Gives the reference for the run above: if only the first assert fails, the short cuts
        // are the place to look, and if this one fails too, the instructions or the written log
        // are.
        AssertSteppedLog(main, log);
    }

    /// <summary>Runs "main" by single steps and checks its log and the pools; gives the module's positions as read.</summary>
    private static Op[] AssertSteppedLog(string main, string log)
    {
        // Assemble is given the host that will run the module, so what the two ways share is the
        // program's text, and it is assembled again for this host.
        var stepped = new Host();
        stepped.Load(Programs.Assemble(stepped, main));
        // Takes the execution state out of the started fiber, so that it can be moved on without
        // Tick and its main loop.
        VM.ExecState exec = stepped.Vm.Start("main")!.exec;
        // Regions are what is still to be run, in "main" as well as in the blocks and functions it
        // enters. The program is over when none is left, so the number of steps need not be known.
        while (exec.regions.Count > 0)
        {
            stepped.Vm.ExecuteOnce(exec);
        }

        Assert.Equal(log, stepped.Log);
        // Of use to a caller that asks which positions were fused and which were read alone; those
        // that care only for the log ignore it.
        Op[] ops = stepped.Vm.compiled_mods["test"].ops!;
        // Single steps go through the instructions' own handling of values, so the pools are
        // checked for this way too and not only for the main loop.
        stepped.AssertBalanced();
        return ops;
    }

    /// <summary>
    /// Puts formulas and calls into deferred, sequential and parallel blocks, so that stepping has
    /// to reach instructions that do not stand at the top level of "main". The same program first
    /// runs by ticks, to show that its log is right before the steps are judged by it.
    /// </summary>
    [Fact]
    public void SingleStepsRunTheInstructionsInsideBlocksAndInWhatTheyCall()
    {
        // The variables hold 2 and 3. The sequence logs 2 * 3 + 1 = 7, the echoed 2, and the two
        // results of divide, 1 and 3.5. In the parallel block the first branch logs 3 - 2 = 1 and
        // yields, the second logs 2 * 4 = 8, and the first then goes on with 2 < 3. The DEFER
        // block stands first in the text but logs its 2 <= 3 last, when the rest is done.
        const string main = """
            InitFrame 3; Constant 2; SetVar 0; Constant 3; SetVar 1
            Block DEFER { GetVar 0; GetVar 1; LTE; log }
            Block SEQ { GetVar 0; GetVar 1; Mul; Constant 1; Add; log; GetVar 0; Call echo 1; log; Constant 7; Constant 2; Call divide 2; log; log }
            Block PARAL_ALL {
                Block SEQ { GetVar 1; GetVar 0; Sub; log; yield; GetVar 0; GetVar 1; LT; log }
                Block SEQ { GetVar 0; Constant 4; Mul; log }
            }
            """;
        // The bar marks the end of the first tick, brought about by the yield in the first
        // parallel branch. Both comparisons are logged in the second tick.
        const string log = "7 2 1 3.5 1 8 | true true";
        var host = new Host();
        Assert.Equal(log, host.Run(Programs.Assemble(host, main)));

        // Single steps see no ticks. Every fused kind that one meets gives up, and the instruction alone is then read.
        Op[] ops = AssertSteppedLog(main, log.Replace(" |", ""));
        // The array has two entries for each instruction: one in the first half, where a fused
        // kind may stand, and one in the second half for the instruction read alone. With 40
        // instructions it has 80 entries, and position 7 belongs together with 47.
        int length = ops.Length / 2;
        // Collects the positions where a fused kind was read but the instruction alone was not,
        // which would mean that a single step carried out the whole run of instructions. The
        // comparison relies on the order of the enum: a fused kind is covered only if its value is
        // not below that of Formula.
        int[] ran = [.. Enumerable.Range(0, length).Where(ip => ops[ip].kind >= Kind.Formula && ops[length + ip].kind == Kind.Unread)];
        Assert.Empty(ran);
        // The list above would also be empty if nothing had been fused, so at least one formula
        // must have been met on the way.
        Assert.Contains(ops, op => op.kind == Kind.Formula);
    }

    /// <summary>
    /// Has three entries, so the index 2 used by the test finds the 7. A map access on it can then
    /// fail only because the container is a list.
    /// </summary>
    private const string List = "New []int; Constant 5; ArrAddInplace; Constant 6; ArrAddInplace; Constant 7; ArrAddInplace";
    /// <summary>
    /// Holds the key 2, the same number that serves as index, so a list access on it cannot fail
    /// for want of an entry.
    /// </summary>
    private const string Map = "New [int]int; Constant 2; Constant 5; MapAddInplace";

    /// <summary>An index out of range, and a map indexed as a list or a list as a map, where each entry is there to take.</summary>
    [Theory]
    [InlineData("New []int", "GetVar 0; GetVar 1; ArrIdx", typeof(ArgumentOutOfRangeException))]
    [InlineData("New []int", "GetVar 0; GetVar 0; GetVar 1; ArrIdxW", typeof(ArgumentOutOfRangeException))]
    [InlineData("New []int", "GetVar 0; GetVar 1; ArrIdx; Constant 1; Add; Pop", typeof(ArgumentOutOfRangeException))]
    [InlineData(Map, "GetVar 0; GetVar 1; ArrIdx", typeof(InvalidCastException))]
    [InlineData(Map, "GetVar 1; GetVar 0; GetVar 1; ArrIdxW", typeof(InvalidCastException))]
    [InlineData(Map, "Constant 1; GetVar 0; GetVar 1; ArrIdxW", typeof(InvalidCastException))]
    [InlineData(List, "GetVar 0; GetVar 1; MapIdx", typeof(InvalidCastException))]
    [InlineData(List, "GetVar 1; GetVar 0; GetVar 1; MapIdxW", typeof(InvalidCastException))]
    [InlineData(List, "Constant 1; GetVar 0; GetVar 1; MapIdxW", typeof(InvalidCastException))]
    public void AWrongAccessFailsTheSameBothWays(string container, string access, Type failure)
    {
        // Variable 0 holds the container and variable 1 the index 2, which lies outside the empty
        // list of the first rows. The separators are added here, so a row's container and access
        // are written without one at their ends. The rows differ in where a written value comes
        // from, a variable or the stack, and one read stands inside a formula, because each form
        // can take another short cut.
        string main = "InitFrame 3; " + container + "; SetVar 0; Constant 2; SetVar 1; " + access;
        var host = new Host();
        host.Load(Programs.Assemble(host, main));
        // Stands outside the assert below, so the failure has to come from running the access and
        // not from starting the fiber.
        host.Vm.Start("main");
        // Tick wraps what went wrong in a VM.Error, so the type to compare is that of the inner
        // exception. IsType wants exactly this type, and a derived one would not do.
        Assert.IsType(failure, Assert.Throws<VM.Error>(() => host.Vm.Tick()).InnerException);

        var stepped = new Host();
        stepped.Load(Programs.Assemble(stepped, main));
        VM.ExecState exec = stepped.Vm.Start("main")!.exec;
        // A single step lets the failure through unwrapped, so here the exception itself is
        // compared. Record.Exception gives null when nothing is thrown, and IsType rejects that as
        // well.
        Assert.IsType(failure, Record.Exception(() =>
        {
            // The whole loop is recorded, because filling the container and the variables takes
            // steps of its own before the access is reached.
            while (exec.regions.Count > 0)
            {
                stepped.Vm.ExecuteOnce(exec);
            }
        }));
    }
}
