/*
 * Finds the scene methods by reflection, narrows them to the pictures that --only asks for, and
 * runs them one after another on a single gallery object. Run sets the scene's name and wanted
 * patterns just before it starts the scene, and Picture reads both to decide whether a name is
 * declared and whether to save it. A scene calls Play to get a running game, then Picture at each
 * sight.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Quorvel.Core;

namespace Quorvel.Playtest;

/// <summary>Takes pictures of the running game with the real renderer. The scenes are in the other files of this class.</summary>
internal sealed partial class Gallery(string folder, string language)
{
    /// <summary>The pictures that the scene being played may take.</summary>
    private string[] _wanted = [];

    /// <summary>
    /// Picture looks the method up again by this name, so a scene's name must not be overloaded:
    /// GetMethod throws when it finds two.
    /// </summary>
    private string _scene = "";

    public static int Run(Options options)
    {
        options.Allow([], ["--language", "--only"], operand: true);
        var gallery =
            new Gallery(Path.GetFullPath(options.Operand("folder for the pictures")), options.Text("--language") ?? "English");
        var scenes = typeof(Gallery).GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Select(method => (Method: method, method.GetCustomAttribute<GallerySceneAttribute>()?.Pictures))
            .Where(scene => scene.Pictures is not null)
            .ToList();
        var only = options.Text("--only") ?? "";
        // A scene keeps just its matching patterns. Under "--only boat", one that declares
        // water-*-boat and water-*-car still plays to its end but saves the first alone. An empty
        // filter is contained in every pattern, so it keeps them all.
        var chosen = scenes
            .Select(scene => (scene.Method, Wanted: scene.Pictures!.Where(name => Matches(name, only)).ToArray()))
            .Where(scene => scene.Wanted.Length > 0)
            .ToList();
        if (chosen.Count == 0)
        {
            var names = string.Join(", ", scenes.SelectMany(scene => scene.Pictures!));
            throw new ArgumentException(
                $"--only {only} matches no picture. The pictures are {names}, where * stands for a name or an id.");
        }

        foreach (var (method, wanted) in chosen)
        {
            (gallery._scene, gallery._wanted) = (method.Name, wanted);
            // Binding to Action requires a scene without parameters that returns nothing.
            method.CreateDelegate<Action>(gallery)();
        }

        return 0;
    }

    /// <summary>Plays a script on a new installation, in the gallery's language.</summary>
    private void Play(Action<GameRun> script, Action? setUp = null)
    {
        using var installation = new Installation();
        Play(installation, script, setUp);
    }

    private void Play(Installation installation, Action<GameRun> script, Action? setUp = null) => installation.Play(script, () =>
    {
        Localisation.CurrentLanguage = Localisation.Languages.Contains(language)
            ? language
            : throw new ArgumentException($"The languages are {string.Join(", ", Localisation.Languages)}.");
        setUp?.Invoke();
    });

    /// <summary>Saves the picture if it was asked for. A scene must name each of its pictures in its attribute.</summary>
    private void Picture(GameRun game, string name)
    {
        var declared = typeof(Gallery).GetMethod(_scene, BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetCustomAttribute<GallerySceneAttribute>()!.Pictures;
        // This comes before the filter, so an undeclared name stops the run even when --only did
        // not ask for it.
        if (!declared.Any(pattern => Fits(name, pattern)))
        {
            throw new InvalidOperationException($"{_scene} takes the picture {name}, which its GalleryScene does not name.");
        }

        if (_wanted.Any(pattern => Fits(name, pattern)))
        {
            var path = Path.Combine(folder, name + ".png");
            game.Renderer().Save(path);
            Console.WriteLine(game.IsRacing ? PlayerWidth.Line(path, game.Player) : path);
        }
    }

    /// <summary>
    /// Searches the declared pattern with its star unexpanded, so "sunk" selects rival-*-sunk.
    /// </summary>
    private static bool Matches(string pattern, string only) => pattern.Contains(only, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The pattern water-*-boat becomes ^water-.+-boat$, so a star needs at least one character and
    /// the rest is taken literally, apart from case.
    /// </summary>
    private static bool Fits(string name, string pattern) =>
        Regex.IsMatch(name, "^" + string.Join(".+", pattern.Split('*').Select(Regex.Escape)) + "$", RegexOptions.IgnoreCase);
}
