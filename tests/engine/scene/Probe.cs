/*
 * Records the life of a component as text, so that tests can compare the order of callbacks with a
 * single string. Each callback adds the object's name and a fixed word to one static list, which a
 * test must clear before use.
 */
namespace Quorvel.Engine.Tests;

/// <summary>Writes its callbacks into a shared journal.</summary>
internal sealed class Probe : Component
{
    public static readonly List<string> Journal = [];

    public Action? Updating { get; set; }

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStarted() => Note("started");

    protected override void PhysicsUpdate() => Note("step");

    protected override void Update()
    {
        // The note comes before the hook, so an update that throws is still recorded.
        Note("update");
        Updating?.Invoke();
    }

    protected override void LateUpdate() => Note("late");

    protected override void CameraUpdate() => Note("camera");

    protected override void OnQuit() => Note("quit");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    /// <summary>
    /// No separator is added, so an object named "a-" writes "a-update".
    /// </summary>
    private void Note(string what) => Journal.Add(SceneObject.Name + what);
}
