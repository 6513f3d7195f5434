/*
 * Checks how the scripting VM counts references to its values, and the maps, lists, stacks and
 * closures that hold them. Each test has a VM of its own with its own pools, so a Busy count of
 * zero at the end shows that every hold was let go. Some tests read or set the counts directly, to
 * catch a wrong count that would not show in a result.
 */
using System.Collections;

namespace qel.Tests;

public sealed class ValueTests
{
    private readonly VM _vm = new();

    [Fact]
    public void KeysCompareByPayloadWhateverTheirType()
    {
        ValMap map = ValMap.New(_vm);
        Val[] keys =
        [
            Val.NewInt(_vm, 1), Val.NewFlt(_vm, 1), Val.NewBool(_vm, true), Val.NewFlt(_vm, 0), Val.NewFlt(_vm, -0.0),
            Val.NewStr(_vm, "aa"), Val.NewStr(_vm, new string('a', 2)), Val.NewFlt(_vm, double.NaN),
        ];

        Array.ForEach(keys, key => map[key] = key);

        // The four entries are 1 (also as float and true), 0 (also as -0.0), aa and NaN. NaN
        // equals nothing, itself included, so it is stored but cannot be found again.
        Assert.Equal(4, map.Count);
        Assert.False(map.ContainsKey(keys[^1]));
    }

    [Fact]
    public void AMapAgreesWithAModelThroughGrowthRemovalAndReuseAndLetsGoOfEveryEntry()
    {
        // Whole numbers, whose hashes differ only in their high bits, crowd the buckets if those bits are not spread.
        object[] keys = [.. Enumerable.Range(0, 40).Select(i => (object)(double)(i << 12)), .. Enumerable.Range(0, 40).Select(i => $"k{i}")];
        var model = new Dictionary<object, double>();
        ValMap map = ValMap.New(_vm);
        var random = new Random(7);
        for (int step = 0; step < 4_000; step++)
        {
            object picked = keys[random.Next(keys.Length)];
            // A new string instance each time makes the map match text by content, not by
            // reference.
            Val key = picked is string text ? Val.NewStr(_vm, new string(text.AsSpan())) : Val.NewFlt(_vm, (double)picked);
            if (random.Next(3) == 0)
            {
                Assert.Equal(model.Remove(picked), map.Remove(key));
            }
            else
            {
                Val value = Val.NewInt(_vm, step);
                map[key] = value;
                model[picked] = step;
                // The map keeps holds of its own, so the test must drop its hold on value and key,
                // or the pools would still be busy at the end.
                value.Release();
            }

            key.Release();
            Assert.Equal(model.Count, map.Count);
        }

        foreach ((object picked, double number) in model)
        {
            Val key = picked is string text ? Val.NewStr(_vm, text) : Val.NewFlt(_vm, (double)picked);
            Assert.Equal(number, map[key].num);
            key.Release();
        }

        var walked = new List<double>();
        IDictionaryEnumerator entries = new ValMap.Enumerator(map);
        while (entries.MoveNext())
        {
            walked.Add(((Val)entries.Value!).num);
        }

        Assert.Equal(model.Values.Order(), walked.Order());
        map.Release();
        Assert.Equal((0, 0), (_vm.vals_pool.Busy, _vm.vmaps_pool.Busy));
    }

    [Fact]
    public void AssigningMovesOneCountForEachHolder()
    {
        ValList old = ValList.New(_vm), fresh = ValList.New(_vm);
        var slots = new ValStack(1) { [0] = Val.NewObj(_vm, old, null) };
        slots[0].Retain();
        slots[0].Retain();

        slots.Assign(_vm, 0, Val.NewObj(_vm, fresh, null));

        // Three holders share the slot's value, and each counts on the object. old drops from 3 to
        // 0 and is freed, which shows as -1; fresh rises from 1 to 4.
        Assert.Equal((-1, 4), (old.refs, fresh.refs));
    }

    [Fact]
    public void AChainFarLongerThanTheCallStackIsDeepIsFreedWhole()
    {
        Val head = Val.New(_vm);
        for (int i = 0; i < 50_000; i++)
        {
            ValList list = ValList.New(_vm);
            list.lst.Add(head);
            VM.FuncPtr closure = VM.FuncPtr.New(_vm);
            closure.upvals.Push(Val.NewObj(_vm, list, null));
            ValMap map = ValMap.New(_vm);
            Val link = Val.NewObj(_vm, closure, null);
            // As key and value at once, the link is held twice by the map, which must release it
            // twice.
            map[link] = link;
            link.Release();
            head = Val.NewObj(_vm, map, null);
        }

        // This one release sets off 150,000 nested containers, three a round. Freeing them by
        // recursion would overflow the stack, which .NET cannot catch.
        head.Release();

        Assert.Equal((0, 0, 0, 0), (_vm.vals_pool.Busy, _vm.vlsts_pool.Busy, _vm.vmaps_pool.Busy, _vm.fptrs_pool.Busy));
    }

    [Fact]
    public void ReadingAStaticHostFieldLeavesTheHostItsOwnHold()
    {
        ValList stored = ValList.New(_vm);
        var cls = new ClassSymbolNative("Foo");
        _vm.types.ns.Nest("ns").Define(cls);
        cls.Define(new FieldSymbol("bar", FieldAttrib.Static, Types.Any, (_, _, ref val, _) => val.SetObj(stored, Types.Any)));
        NativeFuncIndex natives = _vm.types.nfunc_index;
        VM.Frame frame = VM.Frame.New(_vm);

        VM.CallNative(frame, frame._stack, natives[natives.IndexOf("$__ns.Foo_get_bar")], 0, out _, out _);

        // Popping drops the stack's hold, so the count must return to the 1 that ValList.New gave
        // the host.
        Assert.Same(stored, frame._stack.PopRelease().obj);
        Assert.Equal(1, stored.refs);
    }

    [Fact]
    public void MiscountingIsAnError()
    {
        static string Message(Action misuse) => Assert.Throws<InvalidOperationException>(misuse).Message;
        Val val = Val.New(_vm);
        // With both flags set only INC takes effect: the count goes from 1 to 2, so it takes two
        // releases to free the value.
        val.RefMod(RefOp.INC | RefOp.DEC);
        Assert.Equal("Deleting invalid object, refs 2", Message(() => Val.Del(val)));
        val.Release();
        val.Release();
        Assert.Equal("Invalid state(-1)", Message(val.Retain));
        Assert.Equal("Invalid state(-1)", Message(val.Release));
        // Forcing the count to 0 gets past the check for -1 and reaches the two errors behind it.
        val._refs = 0;
        Assert.Equal("Double free(0)", Message(val.Release));
        Assert.Equal("Unbalanced New/Del 2 1", Message(() => Val.Del(val)));

        ValList list = ValList.New(_vm);
        Assert.Equal("Freeing invalid object, refs 1", Message(() => ValList.Del(list)));
        list.Release();
        // The list is back in the pool by now, so the next New picks it up and notices the altered
        // count.
        list.refs = 3;
        Assert.Equal("Expected to be released, refs 3", Message(() => ValList.New(_vm)));
    }

    [Fact]
    public void AFixedStackMovesItemsAndNeverGrows()
    {
        var stack = new FixedStack<int>(4);
        Array.ForEach([1, 2, 3, 4], item => stack.Push(item));
        Assert.Throws<IndexOutOfRangeException>(() => stack.Push(5));

        // Moving index 3 to 1 turns 1, 2, 3, 4 into 1, 4, 2, 3, and removing the first leaves 4,
        // 2, 3. The refused push must not have changed Count.
        stack.MoveTo(3, 1);
        stack.RemoveAt(0);

        Assert.Equal([4, 2, 3], stack.storage[..stack.Count]);
    }
}
