using Quorvel.Core;

namespace Quorvel.Content;

/// <summary>The small animations of the UI. All run in real time, so that they go on while the game is paused.</summary>
internal static class Motions
{
    private const string Show = "show";
    private const string Pulsing = "Pulsing";

    public static AnimationState[] WindowStates { get; } =
    [
        new() { Name = "stay" },
        new() { Name = Show, Duration = 0.28f, Pose = EaseIn, Next = "stay" },
        new() { Name = "hide", Duration = 0.01f, Next = "hidden" },
        new() { Name = "hidden" },
        new() { Name = "leave", Duration = Window.LeaveSeconds, Pose = FadeOut, Next = "gone" },
        new() { Name = "gone", Pose = static (window, _) => FadeOut(window, 1) },
    ];

    /// <summary>Grows into place as its window opens.</summary>
    public static UiRect PoppingIn(this UiRect element)
    {
        var window = element.SceneObject.GetInParents<Animator>()
            ?? throw new InvalidOperationException($"{element} is in no window.");
        window.Parts = [.. window.Parts, element];
        return element;
    }

    public static T Spinning<T>(this T element, float secondsPerTurn) where T : Component => element.Looping(
        secondsPerTurn, static (animator, t) => animator.Transform.LocalRotation = Quaternion.Euler(0, 0, -360 * t));

    /// <summary>Swells and shrinks for ever.</summary>
    public static T Breathing<T>(this T element, float seconds = 1.2f) where T : Component => element.Looping(seconds, Swell);

    /// <summary>Gives the element an animator that makes it swell and shrink while a parameter is true.</summary>
    public static T PulsingWhen<T>(this T element, string parameter = Pulsing) where T : Component => element.Animated(
        new() { Name = "Idle", Pose = static (animator, _) => Swell(animator, 0), Transitions = [(parameter, true, Pulsing)] },
        new() { Name = Pulsing, Duration = 0.9f, Loops = true, Pose = Swell, Transitions = [(parameter, false, "Idle")] });

    public static T Looping<T>(this T element, float seconds, Action<Animator, float> pose) where T : Component =>
        element.Animated(new AnimationState { Name = "Loop", Duration = seconds, Loops = true, Pose = pose });

    public static T Animated<T>(this T element, params AnimationState[] states) where T : Component
    {
        element.SceneObject.Add<Animator>(animator => (animator.States, animator.UsesRealTime) = (states, true));
        return element;
    }

    private static void Swell(Animator animator, float t) =>
        animator.Transform.LocalScale = new(1.035f - 0.035f * Maths.Cos(360 * t));

    /// <summary>The whole window at once: everything in it fades together, and its panels sink a little as they go.</summary>
    private static void FadeOut(Animator window, float t)
    {
        window.Require<UiGroup>().Alpha = 1 - Ease.InQuad(t);
        foreach (var part in window.Parts)
        {
            part.LocalScale = new(float.Lerp(1, 0.9f, Ease.InQuad(t)));
        }
    }

    private static void EaseIn(Animator window, float t)
    {
        window.Require<UiGroup>().Alpha = Ease.OutQuad(t * 1.6f);
        foreach (var part in window.Parts)
        {
            part.LocalScale = new(float.Lerp(0.7f, 1, Ease.OutBack(t)));
        }
    }
}
