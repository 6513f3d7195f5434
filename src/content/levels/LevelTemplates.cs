/*
 * Sets the race layers and gravity, then registers the finish lines and, for each planned level, a
 * callback that builds it under its ID.
 */
namespace Quorvel.Content;

public static class LevelTemplates
{
    public static void Register()
    {
        RaceLayers.Define();
        Physics.Gravity = RacerBody.Gravity;
        Resources.Register("Finish", FinishLines.Simple);
        Resources.Register("Multiplier", FinishLines.Multiplier);
        foreach (var plan in LevelPlan.ReadAll())
        {
            Resources.Register($"Levels/Level{plan.ID}", () => LevelBuilder.Build(plan), large: true);
        }
    }
}
