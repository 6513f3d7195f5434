using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Playtest;

internal sealed partial class Gallery
{
    /// <summary>What befalls a racer, posed on the road in three locations: a boost, a hurt, a freeze, a boat on land.</summary>
    [GalleryScene("effect-*-nitro", "effect-*-hurt", "effect-*-frost", "effect-*-boat-aground")]
    private void EffectsInLocations() => Array.ForEach([LocationLevels[1], LocationLevels[3], LocationLevels[4]], level => Play(game =>
    {
        game.JumpToLevel(level);
        var name = "effect-" + G.Instance.Configs.Locations.GetCurrentLocation().Name.ToLowerInvariant();
        game.StartRace();
        DriveOnRoad(game, 0.5f);
        game.Player.ApplyNitro(Pickups.Nitro().Require<Nitro>());
        game.Wait(0.25f);
        Picture(game, name + "-nitro");

        // Ice on the road or a rival's rocket may freeze the player meanwhile, and the picture is of a hurt, not a freeze.
        for (var tries = 0; tries == 0 || (game.Player.IsFreeze && tries < 5); tries++)
        {
            DriveOnRoad(game, 1.5f);
            for (var hit = 0; hit < 8; hit++)
            {
                var at = game.Player.Transform.Position;
                game.Player.Health.ApplyDamage(new(at, 0.04f, DamageType.Lava));
                game.Wait(0.04f);
            }
        }

        Picture(game, name + "-hurt");

        DriveOnRoad(game, 1.5f);
        game.Player.FreezeAgent();
        game.Wait(0.7f);
        Picture(game, name + "-frost");

        game.Until(() => !game.Player.IsFreeze);
        DriveOnRoad(game, 0.3f);
        var boat = Array.Find(game.Player.Vehicles, form => form is BoatVehicleConfig)!;
        game.Tap(GameRun.PointOf(game.FormButton(boat)!._button));
        game.Wait(0.7f);
        Picture(game, name + "-boat-aground");
    }));

    /// <summary>Drives on for that long, and then until the player is a car on the road, and not frozen by ice on it.</summary>
    private static void DriveOnRoad(GameRun game, float seconds)
    {
        DriveOn(game, seconds);
        game.Drive(() =>
            game.Player.Behaviour is Car { IsInWater: false } && !game.Player.IsFreeze && game.Player.Rigidbody.Velocity.X < -3);
    }
}
