/*
 * Keeps one follow camera live at a time and animates its field of view. SetMainCameraActive and
 * HandOver switch the scene objects and record the live camera in _activeCamera, which Fov reads
 * and writes. OnStarted collects the cameras, so switching, aiming and the effects have to wait
 * until it has run. Retargeting and the field of view effects are routines that spread over
 * several frames.
 */
using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>The switchboard of the follow cameras: the main ones for the race, then the win and the finish camera.</summary>
public sealed class CameraManager : Component
{
    private const string NotSetWarning = "CameraManager: Main Camera doesn't set!";
    private const float NitroFov = 130;
    private const float NitroEffectTime = 0.5f;

    internal SceneObject switchCameras = null!;
    internal SceneObject winCamera = null!;
    internal SceneObject finishCamera = null!;

    private FollowCamera[] _switchCamerasCm = [];
    private FollowCamera? _winCameraCm;
    private FollowCamera? _finishCameraCm;
    private FollowCamera _activeCamera = null!;
    /// <summary>
    /// Offset and damping are written to the main camera at this index, even while the win or
    /// finish camera is live.
    /// </summary>
    private int _activeMainCamera;
    private ConfFinalJump final_jump = null!;

    public static CameraManager Instance { get; private set; } = null!;

    /// <summary>The field of view of the camera that is live.</summary>
    public float Fov
    {
        get => _activeCamera.FieldOfView;
        set => _activeCamera.FieldOfView = value;
    }

    public void SetActiveCameraFov(float fov) => Fov = fov;

    public void SetMainCameraActive()
    {
        winCamera?.SetActive(false);
        finishCamera?.SetActive(false);
        _activeCamera = SetActiveMainCamera(0);
    }

    /// <summary>
    /// Does not touch _activeCamera; SetMainCameraActive stores the returned camera there itself.
    /// </summary>
    public FollowCamera SetActiveMainCamera(int index)
    {
        // Read before anything is switched off, so an index out of range throws while the old
        // camera is still on.
        var camera = _switchCamerasCm[index];
        DisableAllMainCameras();
        camera.SceneObject.SetActive(true);
        _activeMainCamera = index;
        return camera;
    }

    public void DisableAllMainCameras() => Array.ForEach(_switchCamerasCm, static camera => camera.SceneObject.SetActive(false));

    public void SetWinCameraActive() => HandOver(from: finishCamera, to: _winCameraCm!);

    public void SetFinishCameraActive() => HandOver(from: winCamera, to: _finishCameraCm!);

    public void SetCameraTarget(SceneObject target) => StartRoutine(SetTargetCycle(target.Transform));

    /// <summary>The racer that the main cameras keep in the picture beside their target while it is near, or none.</summary>
    public void SetCompanion(Transform? racer) => Array.ForEach(_switchCamerasCm, camera => camera.Companion = racer);

    public void SetTargetOffset(ConfVec3 offset) => _switchCamerasCm[_activeMainCamera].Offset = ToVector(offset);

    public void SetDamping(ConfVec3 damping) => _switchCamerasCm[_activeMainCamera].Damping = ToVector(damping);

    public void ActiveFinishLineEffect() => StartRoutine(FinishLineEffect());

    public void ActiveNitroEffect() => StartRoutine(NitroEffect());

    protected override void OnCreated()
    {
        // The first manager stays and a later copy removes itself. Once the first has been
        // destroyed, Exists is false and the next one takes its place.
        if (Instance is { Exists: true })
        {
            Enabled = false;
            SceneObject.Destroy();
            return;
        }

        Instance = this;
    }

    protected override void OnStarted()
    {
        final_jump = G.Instance.configs.Get<ConfFinalJump>("@final_jump");
        var children = switchCameras.Transform.Children;
        // Children without a follow camera are dropped, so an index counts cameras and not
        // children.
        _switchCamerasCm = [.. children.Select(child => child.SceneObject.Get<FollowCamera>()).OfType<FollowCamera>()];
        if (_switchCamerasCm.Length == 0)
        {
            EngineLog.Warning(NotSetWarning);
        }

        _winCameraCm = FollowCameraOn(winCamera);
        _finishCameraCm = FollowCameraOn(finishCamera);
        SetMainCameraActive();
    }

    private static Vector3 ToVector(ConfVec3 value) => new(value.x, value.y, value.z);

    /// <summary>
    /// Gives null, after a warning, both for a missing holder and for a holder without the
    /// component.
    /// </summary>
    private static FollowCamera? FollowCameraOn(SceneObject? holder)
    {
        var camera = holder?.Get<FollowCamera>();
        if (camera is null)
        {
            EngineLog.Warning(holder is null ? NotSetWarning : $"CameraManager: {holder.Name} has no follow camera.");
        }

        return camera;
    }

    /// <summary>
    /// OfType drops the win or finish camera where it is null, so callers need no check of their
    /// own.
    /// </summary>
    private List<FollowCamera> AllCameras() =>
        [.. _switchCamerasCm.Append(_winCameraCm).Append(_finishCameraCm).OfType<FollowCamera>()];

    /// <summary>
    /// The main cameras and the other end camera go dark before the new one lights up.
    /// _activeCamera changes too, so a running effect carries on with the new camera.
    /// </summary>
    private void HandOver(SceneObject from, FollowCamera to)
    {
        DisableAllMainCameras();
        from.SetActive(false);
        to.SceneObject.SetActive(true);
        _activeCamera = to;
    }

    /// <summary>A frame without any camera makes them start afresh on the new target instead of travelling to it.</summary>
    private IEnumerator<Wait> SetTargetCycle(Transform target)
    {
        // The list is taken once, so exactly the cameras disabled here are enabled again after the
        // frame.
        var cameras = AllCameras();
        cameras.ForEach(static camera => camera.Enabled = false);
        yield return Wait.Frame;

        foreach (var camera in cameras)
        {
            camera.Follow = camera.LookAt = target;
            // This enables the component only. A camera whose scene object is switched off stays
            // dark until it is chosen.
            camera.Enabled = true;
        }
    }

    private IEnumerator<Wait> FinishLineEffect() => KickFov(final_jump.max_fov, final_jump.effect_time);

    /// <summary>
    /// Reaches 130 degrees over 0.5 s and returns over 0.25 s.
    /// </summary>
    private IEnumerator<Wait> NitroEffect() => KickFov(NitroFov, NitroEffectTime);

    /// <summary>Widens the view, and narrows it again in half the time, on whichever camera is live in each frame.</summary>
    private IEnumerator<Wait> KickFov(float widest, float time)
    {
        // Notes the angle of each camera and not just the live one, because a switch during the
        // effect makes the slide write to a second camera.
        var lenses = AllCameras().ConvertAll(lens => (lens, lens.FieldOfView));
        var start = Fov;
        yield return Wait.For(SlideFov(widest, time));
        yield return Wait.For(SlideFov(start, time / 2));

        // The cameras serve every race: left where the slide ended, they would grow wider with each one.
        lenses.ForEach(static each => each.lens.FieldOfView = each.FieldOfView);
    }

    private IEnumerator<Wait> SlideFov(float to, float time)
    {
        // The starting angle is fixed here, while Fov inside the loop goes to whichever camera is
        // live. From 60 to 130 over 0.5 s, the view stands at 95 after 0.25 s. The loop stops just
        // short of the target, and a time of 0 changes nothing.
        var from = Fov;
        for (float elapsed = 0; elapsed < time; elapsed += Time.Delta)
        {
            Fov = Maths.Lerp(from, to, elapsed / time);
            yield return Wait.Frame;
        }
    }
}
