/*
 * Pins down the edge cases of the extension methods for text, lists, scene objects, streams,
 * colours and memory sizes. Each test builds small inputs and compares exact results, including
 * what must stay unchanged, such as the generator's state or a stream's position. The stage
 * matters where objects go only at the end of a frame.
 */
using Quorvel.Core;

namespace Quorvel.Tests;

public class ExtensionTests : StageTest
{
    /// <summary>
    /// Four parts are refused before any number is stored, whereas 2.x fails at its second part and
    /// keeps the 2 already read.
    /// </summary>
    [Theory]
    [InlineData("86.2.4", true, 86, 2, 4)]
    [InlineData("1.5", true, 1, 5, 0)]
    [InlineData("1.2.3.4", false, 0, 0, 0)]
    [InlineData("2.x", false, 2, 0, 0)]
    [InlineData(null, false, 0, 0, 0)]
    public void VersionsHaveTwoOrThreeNumbers(string? text, bool valid, int major, int minor, int patch) =>
        Assert.Equal((valid, major, minor, patch), (text.ExtractVersion(out int a, out int b, out int c), a, b, c));

    [Fact]
    public void TextsAreReshaped()
    {
        Assert.Equal("http://host/p", "http://host/p?k=1#top".RemoveQueryStringByKey("k"));
        // Both values of k go, and the escaped ampersand in a stays escaped, since decoding it
        // would split the value.
        Assert.Equal("http://host/p?a=x%26y&b=2", "http://host/p?a=x%26y&k=1&b=2&k=3".RemoveQueryStringByKey("k"));
        Assert.Equal(("a\t", "???"), (@"a\tb".UnescapeName(2), @"\q".Unescape()));
        // Commas are skipped and fractions cut toward zero: 1500.9 gives 1500 and -25.9 gives -25.
        Assert.Equal((1500L, -25L), ("1,500.9".ParseStockAmount(), "-2.59e1".ParseStockAmount()));
        Assert.Equal("1, <null>, 3", new List<int?> { 1, null, 3 }.Trace());
    }

    [Fact]
    public void TheSeededShuffleMovesEveryItemAndLeavesTheGeneratorAlone()
    {
        ulong before = Rng.State;
        int[] Shuffled(int seed)
        {
            int[] items = [.. Enumerable.Range(0, 20)];
            items.Shuffle(seed);
            return items;
        }

        Assert.Equal(Shuffled(5), Shuffled(5));
        Assert.NotEqual(Shuffled(5), Shuffled(6));
        // Each item starts equal to its index, so an equal pair would be an item that has not
        // moved.
        Assert.All(Shuffled(-1), (item, index) => Assert.NotEqual(index, item));
        Assert.Equal(before, Rng.State);
    }

    [Fact]
    public void ThePlainShuffleFavoursNoOrder()
    {
        var orders = Enumerable.Range(0, 6000).CountBy(_ =>
        {
            List<int> items = [1, 2, 3];
            items.Shuffle();
            return items.Trace();
        });
        // Three items have six orders, so each is expected 1000 times. A missing order fails too,
        // though it has no entry: the other five would average 1200.
        Assert.All([.. orders], order => Assert.InRange(order.Value, 900, 1100));
    }

    [Fact]
    public void SearchesDifferInOrderAndNameWhatIsMissing()
    {
        var root = Scene.Create("Root");
        var branch = Scene.Create("Branch", root.Transform);
        var deep = Scene.Create("Door", branch.Transform);
        var shallow = Scene.Create("Door", root.Transform);

        // This search goes down each branch first and meets the deeper door; the next one looks at
        // direct children first.
        Assert.Same(deep, root.FindChildRecursive("Door"));
        Assert.Same(shallow.Transform, root.Transform.GetChildRecursive("Door"));
        // The search leaves out the object it starts from.
        Assert.Null(deep.Transform.GetChildRecursive("Door"));
        Assert.Equal("Child not found Gate", Assert.Throws<Exception>(() => root.GetChild("Gate")).Message);
        Assert.Equal(
            "Object Root/Branch/Door must have component Camera\n",
            Assert.Throws<Exception>(() => root.GetChild<Camera>("Branch/Door")).Message);

        branch.Layer = 9;
        root.SetLayerRecursive(4, exceptLayer: 9);
        // The excepted branch shields what lies below it, so the deep door stays at 0.
        Assert.Equal([4, 9, 0, 4], [root.Layer, branch.Layer, deep.Layer, shallow.Layer]);
    }

    [Fact]
    public void ChildrenGoAtOnceOrAtTheEndOfTheFrame()
    {
        var parent = Scene.Create("Parent").Transform;
        var child = Scene.Create("Coin (Clone)", parent);
        child.Transform.SetScaleY(2);
        var twin = child.CloneTpl();
        twin.Transform.ClearName();
        Assert.Equal(("Parent/Coin", new Vector3(1, 2, 1)), (twin.GetFullPath(), twin.Transform.LocalScale));

        parent.DestroyChilds();
        // Both children still count until the frame ends.
        Assert.Equal(2, parent.ChildCount);
        Stage.Frame(0.02f);
        Assert.Equal(0, parent.ChildCount);

        // The second call finds the child made by the first and does not use its own template.
        Assert.Same(parent.GetChildOrCreate("A", new SceneObject("T")), parent.GetChildOrCreate("A", new SceneObject("T")));
        parent.DestroyImmediateChilds();
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void DrawingFunctionsReachInactiveDescendants()
    {
        var root = Scene.Create("Root");
        var child = Scene.Create("Child", root.Transform);
        child.Add<SpriteRenderer>(renderer => renderer.Sprite = Sprite.Named("coin"));
        child.SetActive(false);

        root.Transform.SetRendererSortingOrderRecursive(3, "Front");
        root.Transform.AddRendererSortingOrderRecursive(2);

        Assert.Same(Sprite.Named("coin"), root.GetSprite());
        // The order set first is raised by the second call, 3 + 2 = 5, though the child is
        // inactive.
        Assert.Equal((5, "Front"), (child.Require<Renderer>().SortingOrder, child.Require<Renderer>().SortingLayer));
    }

    [Fact]
    public void CopiesIntoOrOutOfMemoryLeaveItsPositionAlone()
    {
        var source = new MemoryStream([1, 2, 3]) { Position = 1 };
        var destination = new MemoryStream();

        // From position 1 only two of the three bytes are left to copy. The cast picks the
        // overload in which the source is the memory stream.
        Assert.Equal((2, 1L), (source.CopyToEx((Stream)destination), source.Position));
        // The second copy is added at the end, yet the position stays at 2, where the first copy
        // left it.
        Assert.Equal((2, 2L), (((Stream)source).CopyToEx(destination), destination.Position));
        Assert.Equal([2, 3, 2, 3], destination.ToArray());
    }

    [Fact]
    public void ColoursSpanTheirRangeAndSizesCountSharedObjectsOnce()
    {
        Assert.All(Enumerable.Range(-50, 100).Select(number => number.AsColor()), color =>
        {
            float[] channels = [color.R, color.G, color.B];
            // One channel must be empty and the strongest 0.75, for negative numbers as well.
            Assert.Equal((0, 0.75f, 1), (channels.Min(), channels.Max(), color.A));
        });

        var shared = new ConfQEL { module = "ab", fn = "c" };
        // The two strings have three characters, 6 bytes at 2 each; counting the shared object
        // twice would give 12. With 8-byte pointers the total is 38.
        Assert.Equal(4 * IntPtr.Size + 6, Tuple.Create(shared, shared).GetApproxMemSize(char_size: 2));
    }
}
