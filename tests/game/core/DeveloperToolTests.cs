/*
 * Checks the developer tools inside a played game. The first test records a race, plays it back
 * and compares the two tracks of positions and vehicle forms, noted by Track in each frame; the
 * level must not advance through either race. The second presses hotkeys and calls their handlers
 * by hand, then looks at windows, scenery, vehicle and camera.
 */
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Playtest;

namespace Quorvel.Tests;

public sealed class DeveloperToolTests : IDisposable
{
    // One physics step to a frame, so that two races can be compared step by step.
    private readonly Installation _installation = new() { FrameTime = 0.02f };

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void ARecordedRaceReplaysAlongTheSamePathAndDoesNotAdvanceTheLevel() => _installation.Play(game =>
    {
        const int level = 7;
        var recorder = new GameRecorder();
        game.JumpToLevel(level);

        recorder.StartRecording();
        game.StartRace();
        var recorded = Track(game, note => game.Drive(note));
        Assert.True(game.FinishRace());
        recorder.StopRecording();
        game.ToMenu();
        Assert.Equal(level, game.Save.LevelNumber);

        recorder.PlayRecord();
        game.Until(() => game.IsRacing);

        // Left to itself the bot would drive the same race again, and prove nothing.
        game.Rival!.SetCanMovement(false);
        // The note returns false each time, so this wait ends only when the race does.
        var replayed = Track(game, note => game.Until(() => note() || !game.IsRacing));
        Assert.True(game.FinishRace());

        // Without several changes of form, the comparison that follows would prove little.
        Assert.True(Forms(recorded.Player).Count > 2);
        Assert.Equal(Forms(recorded.Player), Forms(replayed.Player));
        // Each replayed position is measured against the recorded step of the same index and the
        // one after, and the nearer counts. The last four steps are left out: of 100, those from 0
        // to 95 are compared.
        Assert.InRange(LargestGap(recorded.Player, replayed.Player), 0, 0.05f);

        // The bot's catch-up stays on during a playback, and nudges it after each pose.
        Assert.InRange(LargestGap(recorded.Rival, replayed.Rival), 0, 1);
        Assert.Equal(level, game.Save.LevelNumber);

        recorder.StopPlayback();
        // Levels must count again once the playback has stopped.
        game.Save.IncLevel();
        Assert.Equal(level + 1, game.Save.LevelNumber);
    });

    [Fact]
    public void HotkeysFireOnlyWhenTheyAreAskedFor() => _installation.Play(game =>
    {
        game.JumpToLevel(7);
        var hotkeys = Scene.Create("Hotkeys").Add<CheatsHotkeys>(keys =>
            (keys._camera, keys._cameraMachine) = (Camera.Main, Camera.Main.Require<CameraDirector>()));
        // Copied to an array, to compare with the stack after the windows have been hidden and
        // shown again.
        Window[] menu = [.. game.Windows.GetVisibleStack()];

        // The key alone must change nothing while no handler is asked.
        Press(KeyboardKey.B, () => { });
        Assert.False(CheatsHotkeys.GameIsOn);

        Press(KeyboardKey.Space, () => hotkeys.ToggleUI(game.Player));
        Assert.False(game.Windows.HasAnyVisible());
        Press(KeyboardKey.Space, () => hotkeys.ToggleUI(game.Player));
        Assert.Equal(menu, game.Windows.GetVisibleStack());

        var scenery = Assert.Single(Scene.FindTagged(CheatsHotkeys.ENVIRONMENT_TAG)).Transform.Children[0].SceneObject;
        Press(KeyboardKey.G, hotkeys.TurnBackround);
        Assert.False(scenery.IsActive);
        Press(KeyboardKey.G, hotkeys.TurnBackround);
        Press(KeyboardKey.Digit2, hotkeys.ChangeBackground);
        Assert.True(scenery.IsActive);
        // Digit 2 picks the second location, which has index 1.
        Assert.Same(G.Instance.Configs.Locations.locations[1].skybox, RenderSettings.Current.Sky);

        Press(KeyboardKey.B, hotkeys.ToggleGameStatus);
        Press(KeyboardKey.D, () => hotkeys.ChangeVehicle(game.Player));
        Press(KeyboardKey.C, hotkeys.ChangeCameraTarget);
        Assert.True(CheatsHotkeys.GameIsOn);
        Assert.IsType<PlaneVehicleConfig>(game.Player.CurrentConfig);
        Assert.Same(game.Rival!.Transform, hotkeys._cameraMachine.Live!.Follow);

        // Presses and releases the key before the frame, then polls after it, so the handler must
        // still see a press that is already over.
        void Press(KeyboardKey key, Action poll)
        {
            game.Stage.Input.KeyDown(key);
            game.Stage.Input.KeyUp(key);
            game.Frame();
            poll();
        }
    });

    /// <summary>Notes both racers in every frame of a race. The note never asks for the race to stop.</summary>
    private static (List<Step> Player, List<Step> Rival) Track(GameRun game, Action<Func<bool>> race)
    {
        (List<Step> Player, List<Step> Rival) tracks = ([], []);
        race(() =>
        {
            tracks.Player.Add(new(game.Player.Transform.Position, game.Player.CurrentConfig.GetType()));
            tracks.Rival.Add(new(game.Rival!.Transform.Position, game.Rival.CurrentConfig.GetType()));
            return false;
        });
        return tracks;
    }

    /// <summary>
    /// Keeps a form only where it differs from the step before, so A A B A becomes A B A. This
    /// compares the order of changes without regard to their exact frames.
    /// </summary>
    private static List<Type> Forms(List<Step> track) =>
        [.. track.Where((step, index) => index == 0 || step.Form != track[index - 1].Form).Select(step => step.Form)];

    /// <summary>Playback runs up to a step ahead, and the last steps belong to the finish ride.</summary>
    private static float LargestGap(List<Step> recorded, List<Step> replayed) => Enumerable.Range(0, recorded.Count - 4)
        .Max(index => recorded.Skip(index).Take(2).Min(step => Vector3.Distance(step.Position, replayed[index].Position)));

    /// <summary>
    /// The position and the vehicle configuration type of one racer in one frame.
    /// </summary>
    private readonly record struct Step(Vector3 Position, Type Form);
}
