using Quorvel.Content;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Playtest;

internal sealed partial class Gallery
{
    /// <summary>An early level with a rival, start lights and every kind of ground.</summary>
    private const int FirstFullRace = 8;

    /// <summary>The plane at the moment it skims the top of a wall.</summary>
    [GalleryScene("race-plane-over-wall")]
    private void PlaneOverWall() => Play(game =>
    {
        game.JumpToLevel(FirstFullRace);
        game.StartRace();
        var road = game.Player.Transform.Position.Y;
        game.Drive(() => game.Player.Behaviour is Quorvel.Race.Plane
            && Physics.Raycast(game.Player.Transform.Position, Vector3.Down, out var hit, 3, 1 << RaceLayers.Road)
            && hit.Point.Y > road + 4);
        Picture(game, "race-plane-over-wall");
    });

    /// <summary>A plane look tried at the lights, flying, with its icon on the air button.</summary>
    [GalleryScene("race-test-drive-plane")]
    private void TestDrivePlane() => Play(game =>
    {
        game.JumpToLevel(FirstFullRace);
        var tried = game.TestDrive(item => item is PlaneVehicleConfig, seconds: 5);
        game.Drive(() => game.Player.CurrentConfig == tried);
        var settled = Time.Elapsed + 0.6f;
        game.Drive(() => Time.Elapsed > settled);
        Picture(game, "race-test-drive-plane");
    });

    /// <summary>A race started again by the restart button: its lights, the burst at the green light, and the race.</summary>
    [GalleryScene("restart-lights", "restart-green", "restart-race")]
    private void RaceStartedAgain() => Play(game =>
    {
        game.Mediation.Interstitial.Fault = AdFault.NoFill;
        game.JumpToLevel(FirstFullRace);
        game.StartRace();
        DriveOn(game, 2);
        game.Tap("Restart");
        game.Tap("RestartConfirm", patience: 5);
        game.WatchVideo();
        game.Until<TrafficLightWindow>();
        game.Wait(1.2f);
        Picture(game, "restart-lights");
        game.Until(() => !game.Shows<TrafficLightWindow>());
        game.Wait(0.25f);
        Picture(game, "restart-green");
        game.Wait(1.5f);
        Picture(game, "restart-race");
    });

    [GalleryScene("race-car", "race-boat", "race-plane", "finish-gauge", "finish-launch", "finish-boxes")]
    private void FormsAndFinishRide() => Play(game =>
    {
        game.JumpToLevel(FirstFullRace);
        game.StartRace();
        foreach (var (form, settling) in ((string, float)[])[("Car", 1), ("Boat", 1), ("Plane", 0.4f)])
        {
            game.Drive(() => game.Player.Behaviour.GetType().Name == form);
            var settled = Time.Elapsed + settling;
            game.Drive(() => Time.Elapsed > settled);
            Picture(game, "race-" + form.ToLowerInvariant());
        }

        game.Drive();
        for (var tap = 0; tap < 6; tap++)
        {
            game.Tap(new Vector2(0.5f));
            game.Wait(0.15f);
        }

        Picture(game, "finish-gauge");
        game.Until(() => !game.Shows<Speedometer>());
        game.Wait(0.4f);
        Picture(game, "finish-launch");
        game.Until(() => game.Player.Rigidbody.Velocity.Length() < 4);
        Picture(game, "finish-boxes");
    });
}
