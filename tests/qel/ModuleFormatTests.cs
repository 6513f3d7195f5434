/*
 * Pins down the binary layout of modules and bundles and the reaction to broken data. Fixture,
 * commented hex that Hex strips and converts, is the reference: one test builds the same module in
 * memory and compares the bytes, another loads it from each kind of bundle entry, runs it and
 * writes it back. Others feed malformed bytes to the loader and the readers of constants and
 * symbols, or bundles spoilt by Damage to a whole machine.
 */
using System.Text;
using qel.marshall;
using Quorvel.Codecs;

namespace qel.Tests;

public sealed class ModuleFormatTests
{
    /// <summary>
    /// Follows a path where a symbol is only named and its content is not written.
    /// </summary>
    private const string NullObject = "91 CEFFFFFFFF";

    /// <summary>Laid out by hand: module "m" imports "std", and its function "f" returns 1.</summary>
    private static readonly byte[] Fixture = Hex($"""
        01000000 016D 01000000 03737464                         version, name, imports
        31000000 FF A0 A16D FF 92                               49 bytes of symbols: the namespace and its two members
          FF 08 A167 FF A3696E74 {NullObject} 00                variable g: int, number 0
          FF 0D A166 FF FF A4766F6964 {NullObject} 90 00 00     function f: void, no arguments, no defaults, not variadic
            01 00 D100C8 00 00                                  number 1, no attributes, 200 locals, no defaults, at 0
        06000000 01 000000 06 00                                init code: Constant 0, SetVar 0
        08000000 01 000000 0F 01 0E 0D                          code: Constant 0, ReturnVal 1, Return, ExitFrame
        4B000000 07000000                                       75 bytes of constants, seven of them
          01 000000000000F03F  02 00000000000004C0              1, -2.5
          03 000000000000F03F  05 0000000000000000  04 02C3A9   true, null, a text
          06 FF A166 {NullObject}                               the function f
          07 FF A55B5D696E74 FF 0A FF A3696E74 {NullObject}     the type []int
        01000000 01000000                                       globals in all, and own
        01000000 05000000 2A000000                              position 5 is on line 42
        """);

    private readonly Types _types = new();

    [Fact]
    public void AModuleIsWrittenAsTheFixture()
    {
        var ns = new Namespace(_types.nfunc_index, "", "m", new VarIndex());
        ns.Define(new VariableSymbol("g", Types.Int));
        ns.Define(new FuncSymbolScript("f", new FuncSignature(Types.Void), 0, 0) { local_vars_num = 200 });
        // The order must match the fixture, where the seven carry the type codes 1, 2, 3, 5, 4, 6
        // and 7; true is stored as the double 1.
        List<Const> constants =
            [new(1), new(-2.5), new(true), Const.Nil, new("é"), new(new Proxy<INamed>(ns, "f")), new(_types.TArr("int"))];
        var lines = new Ip2SrcLine();
        lines.Add(5, 42);

        byte[] init = [1, 0, 0, 0, 6, 0], code = [1, 0, 0, 0, 15, 1, 14, 13];
        var module = new CompiledModule("m", ns, ["std"], constants, 1, 1, init, code, lines);

        Assert.Equal(Convert.ToHexString(Fixture), Convert.ToHexString(Bytes(module)));
    }

    [Theory]
    [InlineData(ModuleBinaryFormat.FMT_BIN)]
    [InlineData(ModuleBinaryFormat.FMT_LZ4)]
    [InlineData(ModuleBinaryFormat.FMT_FILE_REF)]
    public void TheFixtureLoadsAndRunsFromEveryKindOfEntry(ModuleBinaryFormat format)
    {
        string file = Path.GetTempFileName();
        File.WriteAllBytes(file, Fixture);
        // In the LZ4 entry the first four bytes of the encoded block are replaced by 1, 0, 0, 0,
        // and it must load all the same. A file reference holds only the path, so the file may not
        // be deleted before LoadModule is done.
        byte[] data = format switch
        {
            ModuleBinaryFormat.FMT_LZ4 => [1, 0, 0, 0, .. Lz4Block.Encode(Fixture)[4..]],
            ModuleBinaryFormat.FMT_FILE_REF => Encoding.UTF8.GetBytes(file),
            _ => Fixture,
        };
        // The 600 zero bytes ahead of m are no module: the loader has to step over them to reach
        // the entry it is asked for.
        var vm = new VM(_types, new ModuleLoader(_types, Bundle.OfEntries((0, "big", new byte[600]), (format, "m", data))));

        Assert.True(vm.LoadModule("m"));
        File.Delete(file);

        VM.Fiber fiber = vm.Start("f")!;
        vm.Tick();
        Assert.Equal((1, 1), (fiber.result[0].num, vm.compiled_mods["m"].gvars[0].num));
        Assert.Equal(Fixture, Bytes(vm.compiled_mods["m"]));
    }

    /// <summary>
    /// The last row's 14 bytes give version 1, the name a, no imports and a symbol block of
    /// 2147483647 bytes that does not follow. Constructor and Load share one lambda, so either may
    /// be the one that throws.
    /// </summary>
    [Theory]
    [InlineData("03 01 00", "")]
    [InlineData("02 00 00", "")]
    [InlineData("02 01 02 00A161A0 00A161A0", "Key already exists: a")]
    [InlineData("02 01 01 03A161A0", "Unknown format: 3")]
    [InlineData("02 01 D27FFFFFFF", "(IO_READ)")]
    [InlineData("02 01 01 00A161 DB7FFFFFFF", "(IO_READ)")]
    [InlineData("02 01 01 00A161 A4 02000000", "Unsupported version: 2")]
    [InlineData("02 01 01 00A161 AE 01000000 0161 00000000 FFFFFF7F", "end of the stream")]
    public void ABadBundleSaysWhatIsWrong(string bytes, string message) => Assert.Contains(
        message,
        Assert.ThrowsAny<Exception>(() => new ModuleLoader(_types, new MemoryStream(Hex(bytes))).Load("a", null, null)).Message);

    [Theory]
    [InlineData("01000000 08", "Unknown type: 8")]
    [InlineData("01000000 06 FF A0 " + NullObject, "Missing path")]
    [InlineData("01000000 07 FF A161 FF 07", "(BAD_CLASS_ID) Could not create object with class id: 7")]
    public void ABadConstantSaysWhatIsWrong(string bytes, string message) => Assert.Equal(
        message, Assert.ThrowsAny<Exception>(() => CompiledModule.ReadConstants(new(_types, _types), Hex(bytes), [])).Message);

    [Fact]
    public void AFileCanNeitherNestWithoutEndNorAdoptABuiltInType()
    {
        Namespace Read(string bytes) =>
            Marshall.Stream2Obj(new MemoryStream(Hex(bytes)), new Namespace(""), new SymbolFactory(_types, _types));

        // Unlimited recursion through 50,000 levels could overflow the stack, which .NET code
        // cannot catch and which would end the whole test process, so an ordinary exception has to
        // come first.
        string nestedNamespaces = string.Concat(Enumerable.Repeat("FF 14 A0 A0 FF 91", 50_000));
        Assert.Throws<InvalidDataException>(() => Read("FF A0 A0 FF 91" + nestedNamespaces));
        // The namespace x lists a built-in type as its member. Types.Int is static, so if x became
        // its owner, the changed path would show up in other tests too.
        Read("FF A178 A0 FF 91 FF01");
        Assert.Equal("int", Types.Int.GetFullPath());
    }

    [Fact]
    public void ThousandsOfDamagedBundlesEachLoadOrFailInAnOrdinaryWay()
    {
        var host = new Host();
        byte[] test = Programs.Assemble(host, Programs.All["maps"].Main).ToBytes();
        byte[] app = host.Module("app", "test", "m").Global("own", "New Leaf; Constant 1; SetAttrInplace 0; SetVar 0").ToBytes();
        var packed = (ModuleBinaryFormat.FMT_LZ4, "m", Lz4Block.Encode(Fixture));
        byte[] intact = Bundle.OfEntries((0, "app", app), (0, "test", test), packed).ToArray();
        int loaded = 0;
        for (int seed = 0; seed < 5000; seed++)
        {
            // Counts this thread only, so parallel tests do not disturb the limit of 2 << 20
            // bytes, two mebibytes, per round. A damaged length must not be allocated before its
            // data is found.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Exception? error = Record.Exception(() =>
            {
                host.Mount(new MemoryStream(Damage(intact, new Random(seed))));
                loaded += host.Vm.LoadModule("app") ? 1 : 0;
            });

            Assert.False(error is OutOfMemoryException or OverflowException, $"{seed}: {error}");
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 2 << 20, $"{seed} allocated too much");
            Assert.True(error is null || host.Vm.compiled_mods.Count == 0, $"{seed} left modules behind");
            host.AssertBalanced();
        }

        // Were nearly all bundles to load, or nearly none, the rounds would exercise only one
        // outcome.
        Assert.InRange(loaded, 500, 4500);
    }

    [Fact]
    public void OperandsAreLittleEndianAndCanBePatched()
    {
        var code = new Bytecode();
        // 513 is 0x0201 and is written as 1, 2, 0; the 7 follows as 7, 0. The patch then puts 770,
        // or 0x0302, as 2, 3 over positions 1 and 2.
        Assert.Equal(5, code.Write(513, 3) + code.Write((ushort)7));
        code.PatchAt(1, 770, 2);
        int ip = 0;

        Assert.Equal([1, 2, 3, 7, 0], code.GetBytes());
        // Decode starts behind ip: from 0 it reads positions 1 to 3, the bytes 2, 3, 7, and leaves
        // ip on the last of them. The tuple is evaluated from left to right, so ip is read after
        // Decode has moved it.
        Assert.Equal((5, 0x070302u, 3), (code.Position, Bytecode.Decode(code.GetBytes(), 3, ref ip), ip));
        Assert.Equal("Invalid amount of bytes: 5", Assert.Throws<ArgumentException>(() => code.Write(0, 5)).Message);
    }

    private static byte[] Damage(byte[] intact, Random random)
    {
        List<byte> bytes = [.. intact];
        for (int hits = random.Next(1, 3); hits > 0; hits--)
        {
            // Stays at least five bytes from the end, so that a patch or removal of four always
            // fits.
            int at = random.Next(bytes.Count - 4);
            byte[] patch = random.Next(6) switch
            {
                0 => [0xFF, 0xFF, 0xFF, 0x7F],
                1 => [0xDD, 0x7F, 0xFF, 0xFF],
                2 => [(byte)(bytes[at] ^ (1 << random.Next(8)))],
                3 => [(byte)random.Next(22)],
                _ => [(byte)random.Next(256)],
            };
            // One time in twenty, four bytes go whatever the patch's length, so a one-byte patch
            // shortens the data by three and shifts everything behind it.
            bytes.RemoveRange(at, random.Next(20) == 0 ? 4 : patch.Length);
            bytes.InsertRange(at, patch);
        }

        return [.. bytes];
    }

    private static byte[] Bytes(CompiledModule module)
    {
        var stream = new MemoryStream();
        CompiledModule.ToStream(module, stream);
        return stream.ToArray();
    }

    /// <summary>Three blanks after the bytes of a line start its comment.</summary>
    private static byte[] Hex(string text) =>
        Convert.FromHexString(string.Concat(text.Split('\n').Select(line => line.Trim().Split("   ")[0])).Replace(" ", ""));
}
