using System.Reflection;

namespace Quorvel.Playtest;

/// <summary>Takes pictures of the running game with the real renderer. The scenes are in the other files of this class.</summary>
internal sealed partial class Gallery(string folder, string language)
{
    public static int Run(Options options)
    {
        var gallery =
            new Gallery(Path.GetFullPath(options.Operand("folder for the pictures")), options.Text("--language") ?? "English");
        var scenes = typeof(Gallery).GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(method => method.IsDefined(typeof(GallerySceneAttribute)))
            .Where(method => method.Name.Contains(options.Text("--only") ?? "", StringComparison.OrdinalIgnoreCase));
        foreach (var scene in scenes)
        {
            scene.CreateDelegate<Action>(gallery)();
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

    private void Picture(GameRun game, string name)
    {
        var path = Path.Combine(folder, name + ".png");
        game.Renderer.Save(path);
        Console.WriteLine(path);
    }
}
