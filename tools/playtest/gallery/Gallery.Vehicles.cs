/*
 * Pictures vehicles, racers' effects and pickups, in close-up or in a race. Close-ups go through
 * Sheet, which lays textures over the whole screen. Race scenes set up the save first, then use
 * Drive with a condition, or DriveOn for a length of time, to reach the moment to picture. Racers
 * move towards negative X, which the checks of position and speed rely on.
 */
using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Playtest;

internal sealed partial class Gallery
{
    /// <summary>
    /// The cast throws if the set ever holds an item that is not a VehicleConf.
    /// </summary>
    private static VehicleConf[] AllLooks => [.. G.Instance.Configs.AllItems.Set.Cast<VehicleConf>()];

    /// <summary>A sheet for each form: every look's icon, and beside it the back, which is what its driver sees.</summary>
    [GalleryScene("looks-*")]
    private void LooksCloseUp() => Play(game =>
    {
        game.ToMenu();
        foreach (var form in AllLooks.GroupBy(look => look.GetType()))
        {
            // Two textures for each look fill one row of the two-column sheet, so a form has room
            // for six looks.
            var sheet = Sheet(form.SelectMany(look =>
                (Texture[])[look.Icon, new ModelIcon(look.View) { ViewFrom = new(1, 0.6f, 0.55f) }]));
            game.Wait(0.1f);
            Picture(game, "looks-" + form.First().InstanceID);
            // Removed before the next sheet, as both would have the same sorting order.
            sheet.Destroy();
        }
    });

    [GalleryScene("look-*")]
    private void LooksInARace() => Play(game =>
    {
        game.ToMenu();
        // Looks whose ids share the last two digits race together: 102 and 202 would both be in
        // garage 2. This saves a race for each look.
        foreach (var garage in AllLooks.GroupBy(look => look.InstanceID % 100))
        {
            foreach (var look in garage)
            {
                // Added to the save before it is put to use, and before the level is made.
                game.Save.AddItem(look);
                game.Save.UseItem(look);
            }

            game.JumpToLevel(FirstFullRace);
            game.StartRace();
            foreach (var look in garage)
            {
                game.Drive(() => game.Player.CurrentConfig == look);
                DriveOn(game, 0.7f);
                game.Drive(() => game.Player.Rigidbody.Velocity.X < -8);
                Picture(game, "look-" + look.InstanceID);
            }
        }
    });

    /// <summary>Each boss beside the player: at the start, then in each of its other forms.</summary>
    [GalleryScene("boss-*")]
    private void Bosses() => Play(game =>
    {
        game.ToMenu();
        for (var boss = 0; boss < G.Instance.Configs.BossItems.Count; boss++)
        {
            // Steps at least once, so that the next round leaves the boss level just played and
            // finds the following one.
            do
            {
                game.Save.IncLevel();
            }
            while (!game.Save.IsBossLevel());

            game.JumpToLevel(game.Save.LevelNumber);
            game.StartRace();
            var rival = game.Rival!;
            bool Alongside(Func<bool> done)
            {
                // Whichever draws ahead is held back, so that the boss stays in the picture just ahead of the player.
                var lead = game.Player.Transform.Position.X - rival.Transform.Position.X;
                // The lead is the rival's, as forward is negative X. At 0.5 the player is stopped,
                // at 6 the rival, and from 1 to 4 both run on.
                if (lead < 1)
                {
                    game.Player.Rigidbody.Velocity = default;
                }
                else if (lead > 4)
                {
                    rival.Rigidbody.Velocity = default;
                }

                return done();
            }

            var end = Time.Elapsed + 1.2f;
            game.Drive(() => Alongside(() => Time.Elapsed > end));
            Picture(game, $"boss-{boss + 1}");
            foreach (var (form, name) in ((Func<bool>, string)[])
                [(() => rival.Behaviour is Boat { IsInWater: true }, "boat"), (() => rival.Behaviour is Race.Plane, "plane")])
            {
                game.Drive(() => Alongside(form));
                // The lambda below reads this variable afresh, so the new time counts and not that
                // of the start.
                end = Time.Elapsed + 0.5f;
                game.Drive(() => Alongside(() => Time.Elapsed > end));
                Picture(game, $"boss-{boss + 1}-{name}");
            }
        }
    });

    [GalleryScene(
        "effect-nitro", "effect-switch", "effect-frozen", "effect-thaw", "effect-hurt", "effect-emoji", "effect-explosion",
        "effect-explosion-smoke")]
    private void RacerEffects() => Play(game =>
    {
        game.JumpToLevel(FirstFullRace);
        game.StartRace();
        DriveOn(game, 0.5f);
        game.Player.ApplyNitro(Pickups.Nitro().Require<Nitro>());
        DriveOn(game, 0.3f);
        Picture(game, "effect-nitro");

        // A tenth of a second after the change of form, while its effect still shows.
        game.Drive(() => game.Player.Behaviour is Boat);
        DriveOn(game, 0.1f);
        Picture(game, "effect-switch");

        game.Drive(() => game.Player.Behaviour is Car);
        DriveOn(game, 0.5f);
        game.Player.FreezeAgent();
        game.Wait(1);
        Picture(game, "effect-frozen");

        // The thaw is pictured just after the freeze ends by itself.
        game.Until(() => !game.Player.IsFreeze);
        game.Wait(0.15f);
        Picture(game, "effect-thaw");

        game.Wait(0.8f);
        game.Player.Health.SetHPAmount(game.Player.Health.HPAmount / 2);
        game.Wait(0.1f);
        Picture(game, "effect-hurt");

        game.Drive();
        game.Wait(0.6f);
        Picture(game, "effect-emoji");

        // Ends this race properly, so that the explosion can be posed at the start of a new one,
        // with the player standing still.
        game.FinishRace();
        game.ToMenu();
        game.StartRace();
        game.Player.Require<PlayerEffects>().PlayExplotionEffectOnPosition(game.Player.Transform.Position);
        game.Wait(0.2f);
        Picture(game, "effect-explosion");
        game.Wait(0.5f);
        Picture(game, "effect-explosion-smoke");
    });

    [GalleryScene("pickups")]
    private void PickupsCloseUp() => Play(game =>
    {
        game.ToMenu();
        SceneObject[] spinning = [Pickups.Coin().SceneObject, Pickups.Key(), Pickups.Nitro()];
        Array.ForEach(spinning, pickup => pickup.Transform.LocalRotation = Quaternion.Euler(90, 0, 0));
        // Twelve things in all, which fills the sheet. Another would land in a seventh row.
        SceneObject[] things =
        [
            .. spinning, Pickups.IceRocket(), Pickups.IceBlock(), Props.Crate(), Props.Cones(), Props.Mill(roadEdge: 2),
            Props.SkullTotem(), Props.Buoy(), Props.Beacon(), ((ModelIcon)Resources.Load<SceneObject>("Crown").GetInChildren<Image>(includeInactive: true)!.Texture!).Model,
        ];
        Sheet(things.Select(thing => new ModelIcon(thing) { ViewFrom = new(1, 0.45f, 0.5f) }));
        game.Wait(0.1f);
        Picture(game, "pickups");
    });

    private static void DriveOn(GameRun game, float seconds)
    {
        // Fixed once, before driving, so that the condition compares against a set moment.
        var end = Time.Elapsed + seconds;
        game.Drive(() => Time.Elapsed > end);
    }

    /// <summary>Covers the screen with up to twelve pictures.</summary>
    private static SceneObject Sheet(IEnumerable<Texture> pictures)
    {
        // The highest sorting order keeps the sheet above the game's own canvases.
        var canvas = UiRect.Create("Sheet", null).SceneObject.Add<Canvas>(sheet => sheet.SortingOrder = short.MaxValue);
        Ui.Inside(canvas.Transform, () =>
        {
            // Made before the pictures, so that they are drawn over it.
            Ui.Backdrop(Palette.Mist.Darker(0.15f));
            foreach (var (index, picture) in pictures.Index())
            {
                // Even indexes go left and odd ones right, with a row for each pair. Index 5 is at
                // x 170 and y -536. Rows are 208 apart and pictures 220 high, so neighbours
                // overlap by 12.
                Ui.Picture(picture, 220, 220).At(Anchor.Top, index % 2 * 340 - 170, -120 - index / 2 * 208);
            }
        });
        return Scene.Add(canvas.SceneObject);
    }
}
