using Quorvel.Core;
using Quorvel.Metagame;

namespace Quorvel.Content;

/// <summary>The one entry point: the program, the tests and the tools make a stage and call <see cref="Build"/>.</summary>
public static class StartScene
{
    /// <summary>Registers the resources and fills the scene. The loading sequence begins with the first frame.</summary>
    public static void Build()
    {
        RegisterResources();

        // First, because the other objects may read the settings and the configuration as they are created.
        Scene.Add(StartUpObject());
        Scene.Add(MainCamera.Build());
        Scene.Add(SoundPlayer());
        Scene.Add(TapRipples.Build());
        Scene.Add(PublisherObjects.Build());
        Scene.Add(Holding<NotificationController>("Notifications", controller => controller._settings = Reminders.Build()));
    }

    /// <summary>Names the layers and says how each template that the game loads by path is built.</summary>
    public static void RegisterResources()
    {
        Input.DefineButton(InputManager.JumpButton, KeyboardKey.Enter);
        Layers.Define(PreviewRig.Layer, VehiclePreviewObject.LayerName);
        AdResources.Register();
        LevelTemplates.Register();
        RacerTemplates.Register();
        Resources.Register("Coin", ShowerCoin.Build);
    }

    private static SceneObject StartUpObject() => Holding<G>("G", g =>
    {
        g._config = RootConfig.Build();
        g._windowsTemplate = WindowManager.Build(AllWindows.Build(g._config));
        g._gameTemplate = new SceneObject("GameCycle").Add<GameCycle>();
    });

    private static SceneObject SoundPlayer() => Holding<AudioManager>("AudioManager", player => player.sounds =
    [
        .. SoundBank.All.Select(entry =>
            new Sound { name = entry.Name, clip = entry.Clip, volume = entry.Volume, pitch = entry.Pitch, loop = entry.Loop }),
    ]);

    private static SceneObject Holding<T>(string name, Action<T> setUp) where T : Component, new() =>
        new SceneObject(name).Add(setUp).SceneObject;
}
