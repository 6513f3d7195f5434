/*
 * Compiles the game's sources in memory with Roslyn and compares the uses between areas with the
 * tables of a Markdown page. Repository builds the compilation and yields a Reach for each name
 * that leads into another area; ArchitecturePage parses the tables and answers whether a reach is
 * allowed. Two tests compare them in opposite directions, so neither an unlisted reach nor a
 * needless row can stay. The third runs the parser on a small page of its own and needs no
 * compilation.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quorvel.Tests;

/// <summary>
/// Holds docs/architecture.md to the code: every type that a file of one area of the game names or reaches through a
/// member must stand in its own area, in an area that the page's table lets it use, or in a reach that the page lists.
/// </summary>
public sealed partial class AreaTests
{
    /// <summary>
    /// Compiling is slow, so the tests share one result, made on first use. Lazy also keeps an
    /// exception from the constructor, so unresolved names fail each test that asks for it.
    /// </summary>
    private static readonly Lazy<Repository> Game = new(() => new Repository());

    [Fact]
    public void EveryReachIntoAnotherAreaIsOneThatThePageLists()
    {
        var page = ArchitecturePage.Read(Game.Value.Root);
        // A file may name the same type many times, and Distinct reports that once. The ordinal
        // order keeps the message the same under any culture.
        var unlisted = Game.Value.Reaches()
            .Where(reach => !page.MayUse(reach.FileArea, reach.TypeArea) && !page.Lists(reach.File, reach.Type))
            .Select(reach => $"{reach.File} uses {reach.Type} of {reach.TypeArea}")
            .Distinct().Order(StringComparer.Ordinal).ToList();

        Assert.True(unlisted.Count == 0, "Reaches that docs/architecture.md does not list:\n" + string.Join("\n", unlisted));
    }

    [Fact]
    public void EveryListedReachStillStandsInTheCode()
    {
        // A row that nothing uses any more says something of the code that is no longer true.
        var page = ArchitecturePage.Read(Game.Value.Root);
        // Reaches walks every syntax tree each time it is enumerated, so the list is made once and
        // not for each row.
        var reaches = Game.Value.Reaches().ToList();
        // A row also counts as stale when the table of areas already allows the reaches it
        // matches, since it then grants nothing.
        var stale = page.Listed
            .Where(row => !reaches.Any(reach => row.Matches(reach.File, reach.Type) && !page.MayUse(reach.FileArea, reach.TypeArea)))
            .Select(row => $"{row.Files} reaching {row.Type}").ToList();

        Assert.True(stale.Count == 0, "Rows of docs/architecture.md that no file needs:\n" + string.Join("\n", stale));
    }

    /// <summary>
    /// The first table allows none of these pairs, so each true case rests on the second: one by an
    /// exact file, the other by a folder pattern.
    /// </summary>
    [Theory]
    [InlineData("race", "meta", "race/road/Level.Outcome.cs", "WinWindow", true)]
    [InlineData("race", "meta", "race/road/Level.Outcome.cs", "MainWindow", false)]
    [InlineData("meta", "race", "meta/menu/MainWindow.cs", "Session", false)]
    [InlineData("core", "race", "core/developer/Recorder.cs", "Session", true)]
    public void ThePageReadsAsItIsMeant(string from, string to, string file, string type, bool allowed)
    {
        var page = ArchitecturePage.Parse(
            """
            | area | namespace | holds | may use |
            |---|---|---|---|
            | `core` | `Quorvel.Core` | start-up | `data` |
            | `meta` | `Quorvel.Metagame` | menus | `core` |
            | `race` | `Quorvel.Race` | one race | `core` |

            | file | reaches | why |
            |---|---|---|
            | `race/road/Level.Outcome.cs` | `WinWindow`, `LoseWindow` | the end of a race |
            | `core/developer/*` | `Session` | drives a race |
            """);

        Assert.Equal(allowed, page.MayUse(from, to) || page.Lists(file, type));
    }

    /// <summary>
    /// One use of a type from another area. File is relative to src/game with forward slashes, as
    /// the page writes it, and the areas are the first folders of the two paths.
    /// </summary>
    public readonly record struct Reach(string File, string FileArea, string Type, string TypeArea);

    /// <summary>The game's sources, compiled as the build compiles them, to see which symbol each name stands for.</summary>
    private sealed class Repository
    {
        /// <summary>
        /// Set by an initializer, and so before the constructor body, which needs it through
        /// GameFolder.
        /// </summary>
        public readonly string Root = FindRoot();

        private readonly CSharpCompilation _compilation;

        private string GameFolder => Path.Combine(Root, "src", "game");

        public Repository()
        {
            var trees = Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories)
                .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
                .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), ParseOptions, file))
                .Append(CSharpSyntaxTree.ParseText(GlobalUsings(), ParseOptions, "GlobalUsings.cs"));
            // The runtime's own list of assemblies supplies the framework, and the test folder
            // supplies the packages. The built game is left out because its types would otherwise
            // exist twice, and a file name found in both lists is taken once.
            var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
                .Concat(Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll"))
                .Where(path => Path.GetFileNameWithoutExtension(path) != "Quorvel.Game")
                .DistinctBy(Path.GetFileName)
                .Select(path => MetadataReference.CreateFromFile(path));
            _compilation = CSharpCompilation.Create("Quorvel.Game", trees, references,
                new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable,
                    allowUnsafe: true));

            // The build's source generators do not run here, so only a name that stands for nothing would hide a reach.
            var unresolved = _compilation.GetDiagnostics()
                .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error && diagnostic.Id is "CS0103" or "CS0234" or "CS0246" or "CS1061")
                .Take(5).ToList();
            Assert.True(unresolved.Count == 0, "Names of the game that do not resolve here as in the build:\n" + string.Join("\n", unresolved));
        }

        /// <summary>
        /// Shared by all the trees, because Roslyn refuses a compilation whose trees differ in
        /// language version.
        /// </summary>
        private static readonly CSharpParseOptions ParseOptions = new(LanguageVersion.Preview);

        /// <summary>What the project file and the SDK's implicit usings put in every file.</summary>
        private string GlobalUsings()
        {
            // The SDK's names are written out here, while the project's own Using items are read
            // from its file, so a new one there needs no change here.
            string[] implicitUsings = ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http",
                "System.Threading", "System.Threading.Tasks"];
            var project = XDocument.Load(Directory.EnumerateFiles(GameFolder, "*.csproj").Single());
            var listed = project.Descendants("Using").Select(element => (string)element.Attribute("Include")!);
            return string.Concat(implicitUsings.Concat(listed).Select(name => $"global using {name};\n"));
        }

        /// <summary>Every type of another area that a file names, or whose member it calls, reads or writes.</summary>
        public IEnumerable<Reach> Reaches()
        {
            // The tree of global usings has a bare file name for its path and is passed over here.
            foreach (var tree in _compilation.SyntaxTrees.Where(tree => tree.FilePath.StartsWith(GameFolder, StringComparison.Ordinal)))
            {
                var file = Relative(tree.FilePath);
                var fileArea = AreaOf(file);
                var model = _compilation.GetSemanticModel(tree);
                // Simple names include generic ones, and each part of a longer expression is
                // visited: in a.B<C>() these are a, B<C> and C.
                foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
                {
                    var type = TypeReached(model.GetSymbolInfo(name).Symbol);
                    // Locals, parameters and namespaces give no type, and types of other
                    // assemblies have no source in the game.
                    if (type is null || SourceOf(type) is not { } declared)
                    {
                        continue;
                    }

                    var typeArea = AreaOf(declared);
                    if (typeArea != fileArea)
                    {
                        yield return new Reach(file, fileArea, type.Name, typeArea);
                    }
                }
            }
        }

        /// <summary>
        /// A member counts as a use of the type that declares it, so a type is found even where the
        /// file never writes its name, as after var. An extension method counts for the static
        /// class that holds it, not for the value it is called on.
        /// </summary>
        private static INamedTypeSymbol? TypeReached(ISymbol? symbol) => symbol switch
        {
            INamedTypeSymbol type => Outermost(type.OriginalDefinition),
            IMethodSymbol { ReducedFrom: { } extension } => Outermost(extension.ContainingType),
            IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol => Outermost(symbol.ContainingType),
            _ => null,
        };

        /// <summary>
        /// A nested type is reported as the type around it, so the page has to name only outer
        /// types: A.B.C becomes A.
        /// </summary>
        private static INamedTypeSymbol? Outermost(INamedTypeSymbol? type)
        {
            while (type?.ContainingType is { } outer)
            {
                type = outer;
            }

            return type;
        }

        /// <summary>Where a type of the game is declared, relative to src/game; null for every other assembly's.</summary>
        private string? SourceOf(INamedTypeSymbol type) =>
            type.DeclaringSyntaxReferences.Select(reference => reference.SyntaxTree.FilePath)
                .FirstOrDefault(path => path.StartsWith(GameFolder, StringComparison.Ordinal)) is { } path ? Relative(path) : null;

        private string Relative(string path) => Path.GetRelativePath(GameFolder, path).Replace(Path.DirectorySeparatorChar, '/');

        /// <summary>
        /// For race/road/Level.Outcome.cs this is race. The path must contain a slash, so every
        /// source has to lie in the folder of an area.
        /// </summary>
        private static string AreaOf(string relative) => relative[..relative.IndexOf('/')];

        /// <summary>
        /// Climbs from the folder of the test binaries until it meets the solution file. Above the
        /// top folder Parent is null, which ends the search with an exception.
        /// </summary>
        private static string FindRoot()
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(root.FullName, "Quorvel.slnx")))
            {
                root = root.Parent ?? throw new DirectoryNotFoundException("The tests do not run inside the repository.");
            }

            return root.FullName;
        }
    }

    /// <summary>
    /// The two tables of docs/architecture.md: what each area may use, and the reaches beyond that, by file (a folder's
    /// files as <c>folder/*</c>) and the types that they reach.
    /// </summary>
    private sealed partial class ArchitecturePage
    {
        private readonly Dictionary<string, HashSet<string>> _mayUse = [];

        public readonly List<ListedReach> Listed = [];

        public static ArchitecturePage Read(string root) => Parse(File.ReadAllText(Path.Combine(root, "docs", "architecture.md")));

        /// <summary>
        /// Reads line by line and remembers the header of the current table. A line without a
        /// leading bar ends the table, so the next one with a bar is a new header. Tables with
        /// other headers are passed over.
        /// </summary>
        public static ArchitecturePage Parse(string text)
        {
            var page = new ArchitecturePage();
            string[]? header = null;
            foreach (var line in text.Split('\n').Select(line => line.Trim()))
            {
                if (!line.StartsWith('|'))
                {
                    header = null;
                    continue;
                }

                // The outer bars go first, or the split would add an empty cell at each end and
                // shift the columns.
                var cells = line.Trim('|').Split('|').Select(cell => cell.Trim()).ToArray();
                if (header is null)
                {
                    header = cells;
                }
                else if (cells.All(cell => cell.Trim('-', ':').Length == 0))
                {
                    continue;
                }
                else if (header is ["area", _, _, "may use"])
                {
                    // Single demands exactly one quoted name in the area cell. A later row for the
                    // same area replaces the earlier one.
                    page._mayUse[Names(cells[0]).Single()] = Names(cells[3]).ToHashSet();
                }
                else if (header is ["file", "reaches", ..])
                {
                    // Pairs each file with each type: one file with `WinWindow`, `LoseWindow`
                    // gives two rows, and each must be needed by itself.
                    page.Listed.AddRange(from files in Names(cells[0]) from type in Names(cells[1]) select new ListedReach(files, type));
                }
            }

            // Reports a renamed heading as such, where an empty table would otherwise make uses
            // between areas look forbidden.
            Assert.True(page._mayUse.Count > 0, "docs/architecture.md has no table of the areas.");
            return page;
        }

        /// <summary>
        /// An area that has no row may use nothing.
        /// </summary>
        public bool MayUse(string from, string to) => _mayUse.TryGetValue(from, out var areas) && areas.Contains(to);

        public bool Lists(string file, string type) => Listed.Any(row => row.Matches(file, type));

        /// <summary>
        /// Only text in backquotes counts, so a cell may hold other words around the names.
        /// </summary>
        private static IEnumerable<string> Names(string cell) => Quoted().Matches(cell).Select(match => match.Groups[1].Value);

        [GeneratedRegex("`([^`]+)`")]
        private static partial Regex Quoted();
    }

    private readonly record struct ListedReach(string Files, string Type)
    {
        public bool Matches(string file, string type) => type == Type &&
            (Files == "*" || Files.EndsWith("/*", StringComparison.Ordinal) ? file.StartsWith(Files[..^1], StringComparison.Ordinal) : file == Files);
    }
}
