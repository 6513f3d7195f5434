namespace Quorvel.Race;

/// <summary>Makes what a boss wears on one of its looks: parts that change its outline, and horns on its top.</summary>
public abstract class BossTailor
{
    /// <summary>
    /// A template of the parts, placed in the look's own frame as the look stands before it grows. <paramref name="boss"/>
    /// is the index of the boss's item set, so that each boss has an outline of its own.
    /// </summary>
    public abstract SceneObject Outfit(AgentView look, int boss);
}
