/*
 * Runs its work as routines on the placements. Load starts Fill, which waits for Initialize and
 * then hangs a poster or reports failure. OnTriggerEnter starts a click watch for an object and
 * OnTriggerExit stops it, with the dictionary holding the watch for each object in reach.
 */
namespace Quorvel.Services;

/// <summary>Hangs the game's own posters in the placements, and logs what a banner network would be told.</summary>
public sealed class LocalInPlayBanners(EventLog log) : IInPlayBanners
{
    private const string Service = "in-play";

    private readonly Dictionary<SceneObject, Routine> _clickTargets = [];
    private Camera? _camera;
    private bool _isInitialized;
    private int _postersHung;

    public void Initialize(string network, InPlayAudience? audience = null)
    {
        _isInitialized = true;
        log.Write(Service, "initialize", new { Network = network, Audience = audience });
    }

    public void SetCamera(Camera camera) => _camera = camera;

    public void Load(InPlayPlacement placement) => placement.StartRoutine(Fill(placement));

    public void OnTriggerEnter(SceneObject interactive)
    {
        // Ends a watch that this object still has, so a repeated entry does not log each tap
        // twice, and drops watches whose routine has ended. Dictionary allows removal while it is
        // enumerated but not adding, so the new watch is stored after the loop.
        foreach (var (target, watch) in _clickTargets)
        {
            if (target == interactive || !watch.IsRunning)
            {
                OnTriggerExit(target);
            }
        }

        var placement = interactive.Require<InPlayPlacement>();
        _clickTargets[interactive] = placement.StartRoutine(WatchForClicks(placement));
    }

    public void OnTriggerExit(SceneObject interactive)
    {
        _clickTargets.Remove(interactive, out var watch);
        watch?.Stop();
    }

    private IEnumerator<Wait> Fill(InPlayPlacement placement)
    {
        yield return Wait.Until(() => _isInitialized);
        // A missing asset and an empty list both take the failure branch, which also keeps the
        // remainder below from dividing by zero.
        if (Resources.Find<InPlayPosters>(InPlayPosters.ResourcePath)?.Posters is [_, ..] posters)
        {
            // The counter is shared by all placements: with three posters, counts 0, 1, 2, 3 pick
            // posters 0, 1, 2, 0.
            var poster = posters[_postersHung++ % posters.Count];
            log.Write(Service, "loaded", new { Poster = poster.Name });
            placement.Fill(poster);
        }
        else
        {
            log.Write(Service, "failed");
            placement.ReportFailure();
        }
    }

    private IEnumerator<Wait> WatchForClicks(InPlayPlacement placement)
    {
        while (true)
        {
            yield return Wait.Frame;
            if (Input.PointerPressed && IsUnderPointer(placement.Bounds))
            {
                log.Write(Service, "click");
            }
        }
    }

    /// <summary>Clips the ray through the pointer to each pair of the box's faces; it hits when something is left.</summary>
    private bool IsUnderPointer(Bounds bounds)
    {
        var camera = _camera ?? Camera.Main;
        var origin = camera.Transform.Position;
        // Leads from the camera to the point under the pointer at depth 1. It is not normalised,
        // so the distances below are multiples of this vector.
        var direction = camera.ViewportToWorld(new(Input.PointerPosition, 1)) - origin;
        var (toMin, toMax) = ((bounds.Min - origin) / direction, (bounds.Max - origin) / direction);
        // Where the ray runs towards the negative side of an axis it meets the Max face first, so
        // each pair is sorted into entry and exit.
        var (near, far) = (Vector3.Min(toMin, toMax), Vector3.Max(toMin, toMax));
        // The ray is inside the box from its latest entry to its earliest exit. Entries 2, 3, 1
        // and exits 6, 5, 9 give 3 <= 5, a hit; an entry of 7 in place of 3 would miss. The 0
        // rules out boxes behind the camera.
        return Math.Max(Math.Max(near.X, near.Y), Math.Max(near.Z, 0)) <= Math.Min(Math.Min(far.X, far.Y), far.Z);
    }
}
