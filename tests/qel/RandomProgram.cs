using System.Text;

namespace qel.Tests;

/// <summary>
/// A random program over the functions and classes of <see cref="Programs"/>: formulas of any depth over every kind of
/// operand, counting loops up and down with early breaks, entries of lists and maps, fields, calls of every kind, blocks
/// of every kind and yields, in "main" and in two functions of its own. Every program ends, and fails nowhere: each loop
/// has a counter that nothing else writes, indices and keys stay within what the containers hold from the start, and
/// nothing suspends where it may not.
/// </summary>
internal sealed class RandomProgram
{
    // The variables of "main": numbers, a list, a map of as many keys, an object, a closure, a text, an index.
    private const int List = 4;
    private const int Map = 5;
    private const int Obj = 6;
    private const int Closure = 7;
    private const int Text = 8;
    private const int Index = 9;
    private const int Entries = 10;

    private static readonly string[] Numbers = ["0", "1", "2", "3", "7", "9", "-1", "-3", "0.5", "2.5", "-1.5", "100000000000000000.0", "true", "false", "null"];
    private static readonly string[] Operators =
        ["Add", "Sub", "Mul", "Div", "Mod", "LT", "LTE", "GT", "GTE", "Equal", "NotEqual", "And", "Or", "BitOr", "BitAnd"];

    private readonly Random _random;
    private readonly StringBuilder _code = new();
    private readonly List<int> _counters = [];
    private int _labels;

    // What the code being written may use.
    private int[] _numbers = [];
    private bool _main;
    private int _callable;
    private bool _mayYield;
    private bool _inDefer;
    private bool _mayReturn;
    private int _nextCounter;
    private int _lastCounter;

    private RandomProgram(int seed)
    {
        _random = new Random(seed);
        Functions = [("f0", Function(callable: 0, byReference: false)), ("f1", Function(callable: 1, byReference: true))];
        Main = MainCode();
    }

    /// <summary>The functions, each written before those that call it.</summary>
    public (string Name, string Code)[] Functions { get; }

    public string Main { get; }

    public static RandomProgram Make(int seed) => new(seed);

    public override string ToString() =>
        string.Join('\n', Functions.Select(function => function.Name + ":\n" + function.Code)) + "\nmain:\n" + Main;

    private string Function(int callable, bool byReference)
    {
        _numbers = [0, 1, 2];
        (_main, _callable, _mayYield, _inDefer, _mayReturn) = (false, callable, false, false, true);
        (_nextCounter, _lastCounter) = (3, 30);
        _code.Clear().Append("InitFrame 32; ArgVar 0; ").Append(byReference ? "ArgRef 1" : "ArgVar 1").AppendLine("; Inc 0; Constant 0; SetVar 2");
        Statements(depth: 2, count: _random.Next(1, 5));
        Expression(3);
        _code.AppendLine("ReturnVal 1");
        return _code.ToString();
    }

    private string MainCode()
    {
        _numbers = [0, 1, 2, 3];
        (_main, _callable, _mayYield, _inDefer, _mayReturn) = (true, 2, true, false, false);
        (_nextCounter, _lastCounter) = (10, 60);
        _code.Clear().AppendLine("InitFrame 62; Constant 3; SetVar 0; Constant 2.5; SetVar 1; Constant -4; SetVar 2; Constant 7; SetVar 3");
        _code.Append("New []int; ");
        Fill("Constant {0}; ArrAddInplace; ");
        _code.AppendLine("SetVar 4");
        _code.Append("New [int]float; ");
        Fill("Constant {1}; Constant {0}.5; MapAddInplace; ");
        _code.AppendLine("SetVar 5");
        _code.Append("New Derived; Constant 2; SetAttrInplace 0; SetVar 6; New []int; ");
        Fill("Constant {0}; ArrAddInplace; ");
        _code.AppendLine("GetVar 6; SetAttr 4");
        _code.AppendLine("Call counter 0; SetVar 7; Constant 'a'; SetVar 8; Constant 1; SetVar 9");
        Statements(depth: 3, count: _random.Next(4, 12));
        return _code.ToString();
    }

    private void Fill(string entry)
    {
        for (int key = 0; key < Entries; key++)
        {
            _code.Append(string.Format(System.Globalization.CultureInfo.InvariantCulture, entry, _random.Next(-5, 10), key));
        }
    }

    private string Label() => "q" + _labels++;

    private T Pick<T>(params T[] items) => items[_random.Next(items.Length)];

    private int Number() => Pick(_numbers);

    private void Write(string text) => _code.Append(text).Append("; ");

    private void Statements(int depth, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Statement(depth);
            _code.AppendLine();
        }
    }

    /// <summary>
    /// An index of every list, or with <paramref name="whole"/> a key of the map: a counter of a loop around, the index
    /// variable or a constant, a fraction only for an index.
    /// </summary>
    private void Key(bool whole = false)
    {
        switch (_random.Next(5))
        {
            case 0 when _counters.Count > 0:
                Write("GetVar " + Pick([.. _counters]));
                break;
            case 1 when _counters.Count > 0 && !whole:
                Write("GetVar " + Pick([.. _counters]) + "; Constant 2; Div");
                break;
            case 2:
                Write("GetVar " + Index);
                break;
            case 3 when !whole:
                Write("Constant 2.5");
                break;
            default:
                Write("Constant " + _random.Next(Entries));
                break;
        }
    }

    /// <summary>A variable that holds a key.</summary>
    private int KeyVariable() => _counters.Count > 0 && _random.Next(3) > 0 ? Pick([.. _counters]) : Index;

    /// <summary>Code that leaves one value, mostly a number.</summary>
    private void Expression(int depth)
    {
        int choice = _random.Next(depth <= 0 ? 9 : 24);
        if (!_main && choice is >= 2 and <= 7)
        {
            choice = choice % 2;
        }

        switch (choice)
        {
            case 0 or 8:
                Write("GetVar " + Number());
                break;
            case 1:
                Write("Constant " + Pick(Numbers));
                break;
            case 2:
                Write("GetVar 6; GetAttr 0");
                break;
            case 3:
                Write("GetVar " + List);
                Key();
                Write("ArrIdx");
                break;
            case 4:
                Write("GetVar " + Map);
                Key(whole: true);
                Write("MapIdx");
                break;
            case 5:
                Write("GetVar " + List + "; GetAttr 3");
                break;
            case 6:
                Write("GetVar 6; GetAttr 4");
                Key();
                Write("ArrIdx");
                break;
            case 7:
                Write(Pick("GetFuncFromVar ", "GetVar ") + Closure + "; CallPtr 0");
                break;
            case 9 or 10 or 11 or 12:
                Expression(depth - 1);
                Expression(depth - 1);
                Write(Pick(Operators));
                break;
            case 13:
                Expression(depth - 1);
                Write(Pick("UnaryNeg", "UnaryNot", "TypeCast int 0"));
                break;
            case 14:
                Expression(depth - 1);
                Write("Call echo 1");
                break;
            case 15:
                Expression(depth - 1);
                Expression(depth - 1);
                Write(Pick("Call divide 2; Add", "CallFunc divide 2; Sub"));
                break;
            case 16:
                Write("GetFunc divide");
                Expression(depth - 1);
                Expression(depth - 1);
                Write("LastArgToTop 2; CallPtr 2; Mul");
                break;
            case 17 when _callable > 0:
                Expression(depth - 1);
                if (_callable > 1 && _random.Next(2) == 0)
                {
                    // Its second argument by reference: the function may write the variable, or a null of its own.
                    Write(Pick("GetVar " + Number(), "Constant null") + "; Call f1 2");
                }
                else
                {
                    Expression(depth - 1);
                    Write("Call f" + _random.Next(_callable) + " 2");
                }

                break;
            case 18:
                Expression(depth - 1);
                Write("Lambda { InitFrame 2; ArgVar 0; GetVar 0; GetVar 0; Mul; Constant 1; Sub; ReturnVal 1 } CallPtr 1");
                break;
            case 19:
                Write("Lambda { InitFrame 2; Inc 0; GetVar 0; ReturnVal 1 } UseUpval " + Number() + " 0; CallPtr 0");
                break;
            case 20:
                string end = Label();
                Expression(depth - 1);
                Write(Pick("JumpPeekZ ", "JumpPeekNZ ") + end + "; Pop");
                Expression(depth - 1);
                _code.Append(end).Append(": ");
                break;
            case 21 or 22:
                // A counter or a variable against a small whole number, as loops and tests compare them.
                Write("GetVar " + (_counters.Count > 0 && _random.Next(3) > 0 ? Pick([.. _counters]) : Number()));
                Write("Constant " + _random.Next(Entries));
                Write(Pick("LT", "LTE", "GT", "GTE", "Equal", "NotEqual"));
                break;
            default:
                Expression(depth - 1);
                Expression(depth - 1);
                Expression(depth - 1);
                Write(Pick(Operators));
                Write(Pick(Operators));
                break;
        }
    }

    private void Statement(int depth)
    {
        int choice = _random.Next(depth <= 0 ? 24 : 34);
        if (!_main && choice is >= 6 and <= 17)
        {
            choice = _random.Next(6);
        }

        switch (choice)
        {
            case 0 or 1:
                Expression(_random.Next(5));
                Write("CallNative log 1");
                break;
            case 2:
                Expression(_random.Next(3));
                Write("CallNative logType 1");
                break;
            case 3 or 4:
                Expression(_random.Next(5));
                Write("SetVar " + Number());
                break;
            case 5:
                Write(Pick("Inc ", "Dec ") + Number());
                break;
            case 6:
                Expression(_random.Next(4));
                Write("GetVar 6; SetAttr 0");
                break;
            case 7:
                int stored = Pick(List, Map);
                Expression(_random.Next(4));
                Write("GetVar " + stored);
                Key(whole: stored == Map);
                Write(stored == List ? "ArrIdxW" : "MapIdxW");
                break;
            case 8:
                int container = Pick(List, Map);
                Write("GetVar " + Number() + "; GetVar " + container + "; GetVar " + KeyVariable());
                Write(container == List ? "ArrIdxW" : "MapIdxW");
                break;
            case 9 or 10:
                int read = Pick(List, Map);
                Write("GetVar " + read + "; GetVar " + KeyVariable());
                Write((read == List ? "ArrIdx" : "MapIdx") + "; CallNative log 1");
                break;
            case 11:
                Write("GetVar " + List + "; " + Pick("GetVar " + Number(), "Constant " + _random.Next(9)) + "; CallMethodNative 0 1");
                break;
            case 12:
                Write("Constant " + _random.Next(5) + "; SetVar " + Index);
                break;
            case 13:
                Write(Pick(
                    "GetVar 8; Constant 'b'; Add; CallNative log 1",
                    "GetVar 8; Call echo 1; GetVar 8; Add; CallNative log 1",
                    "GetVar 8; Constant 'b'; Add; SetVar 8",
                    "Constant 'a'; SetVar 8",
                    "GetVar 8; Constant 'a'; Equal; CallNative log 1",
                    "GetVar 6; Constant null; NotEqual; CallNative log 1",
                    "Constant null; CallNative log 1"));
                break;
            case 14:
                Write("GetVar 6");
                Expression(_random.Next(3));
                Write("CallMethod 1 1");
                break;
            case 15:
                Write(Pick("GetVar 6; CallMethodVirt 2 0", "GetVar 6; CallMethodIface 0 INamed 0", "GetVar 6; CallMethodIface 0 ILoud 0"));
                break;
            case 16:
                Write("GetVar 6; GetAttr 4");
                Key();
                Write("ArrIdx; CallNative log 1");
                break;
            case 17:
                Write("GetVar " + List + "; GetAttr 3; CallNative log 1");
                break;
            case 18:
                // Variables passed on: by reference to a function that writes them, or by value to one that writes its copy.
                string passed = "GetVar " + Number() + "; GetVar " + Number();
                Write(_callable > 0 && _random.Next(2) == 0 ? passed + "; Call f0 2; CallNative log 1" : passed + "; Call bump 2");
                break;
            case 19:
                Write(Pick("Constant 1; Constant 2; Call pair 2", "Constant 1; Call pair 129", "Constant 2; Call pair 65", "Call pair 192"));
                break;
            case 20:
                // A variable that holds a text for a moment.
                int slot = Number();
                Write("Constant 's'; SetVar " + slot);
                Expression(_random.Next(3));
                Write("CallNative log 1; Constant 1; SetVar " + slot);
                break;
            case 21 when _mayReturn:
                string goOn = Label();
                Expression(_random.Next(3));
                Write("JumpZ " + goOn);
                Expression(_random.Next(3));
                Write("ReturnVal 1");
                _code.Append(goOn).Append(": ");
                break;
            case 22 or 23 when _mayYield:
                Write("CallNative yield 0");
                break;
            case 24 or 25 or 26 when _nextCounter <= _lastCounter:
                Loop(depth);
                break;
            case 27 or 28:
                string skip = Label();
                if (_counters.Count > 0 && _random.Next(2) == 0)
                {
                    Write($"GetVar {Pick([.. _counters])}; Constant {_random.Next(Entries)}; {Pick("LT", "LTE", "GT", "GTE", "Equal", "NotEqual")}");
                }
                else
                {
                    Expression(_random.Next(4));
                }

                Write("JumpZ " + skip);
                Statements(depth - 1, _random.Next(1, 3));
                _code.Append(skip).Append(": ");
                break;
            case 29 or 30 when !_inDefer:
                _code.Append("Block SEQ { ");
                Statements(depth - 1, _random.Next(1, 4));
                _code.Append("} ");
                break;
            case 31 when !_inDefer:
                Defer(depth);
                break;
            case 32 or 33 when !_inDefer:
                _code.Append("Block ").Append(Pick("PARAL", "PARAL_ALL")).Append(" { ");
                if (_random.Next(3) == 0)
                {
                    Defer(depth);
                }

                for (int branch = _random.Next(1, 4); branch > 0; branch--)
                {
                    _code.Append("Block SEQ { ");
                    Statements(depth - 1, _random.Next(1, 4));
                    _code.Append("} ");
                }

                _code.Append("} ");
                break;
            default:
                Expression(_random.Next(4));
                Write("CallNative log 1");
                break;
        }
    }

    /// <summary>A block that runs when its scope ends, and may neither suspend nor hold blocks or returns.</summary>
    private void Defer(int depth)
    {
        (bool mayYield, bool mayReturn) = (_mayYield, _mayReturn);
        (_mayYield, _mayReturn, _inDefer) = (false, false, true);
        _code.Append("Block DEFER { ");
        Statements(depth - 1, _random.Next(1, 3));
        _code.Append("} ");
        (_mayYield, _mayReturn, _inDefer) = (mayYield, mayReturn, false);
    }

    /// <summary>A loop that counts up from 0 or down to 1, up to 9 times, with its own counter, and may break early.</summary>
    private void Loop(int depth)
    {
        int counter = _nextCounter++;
        int times = _random.Next(1, Entries);
        bool up = _random.Next(2) == 0;
        string again = Label();
        string done = Label();
        Write(up ? "Constant 0; SetVar " + counter : "Constant " + times + "; SetVar " + counter);
        _code.Append(again).Append(": ");
        Write(_random.Next(2) switch
        {
            0 => up ? $"GetVar {counter}; Constant {times}; LT" : $"GetVar {counter}; Constant 0; GT",
            _ => up ? $"GetVar {counter}; Constant {times - 1}; LTE" : $"GetVar {counter}; Constant 1; GTE",
        });
        Write("JumpZ " + done);
        _counters.Add(counter);
        int statements = _random.Next(1, 4);
        int breakAt = _random.Next(3) == 0 ? _random.Next(statements) : -1;
        for (int i = 0; i < statements; i++)
        {
            if (i == breakAt)
            {
                string stay = Label();
                Expression(_random.Next(3));
                Write("JumpZ " + stay + "; Jump " + done);
                _code.Append(stay).Append(": ");
            }

            Statement(depth - 1);
        }

        _counters.RemoveAt(_counters.Count - 1);
        Write((up ? "Inc " : "Dec ") + counter + "; Jump " + again);
        _code.Append(done).Append(": ");
    }
}
