/*
 * Puts a section's pickups, obstacles, coins and banners in place. Fit turns a fitting's share of
 * the section into a point on its surface and picks what to build there by kind. The three coin
 * kinds share AddCoins and differ only in the height function they pass, while keys and nitros go
 * through AddResized. Positions are in the deck's frame, whose z is squeezed by the plan's
 * widening.
 */
using Quorvel.Race;

namespace Quorvel.Content;

internal sealed partial class LevelBuilder
{
    /// <summary>
    /// Lifts keys, nitros, rockets and coins off the surface; obstacles stand on it.
    /// </summary>
    private const float PickupHeight = 0.85f;
    private const float CoinSpacing = 3.2f;
    /// <summary>
    /// Counts the intervals, so a path has 13 points.
    /// </summary>
    private const int CoinPathPoints = 12;

    // Racers cannot steer, so coins beside the lane's middle must still be within their reach.
    private static readonly Vector3[] CoinsAbreast = [new(0, 0, 1.15f), new(0, 0, -1.15f)];

    /// <summary>
    /// One template for every coin line of the level.
    /// </summary>
    private readonly Coin _coin = Pickups.Coin();

    /// <summary>
    /// The arms return objects only because a switch expression needs a value. A kind without an
    /// arm adds nothing and raises no error.
    /// </summary>
    private void Fit(Fitting fitting, Section section)
    {
        var spot = section.SurfaceAt(fitting.Share) + Vector3.Up * fitting.Height;
        var afloat = spot + Vector3.Up * PickupHeight;
        _ = fitting.Kind switch
        {
            FittingKind.Coins => AddCoins(section, _ => fitting.Height),
            FittingKind.Bow => AddCoins(section, share => fitting.Height * Curve.Arch.Evaluate(share)),
            FittingKind.Climb => AddCoins(section, share => fitting.Height * share),
            FittingKind.Key => AddResized(Pickups.Key(), afloat),
            FittingKind.Nitro => AddResized(Pickups.Nitro(), afloat),
            FittingKind.Rocket => _deck.Place(Pickups.IceRocket(), afloat),
            FittingKind.Ice => _deck.Place(Pickups.IceBlock(), spot),
            FittingKind.Floe => _deck.Place(Props.Floating(Pickups.IceBlock(), distance: 2, time: 2.4f), spot),
            FittingKind.Cones => _deck.Place(Props.Cones(), spot),
            FittingKind.Crate => _deck.Place(Props.Crate(), spot),
            FittingKind.Mill => _deck.Place(Props.Mill(_plan.Width / 2), spot),
            FittingKind.Beacon => _deck.Place(Props.Beacon(), spot),
            FittingKind.Skull => _deck.Place(Props.SkullTotem(), spot with { Z = -InnerEdge - 0.1f }),
            FittingKind.Banner => _banners.Place(Props.Billboard(spot.Y, _plan.Width / 2), spot with { Y = 0 }),
            _ => null,
        };
    }

    /// <summary>Widening a road shrinks its keys and nitros in all three directions; a holder makes up for it.</summary>
    private SceneObject AddResized(SceneObject pickup, Vector3 position)
    {
        // The scale is uniform and the pickup sits at the holder's origin, so resizing does not
        // move it.
        var holder = _deck.Child(pickup.Name + " holder", position);
        holder.Transform.LocalScale = new(_plan.Widening);
        return holder.Place(pickup, default);
    }

    /// <summary>
    /// The share passed to lift runs from 0 to 1 along the coins, not the section, so a climb
    /// reaches its full height at the last point, before the section ends.
    /// </summary>
    private SceneObject AddCoins(Section section, Func<float, float> lift)
    {
        // Keeps coins 4 units from either end, but never gives up more than 15 percent: a stretch
        // of 40 has coins from 4 to 36, one of 20 from 3 to 17.
        var margin = MathF.Min(4 / section.Stretch.Length, 0.15f);
        var points = Enumerable.Range(0, CoinPathPoints + 1)
            .Select(i => (float)i / CoinPathPoints)
            .Select(share => section.SurfaceAt(float.Lerp(margin, 1 - margin, share)) + Vector3.Up * lift(share));
        var line = _deck.Child("Coins");
        line.Add<PathCurve>(path => path.Points = [.. points]);
        line.Add<CoinsCurveSpawner>(spawner =>
        {
            (spawner.prefab, spawner.spawnInterval, spawner.spawnOffset) = (_coin, CoinSpacing, Vector3.Up * PickupHeight);
            // Extra coins need a lane that is both wide and without a rival.
            spawner.addSpawns = _plan is { WideRoad: true, WithoutEnemy: true } ? CoinsAbreast : [];
        });
        return line;
    }
}
