namespace qel.Tests;

public sealed class ValueTests
{
    private readonly VM _vm = new();

    [Fact]
    public void Keys_compare_by_payload_whatever_their_type()
    {
        ValMap map = ValMap.New(_vm);
        Val[] keys =
        [
            Val.NewInt(_vm, 1), Val.NewFlt(_vm, 1), Val.NewBool(_vm, true), Val.NewFlt(_vm, 0), Val.NewFlt(_vm, -0.0),
            Val.NewStr(_vm, "aa"), Val.NewStr(_vm, new string('a', 2)), Val.NewFlt(_vm, double.NaN),
        ];

        Array.ForEach(keys, key => map[key] = key);

        Assert.Equal(4, map.Count);
        Assert.False(map.ContainsKey(keys[^1]));
    }

    [Fact]
    public void Assigning_moves_one_count_for_each_holder()
    {
        ValList old = ValList.New(_vm), fresh = ValList.New(_vm);
        var slots = new ValStack(1) { [0] = Val.NewObj(_vm, old, null) };
        slots[0].Retain();
        slots[0].Retain();

        slots.Assign(_vm, 0, Val.NewObj(_vm, fresh, null));

        Assert.Equal((-1, 4), (old.refs, fresh.refs));
    }

    [Fact]
    public void Miscounting_is_an_error()
    {
        static string Message(Action misuse) => Assert.Throws<InvalidOperationException>(misuse).Message;
        Val val = Val.New(_vm);
        val.RefMod(RefOp.INC | RefOp.DEC);
        Assert.Equal("Deleting invalid object, refs 2", Message(() => Val.Del(val)));
        val.Release();
        val.Release();
        Assert.Equal("Invalid state(-1)", Message(val.Retain));
        Assert.Equal("Invalid state(-1)", Message(val.Release));
        val._refs = 0;
        Assert.Equal("Double free(0)", Message(val.Release));
        Assert.Equal("Unbalanced New/Del 2 1", Message(() => Val.Del(val)));

        ValList list = ValList.New(_vm);
        Assert.Equal("Freeing invalid object, refs 1", Message(() => ValList.Del(list)));
        list.Release();
        list.refs = 3;
        Assert.Equal("Expected to be released, refs 3", Message(() => ValList.New(_vm)));
    }

    [Fact]
    public void A_fixed_stack_moves_items_and_never_grows()
    {
        var stack = new FixedStack<int>(4);
        Array.ForEach([1, 2, 3, 4], item => stack.Push(item));
        Assert.Throws<IndexOutOfRangeException>(() => stack.Push(5));

        stack.MoveTo(3, 1);
        stack.RemoveAt(0);

        Assert.Equal([4, 2, 3], stack.storage[..stack.Count]);
    }
}
