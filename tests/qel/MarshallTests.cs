/*
 * Checks the MessagePack form of marshalled objects in both directions: exact bytes, extra fields,
 * messages for broken input and a round trip of symbols. The byte-level tests use the private
 * Sample class, whose Sync method serves writing as well as reading, so the order of its calls is
 * the order of the bytes.
 */
using qel.marshall;

namespace qel.Tests;

public sealed class MarshallTests
{
    [Fact]
    public void ValuesTakeTheirSmallestFormAndReadBack()
    {
        var sample = new Sample { Small = 200, Big = ulong.MaxValue, Flag = true, Real = 1.5f, Text = null!, Bytes = [200] };

        byte[] bytes = Marshall.Obj2Bytes(sample);

        Assert.Equal("96" + "D100C8" + "CFFFFFFFFFFFFFFFFF" + "01" + "CA3FC00000" + "A0" + "91CCC8", Convert.ToHexString(bytes));
        // A null text is written like an empty one, as A0, and therefore comes back empty. The two
        // zero bytes appended after the value must not disturb the reading.
        sample.Text = "";
        Assert.Equivalent(sample, Marshall.Stream2Obj<Sample>(new MemoryStream([.. bytes, 0, 0])), strict: true);
    }

    [Fact]
    public void FieldsThatANewerWriterAddedAreSkipped()
    {
        // The 98 announces eight items where Sample has six. The two extra ones, a map with an
        // array inside and a two-letter text, must be skipped whole, which shows in 2A still being
        // the next byte.
        var stream = new MemoryStream(Convert.FromHexString("98" + "0102C303A16190" + "81A1619101" + "A26262" + "2A"));

        Sample sample = Marshall.Stream2Obj<Sample>(stream);

        Assert.Equal((true, 3f, "a", 0x2A), (sample.Flag, sample.Real, sample.Text, stream.ReadByte()));
    }

    /// <summary>
    /// Messages are compared whole, blank at the end included. The second row promises 2147483647
    /// items and then stops; 9101 holds one item, so there is none for the second field.
    /// </summary>
    [Theory]
    [InlineData("", "(IO_READ) ")]
    [InlineData("DD7FFFFFFF", "(IO_READ) ")]
    [InlineData("9101", "(INVALID_POS) ")]
    [InlineData("CEFFFFFFFF", "(TYPE_MISMATCH) Got type: UInt32")]
    [InlineData("FFA161", "(TYPE_MISMATCH) Got type: FixRaw")]
    [InlineData("FFD30000000000000001", "(TYPE_MISMATCH) Got type: Int64")]
    public void BadInputNamesItsFault(string hex, string message) => Assert.Equal(
        message, Assert.Throws<Error>(() => Marshall.Stream2Obj<Sample>(new MemoryStream(Convert.FromHexString(hex)))).Message);

    /// <summary>
    /// With one of three items written, two are missing, which can only be noticed in EndContainer;
    /// the fourth item of the other row has no place left.
    /// </summary>
    [Theory]
    [InlineData(1, "(DANGLING_DATA) Not written items amount: 2")]
    [InlineData(4, "(NO_RESERVED_SPACE) ")]
    public void AContainerTakesExactlyTheItemsItDeclared(int items, string message)
    {
        var writer = new MsgPackDataWriter(new MemoryStream());
        writer.BeginContainer(3);

        Assert.Equal(message, Assert.Throws<Error>(() =>
        {
            Enumerable.Range(0, items).ToList().ForEach(writer.WriteI32);
            writer.EndContainer();
        }).Message);
    }

    [Fact]
    public void StructuralTypesAndEnumerationsSurviveARoundTrip()
    {
        var types = new Types();
        Proxy<IType> type = types.TFunc(types.T("int", types.TRef("bool")), types.TMap("string", types.TArr("float")));
        var colours = new EnumSymbolScript("Colour");
        // The result is 0 for an added item, 2 for a value already taken and 1 for a name already
        // taken. A must keep the value 1, as the last assertion checks.
        Assert.Equal([0, 2, 1], new[] { colours.TryAddItem("A", 1), colours.TryAddItem("B", 1), colours.TryAddItem("A", 5) });
        var ns = new Namespace(null, new VarIndex());
        ns.Define(new VariableSymbol("v", type));
        ns.Define(colours);

        var written = new MemoryStream(Marshall.Obj2Bytes(ns));
        Namespace read = Marshall.Stream2Obj(written, new Namespace(""), new SymbolFactory(types, types));

        IType readType = read.Resolve<VariableSymbol>("v")!.GetIType()!;
        Assert.Equal("func int,ref bool([string][]float)", readType.GetName());
        Assert.Equal(type.Get(), readType);
        var item = (EnumItemSymbol)read.ResolveNamedByPath("Colour.A")!;
        Assert.Equal((1, "Colour"), (item.val, item.owner!.name));
    }

    private sealed class Sample : IMarshallable, IFixedStruct
    {
        public short Small;
        public ulong Big;
        public bool Flag;
        public float Real;
        public string Text = "";
        public List<byte> Bytes = [];

        /// <summary>
        /// Must equal the number of Sync calls below; the six appears as 96 at the head of the
        /// written sample.
        /// </summary>
        public int GetFieldsNum() => 6;

        public void Sync(SyncContext ctx)
        {
            Marshall.Sync(ctx, ref Small);
            Marshall.Sync(ctx, ref Big);
            Marshall.Sync(ctx, ref Flag);
            Marshall.Sync(ctx, ref Real);
            Marshall.Sync(ctx, ref Text);
            Marshall.Sync(ctx, Bytes);
        }
    }
}
