/*
 * Builds the map window: a scrolling column of blocks, each a piece of land with a winding road
 * and its level dots. Build gives the MapContainer a Block template, and Block carries two Road
 * templates to choose from. A road is drawn as short straight strokes between points from PointAt,
 * which also places the dots. Since roads begin and end at the middle of a block's edges, blocks
 * can be stacked in any mix.
 */
using Quorvel.Metagame;

namespace Quorvel.Content;

internal static class MapScreen
{
    private const float BlockHeight = 1000;
    private const int StepsPerLevel = 6;
    private const float SeamHeight = 240;

    public static MapWindow Build() => Ui.Window<MapWindow>(window =>
    {
        Ui.Backdrop(Palette.Ink);
        window._mapContainer = Ui.Part<MapContainer>(Ui.Width, Ui.Height, map =>
        {
            (map._maxPreviourSequenceInMap, map._maxNextSequenceInMap, map._sequenceInMapPrefab) = (2, 2, Block());
            // The column is created inside the callback, which sets _layoutGroup, so the next
            // statement can use it. The view begins 130 down, while the title panel reaches down
            // to 140, so no gap shows between them.
            var view = Ui.Scroll(Ui.Width, 0, () => (map._layoutGroup = Ui.Column(Ui.Width, 0, spacing: 0)).Rect)
                .Inset(bottom: Ui.BannerHeight, top: 130);
            // The column starts with a height of 0 and has to grow with its blocks, or there would
            // be nothing to scroll.
            map._layoutGroup.FitsContent = true;
            map._scroll = Ui.Part<Scrollbar>(16, 940, bar =>
            {
                Ui.Rounded(Palette.Ink.WithAlpha(0.45f), 8);
                (bar.View, bar.Handle) = (view, Ui.Rounded(Color.White, 6).Stretch(2).Rect);
            }).At(Anchor.Right, -18, -15);
        });
        Ui.Panel(Ui.Width + 80, 190, Palette.Blue).At(Anchor.Top, y: -45);
        Ui.Label("Map", 64, 440).At(Anchor.Top, y: -62);
        window._closeButton = Ui.CloseButton().At(Anchor.TopRight, -68, -64);
    });

    private static SequenceInMap Block() => Ui.Template<SequenceInMap>(Ui.Width, BlockHeight, block =>
    {
        block.SceneObject.Add<Mask>();
        block._backgroundImg = Ui.Backdrop(Color.White);

        // A bank of clouds on each edge, cut in half by the block's mask: with the next block's half it hides where
        // one land ends and the next begins, under the road that runs on through it.
        Ui.Picture(Sprite.Named("ui/seam"), Ui.Width, SeamHeight).At(Anchor.Top);
        Ui.Picture(Sprite.Named("ui/seam"), Ui.Width, SeamHeight).At(Anchor.Bottom);
        // Made after the seams, so a road placed in it covers the clouds.
        block._roadInMapPoint = Ui.Group();
        // The number counts the bends and its sign picks the first side: 3 goes right, left,
        // right, and -2 goes left, then right.
        block._roadInMapPrefabs = [Road(bends: 3), Road(bends: -2)];
    });

    /// <summary>
    /// Winds from the middle of the block's lower edge to the middle of its upper one, so that any two roads join.
    /// </summary>
    private static RoadInMap Road(int bends) => Ui.Template<RoadInMap>(Ui.Width, BlockHeight, road =>
    {
        const int Steps = RoadInMap.LEVEL_IN_SEQUENCE * StepsPerLevel;
        // Each stroke runs the whole road before the next begins, so no ink edge lies over the
        // grey. The widths leave 5 of ink on either side.
        Stroke(Palette.Ink, 66, every: 1);
        Stroke(Color.Hex("#5B5F7A"), 56, every: 1);
        Stroke(Color.White, 6, every: 2);
        var dot = LevelIcons.Build(size: 74, lockedUntilReached: true, numbered: true);
        // Starting half a spacing in (steps 3, 9, 15 and so on) gives one dot for each level, and
        // keeps the spacing even from one block to the next.
        for (var step = StepsPerLevel / 2; step < Steps; step += StepsPerLevel)
        {
            road._levelIcons.Add(Scene.Instantiate(dot, road.Transform).At(Anchor.Center, PointAt(step).X, PointAt(step).Y));
        }

        Vector2 PointAt(int step)
        {
            var along = (float)step / Steps;
            // Fades the bends out at both ends. Halfway, 1.6 is clamped to 1 and the sway is the
            // full 180; at either end it is 0, which puts the road back in the middle.
            var sway = 180 * Maths.Clamp01(1.6f * Maths.Sin(180 * along));
            return new(sway * Maths.Sin(180 * bends * along), BlockHeight * (along - 0.5f));
        }

        void Stroke(Color color, float width, int every)
        {
            for (var step = 0; step < Steps; step += every)
            {
                var (middle, leg) = ((PointAt(step) + PointAt(step + 1)) / 2, PointAt(step + 1) - PointAt(step));
                // Adding the width puts the centres of the round ends on the two points, so
                // neighbouring legs overlap without a notch. Dashes use every second leg at 0.6 of
                // its length.
                Ui.Rounded(color, width / 2).At(Anchor.Center, middle.X, middle.Y)
                    .Sized(leg.Length() * (every == 1 ? 1 : 0.6f) + width, width)
                    .Turned(MathF.Atan2(leg.Y, leg.X) * Maths.RadiansToDegrees);
            }
        }
    });
}
