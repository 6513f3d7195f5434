namespace qel.Tests;

public sealed class SupportTests
{
    [Fact]
    public void HashesAreTheStandardCrc() => Assert.Equal(
        (0u, 0xCBF43926, 0x0BF43926u, Hash.CRC32("?")),
        (Hash.CRC32(""), Hash.CRC32("123456789"), Hash.CRC28("123456789"), Hash.CRC32("é")));

    [Fact]
    public void ErrorTextsAreShortenedEscapedAndMarked()
    {
        Assert.Equal("f@(1,2) : " + new string('x', 200), ErrorUtils.MakeMessage("f", 1, 2, new string('x', 200)));
        Assert.Equal(10 + 203, ErrorUtils.MakeMessage("f", 1, 2, new string('x', 201)).Length);
        Assert.Equal("  \\\"", ErrorUtils.MakeJsonSafe("\\\n\""));
        Assert.Equal("    cd\n-----^", ErrorUtils.ShowErrorPlace("ab\n\tcd", 2, 2));
        Assert.Equal("??? @(3:2)", ErrorUtils.ShowErrorPlace("ab\n\tcd", 3, 2));
    }

    [Fact]
    public void TheStandardModulePrints()
    {
        var host = new Host();
        var output = new StringWriter { NewLine = "\n" };
        TextWriter console = Console.Out;
        Console.SetOut(output);
        try
        {
            host.Run(host.Module("app", "std/io")
                .Func("main", "Constant 'h'; CallNative Write 1; Constant 'i'; CallNative WriteLine 1"));
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.Equal("hi\n", output.ToString());
    }

    [Fact]
    public void AnIncludeDirectoryMatchesWholeSegmentsOnce()
    {
        var includes = new IncludePath();
        includes.Add("/src");
        Assert.Equal("ui/src/menu", includes.FilePath2ModuleName("/src/ui/src/menu.qel"));
        Assert.Throws<ArgumentException>(() => includes.FilePath2ModuleName("/src2/menu.qel"));

        includes.Add("/src2/");
        includes.ResolvePath("/src2/ui/menu.qel", "../lib/util", out _, out string name);
        Assert.Equal("lib/util", name);
        Assert.Throws<FileNotFoundException>(() => includes.ResolvePath("/src/a.qel", "/absent", out _, out _));
    }
}
