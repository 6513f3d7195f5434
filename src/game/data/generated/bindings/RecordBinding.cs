/*
 * Turns accessors to C# fields into the fields of a native script class. Each Field overload pairs
 * a C# type with a script type name and two conversions, and Bind wraps these in a getter and a
 * setter. Field calls chain, and Register ends the chain by defining the class.
 */
using qel;

namespace Kestrum.Autogen;

/// <summary>Builds the native script class of one record type, field by field.</summary>
internal sealed class RecordBinding<TRecord>(Types types, ClassSymbol? super = null) where TRecord : class, new()
{
    private readonly ClassSymbolNative _class =
        new(typeof(TRecord).Name, super, (_, ref val, type) => val.SetObj(new TRecord(), type));

    /// <summary>
    /// Returns a reference, so a single accessor serves both the getter and the setter.
    /// </summary>
    public delegate ref T FieldOf<T>(TRecord record);

    /// <summary>
    /// The cast drops a fraction, so 2.9 assigned by a script is stored as 2.
    /// </summary>
    public RecordBinding<TRecord> Field(string name, FieldOf<int> field) =>
        Bind(name, "int", field, (val, number) => val.SetInt(number), val => (int)val.num);

    /// <summary>Negative numbers wrap.</summary>
    public RecordBinding<TRecord> Field(string name, FieldOf<uint> field) =>
        Bind(name, "int", field, (val, number) => val.SetInt(number), val => (uint)(long)val.num);

    /// <summary>A script number holds 53 bits. What it rounds off travels beside it, so a copied value keeps all 64.</summary>
    public RecordBinding<TRecord> Field(string name, FieldOf<long> field) =>
        Bind(name, "int", field, StoreExactly, val => (long)val.num + (long)val._num2);

    public RecordBinding<TRecord> Field(string name, FieldOf<float> field) =>
        Bind(name, "float", field, (val, number) => val.SetFlt(number), val => (float)val.num);

    public RecordBinding<TRecord> Field(string name, FieldOf<bool> field) =>
        Bind(name, "bool", field, (val, flag) => val.SetBool(flag), val => val.bval);

    public RecordBinding<TRecord> Field(string name, FieldOf<string> field) =>
        Bind(name, "string", field, (val, text) => val.SetStr(text), val => val.str!);

    /// <summary>
    /// A null record has no type to ask for, so null is passed for both object and type.
    /// </summary>
    public RecordBinding<TRecord> Field(string name, FieldOf<ConfQEL> field) =>
        Bind(name, nameof(ConfQEL), field, (val, script) => val.SetObj(script, script?.GetIType()), val => (ConfQEL)val.obj!);

    public void Register()
    {
        types.ns.Define(_class);
        _class.Setup();
    }

    private static void StoreExactly(Val val, long number)
    {
        val.SetInt(number);
        // For 9007199254740993 (2^53 + 1), num holds 9007199254740992 and _num2 the remaining 1;
        // loading adds the two.
        val._num2 = number - (long)val.num;
    }

    private RecordBinding<TRecord> Bind<T>(string name, string type, FieldOf<T> field, Action<Val, T> store, Func<Val, T> load)
    {
        _class.Define(new FieldSymbol(
            name,
            types.T(type),
            (_, obj, ref result, _) => store(result, field((TRecord)obj.obj!)),
            (_, ref obj, value, _) =>
            {
                // Assigns through the reference, so the value lands in the record itself.
                field((TRecord)obj.obj!) = load(value);
                obj.SetObj(obj.obj, obj.type);
            }));
        return this;
    }
}
