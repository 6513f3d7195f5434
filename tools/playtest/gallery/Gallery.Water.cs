using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Playtest;

internal sealed partial class Gallery
{
    /// <summary>The player's boat on the first water of each location, and then the car that sinks in it.</summary>
    [GalleryScene("water-*-boat", "water-*-car")]
    private void RacersInWater() => Array.ForEach(LocationLevels, level => Play(game =>
    {
        game.JumpToLevel(level);
        var name = "water-" + G.Instance.Configs.Locations.GetCurrentLocation().Name.ToLowerInvariant();
        game.StartRace();
        game.Drive(() => game.Player.Behaviour is Boat);
        DriveOn(game, 1);
        Picture(game, name + "-boat");

        var car = Array.Find(game.Player.Vehicles, form => form is CarVehicleConfig)!;
        game.Tap(GameRun.PointOf(game.FormButton(car)!._button));
        game.Wait(0.8f);
        Picture(game, name + "-car");
    }));

    /// <summary>The rival's car sunk in water beside the player, where a rival's boat would float.</summary>
    [GalleryScene("rival-*-sunk")]
    private void RivalsInWater() => Array.ForEach(LocationLevels, level => Play(game =>
    {
        game.JumpToLevel(level);
        var name = "rival-" + G.Instance.Configs.Locations.GetCurrentLocation().Name.ToLowerInvariant();
        game.StartRace();
        var rival = game.Rival!;
        bool AlongsideUntil(Func<bool> done)
        {
            // The player is held back whenever it draws ahead, so that the two stay side by side.
            if (game.Player.Transform.Position.X < rival.Transform.Position.X - 1)
            {
                game.Player.Rigidbody.Velocity = default;
            }

            return done();
        }

        game.Drive(() => AlongsideUntil(() => rival.Behaviour is Boat { IsInWater: true }));
        rival.Require<AgentSwitchStates>().Stop();
        rival.SetBehaviour(Array.Find(rival.Vehicles, form => form is CarVehicleConfig)!, playSound: false);
        var end = Time.Elapsed + 1;
        game.Drive(() => AlongsideUntil(() => Time.Elapsed > end));
        Picture(game, name + "-sunk");
    }));

    /// <summary>Coins hopping off the road as the racer takes them.</summary>
    [GalleryScene("pickup-coin-hop")]
    private void CoinsHopping() => Play(game =>
    {
        game.JumpToLevel(FirstFullRace);
        game.StartRace();
        game.Drive(() => game.Session.EarnedCoins > 3);
        game.Wait(0.12f);
        Picture(game, "pickup-coin-hop");
    });
}
