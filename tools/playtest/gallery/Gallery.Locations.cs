using Quorvel.Core;
using Quorvel.Race;

namespace Quorvel.Playtest;

internal sealed partial class Gallery
{
    /// <summary>In the order of the campaign, a level of each location. Each ends in a multiplier line.</summary>
    private static readonly int[] LocationLevels = [5, 8, 17, 27, 37];

    [GalleryScene(
        "location-*-menu", "location-*-race-start", "location-*-race-early", "location-*-race-late", "location-*-finish")]
    private void Locations() => Array.ForEach(LocationLevels, level => Play(game =>
    {
        game.JumpToLevel(level);
        var name = "location-" + G.Instance.Configs.Locations.GetCurrentLocation().Name.ToLowerInvariant();
        Picture(game, name + "-menu");
        game.StartRace();
        Picture(game, name + "-race-start");
        foreach (var (stage, progress) in ((string, float)[])[("early", 0.15f), ("late", 0.6f)])
        {
            game.Drive(() => game.Session.PlayerLevel.CalculateCurrentProgress() > progress);
            Picture(game, $"{name}-race-{stage}");
        }

        // Without upgrades the later rivals may win, and there would be no finish to show.
        game.Rival?.SceneObject.SetActive(false);
        game.Drive();
        game.Until<Speedometer>();
        game.Until(() => !game.Shows<Speedometer>());
        game.Wait(0.5f);
        game.Until(() => game.Player.Rigidbody.Velocity.Length() < 8);
        Picture(game, name + "-finish");
    }));
}
