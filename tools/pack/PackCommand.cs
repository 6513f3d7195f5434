using Quorvel.Core;

namespace Quorvel.Pack;

/// <summary>Turns a folder of JSON sources into the configuration bundle. The content project runs it as it builds.</summary>
public static class PackCommand
{
    public static int Main(string[] args)
    {
        if (args is not [var sourceFolder, var bundlePath])
        {
            Console.Error.WriteLine("Usage: Quorvel.Pack <source folder> <bundle file>");
            return 2;
        }

        return Run(sourceFolder, bundlePath, Console.Error) ? 0 : 1;
    }

    /// <summary>Reports every bad source, in the form that build tools show as errors, and then writes nothing.</summary>
    public static bool Run(string sourceFolder, string bundlePath, TextWriter errors)
    {
        var bundle = new BundleWriter();
        bool allGood = true;
        var files = Directory.GetFiles(sourceFolder, "*.json", SearchOption.AllDirectories);
        foreach (string file in files.Order(StringComparer.Ordinal))
        {
            try
            {
                bundle.Add(RecordSource.Parse(StringId(sourceFolder, file), File.ReadAllText(file)));
            }
            catch (InvalidDataException e)
            {
                errors.WriteLine($"{Path.GetFullPath(file)}: error PACK: {e.Message}");
                allGood = false;
            }
        }

        if (allGood)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(bundlePath))!);
            File.WriteAllBytes(bundlePath, bundle.ToArray());
        }

        return allGood;
    }

    // "difficulty/boss.json" is the record "@difficulty/boss".
    private static string StringId(string sourceFolder, string file) =>
        "@" + Path.ChangeExtension(Path.GetRelativePath(sourceFolder, file), null).Replace('\\', '/');
}
