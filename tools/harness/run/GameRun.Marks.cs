using Quorvel.Race;

namespace Quorvel.Playtest;

public sealed partial class GameRun
{
    /// <summary>Where the shown marks over the racers are on the screen, 0..1 from the lower left, as last laid out.</summary>
    public static IEnumerable<(Mark Mark, Rect Rect)> ShownMarks => Mark.All
        .Where(mark => mark.IsShown)
        .Select(mark => (mark, mark.Canvas.ViewportRectOf(mark._slot)));

    /// <summary>
    /// A shown mark overlaps another one or a button that can be pressed now and shows itself (a button without a face
    /// takes taps anywhere on the screen).
    /// </summary>
    public static bool MarksOverlap()
    {
        var marks = ShownMarks.ToList();
        var buttons = UsableButtons.Where(button => button.TargetGraphic is { IsActiveAndEnabled: true, Color.A: > 0 })
            .Select(button => button.SceneObject.GetInParents<Canvas>()!.ViewportRectOf((UiRect)button.Transform))
            .ToList();
        return marks.Any(mark => buttons.Any(mark.Rect.Overlaps))
            || marks.SelectMany((one, i) => marks.Skip(i + 1), (one, other) => one.Rect.Overlaps(other.Rect)).Any(overlap => overlap);
    }
}
