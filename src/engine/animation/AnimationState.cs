namespace Quorvel.Engine;

/// <summary>One state of an <see cref="Animator"/>.</summary>
public sealed class AnimationState : Asset
{
    public float Duration { get; init; } = 1;
    public bool Loops { get; init; }

    /// <summary>
    /// Poses the animator's object and <see cref="Animator.Parts"/> for progress 0..1. It must capture no object.
    /// </summary>
    public Action<Animator, float>? Pose { get; init; }

    /// <summary>The state that follows when this one has played out.</summary>
    public string? Next { get; init; }

    /// <summary>Leaves at once for the first state whose parameter has that value.</summary>
    public (string Parameter, bool Value, string State)[] Transitions { get; init; } = [];
}
