/*
 * Drives the script bindings as a script would, through the getters and setters of records made by
 * a virtual machine. Each test has its own VM, filled by the constructor. New lets the VM create a
 * record, Get and Set resolve the field symbol and call its accessor, and the tests compare what
 * is read back or the C# object behind the record.
 */
using qel;
using Quorvel.Core;

namespace Quorvel.Tests;

public sealed class ScriptBindingTests
{
    private readonly VM _vm = new();

    public ScriptBindingTests() => new QEL_Bindings().Register(_vm.types);

    private VM.Frame Frame => new(_vm);

    /// <summary>
    /// Integer fields cut towards zero, so 2.9 becomes 2 and -2.9 becomes -2. An id of -1 wraps to
    /// 2^32 - 1, cooldown keeps float precision, and 2 in can_toggle reads back as 0.
    /// </summary>
    [Theory]
    [InlineData("ItemAmount", "amount", 2.9, 2)]
    [InlineData("ItemAmount", "amount", -6e12, -6e12)]
    [InlineData("ConfAbility", "id", -1, 4_294_967_295)]
    [InlineData("ConfAbility", "ui_slot", -2.9, -2)]
    [InlineData("ConfAbility", "cooldown", 0.1, 0.1f)]
    [InlineData("ConfAbility", "can_toggle", 2, 0)]
    public void ANumberTakesTheFormOfItsField(string type, string field, double written, double read)
    {
        Val record = New(type);

        Set(record, field, Val.NewFlt(_vm, written));

        Assert.Equal(read, Get(record, field).num);
    }

    /// <summary>
    /// A double has 53 significant bits and would turn 2^53 + 1 into 2^53, so the copied value must
    /// carry the whole long beside its number.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue - 5)]
    [InlineData(long.MinValue + 1)]
    [InlineData((1L << 53) + 1)]
    public void AnAmountCopiedByAScriptKeepsEveryBit(long amount)
    {
        Val copy = New("ItemAmount");

        Set(copy, "amount", Get(Val.NewObj(_vm, new ItemAmount { amount = amount }, QEL_Types.Type_ItemAmount), "amount"));

        Assert.Equal(amount, ((ItemAmount)copy.obj!).amount);
    }

    [Fact]
    public void EveryFieldOfABoundRecordIsBoundInOrderAndTheRecordKnowsItsType()
    {
        foreach (string name in new[] { "ConfBase", "ConfQEL", "ConfState", "ItemAmount", "ConfAbility" })
        {
            Val record = New(name);
            SymbolsStorage members = ((ClassSymbol)record.type!).members;
            Type type = record.obj!.GetType();

            Assert.Same(record.type, ((ITyped)record.obj).GetIType());
            // Inherited fields are left out on the C# side, so the members must list what the type
            // itself declares, in the same order.
            Assert.Equal(
                type.GetFields().Where(field => !field.IsStatic && field.DeclaringType == type).Select(field => field.Name),
                Enumerable.Range(0, members.Count).Select(i => members[i].name));
        }

        Assert.Equal(2, ((EnumItemSymbol)_vm.types.ResolveNamedByPath("EnumPlatform.GPLAY")!).val);
        Assert.Throws<SymbolError>(() => new QEL_Bindings().Register(_vm.types));
    }

    [Fact]
    public void ANestedRecordIsSharedAndTypeChecked()
    {
        Val state = New("ConfState");
        Set(Get(state, "script"), "module", Val.NewStr(_vm, "ai"));
        // The module was set on the value that Get returned; finding it through the parent proves
        // that both hold one object.
        Assert.True(((ConfState)state.obj!).script is { module: "ai" } script && script.IsEmpty());
        Assert.Throws<InvalidCastException>(() => Set(state, "script", New("ItemAmount")));

        Set(state, "script", _vm.Null);

        Assert.True(Get(state, "script") is { obj: null, type: null });
    }

    private static FieldSymbol Field(Val record, string name) => ((IScope)record.type!).Resolve<FieldSymbol>(name)!;

    private Val New(string type)
    {
        // HandleNew leaves the record on the stack, so one slot is enough.
        var stack = new ValStack(1);
        _vm.HandleNew(Frame, stack, _vm.types.T(type).Get());
        return stack.Pop();
    }

    private Val Get(Val record, string name)
    {
        Val result = Val.New(_vm);
        Field(record, name).getter!(Frame, record, ref result, Field(record, name));
        return result;
    }

    /// <summary>
    /// The setter takes the record by reference, but callers see the change through the shared
    /// object, not through this parameter.
    /// </summary>
    private void Set(Val record, string name, Val value) =>
        Field(record, name).setter!(Frame, ref record, value, Field(record, name));
}
