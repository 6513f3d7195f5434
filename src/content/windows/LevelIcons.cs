/*
 * Makes the template of a level's dot, which holds a picture for each of three states: active,
 * unreached and completed. Build draws them through Dot, stores them on the LevelIcon and can add
 * a number tag. The main menu's strip and the map both use it.
 */
using Quorvel.Core;
using Quorvel.Metagame;

namespace Quorvel.Content;

internal static class LevelIcons
{
    /// <summary>The template of a level's dot. A special level has an emblem and a colour until it is completed.</summary>
    /// <param name="numbered">With the level's number on a tag at its lower right.</param>
    public static LevelIcon Build(
        float size, string? emblem = null, Color? color = null, bool lockedUntilReached = false, bool numbered = false) =>
        Ui.Template<LevelIcon>(size, size, icon =>
        {
            // A fifth larger than the other states, but at least 56: a size of 38 gives 45.6 and
            // so 56, while 74 gives 88.8.
            var active = Dot(MathF.Max(size * 1.2f, 56), color ?? Palette.Video, emblem ?? "flag", ringed: true);
            icon._activeState = active.Breathing().SceneObject;
            // The lock replaces any emblem. With neither, the dot stays blank.
            icon._unreachedState = Dot(size, color ?? Palette.Mist, lockedUntilReached ? "lock" : emblem).SceneObject;
            icon._completedState = Dot(size, Palette.Go, "check").SceneObject;
            if (numbered)
            {
                Ui.Box(58, 38).At(Anchor.Center, size * 0.46f, -size * 0.42f).With(() =>
                {
                    Ui.Rounded(Palette.Ink, 19);
                    Ui.Rounded(Color.White, 15).Stretch(4);
                    icon._number = Ui.Value("", 26, 50).Plain(Palette.Ink);
                });
            }
        });

    private static Image Dot(float size, Color color, string? emblem, bool ringed = false) =>
        Ui.Disc(Palette.Ink, size).With(() =>
        {
            // Stacked discs leave the rims: a ringed dot of 56 has discs of 56, 49 and 41, so 3.5
            // of ink and 4 of white show around the colour.
            Ui.Disc(ringed ? Color.White : color, size - 7);
            if (ringed)
            {
                Ui.Disc(color, size - 15);
            }

            if (emblem is not null)
            {
                Ui.Icon(emblem, size * 0.62f);
            }
        });
}
