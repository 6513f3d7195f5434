using Quorvel.Advertising;

namespace Quorvel.Core;

/// <summary>
/// The base of every screen and panel. A hidden window is reused as it is; a closed one is destroyed, and the next request
/// for its class makes a new one without the old one's listeners.
/// </summary>
public abstract class Window : Component
{
    internal VideoWindowMediator? videoMediator;

    private bool _isClosed;

    public event Action<Window>? OnClose;

    public event Action<Window>? OnHide;

    /// <summary>Raised just before the closed window's object is destroyed.</summary>
    public event Action<Window>? OnAfterClose;

    public event Action<Window>? OnShow;

    /// <summary>Whether what lies behind is dimmed while this window is the frontmost.</summary>
    public virtual bool NeedShowBackground => true;

    /// <summary>A lower value is drawn in front.</summary>
    public virtual int ZOrder => 0;

    public virtual bool CanBeClosedByBackground => true;

    public bool IsWindowStay => IsInState("stay");

    public bool IsWindowHiding => IsInState("hide");

    public bool IsWindowHidden => IsInState("hidden") || !MustHasAnimator;

    /// <summary>How long the window takes to fade out once it leaves.</summary>
    public const float LeaveSeconds = 0.15f;

    /// <summary>Has the states "show", "stay", "hide", "hidden" and "leave", and the parameter "show".</summary>
    protected Animator? Animator { get; private set; }

    /// <summary>True for a window whose animator switches its object on and off.</summary>
    protected virtual bool MustHasAnimator => false;

    protected virtual string WindowOpenSfx => "window_show";

    protected virtual string WindowCloseSfx => "ui_close";

    /// <summary>Called once, by the manager that has made the window.</summary>
    public void Init()
    {
        Animator = Get<Animator>();
        OnInit();
    }

    public void Show()
    {
        if (IsVisible())
        {
            return;
        }

        Animate(show: true);
        SetVisible(true);
        OnShowed();
        if (GameSettings.CrossPromoIsActive)
        {
            videoMediator?.ShowVideo();
        }

        OnShow?.Invoke(this);
    }

    /// <summary>Also ends the window's routines, as its object is deactivated.</summary>
    public void Hide()
    {
        if (!IsVisible())
        {
            return;
        }

        Animate(show: false);
        videoMediator?.HideVideo();
        OnHided();
        SetVisible(false);
        OnHide?.Invoke(this);
    }

    public void Close()
    {
        if (_isClosed)
        {
            return;
        }

        Hide();
        _isClosed = true;
        OnClose?.Invoke(this);

        // The window's own object is inactive by now and cannot run a routine.
        G.Instance.Windows.StartRoutine(ClearRoutine());
    }

    /// <summary>Counts the delay from the end of the show animation; without an animator that never comes.</summary>
    public IEnumerator<Wait> CloseWithDelay(float delay)
    {
        while (!IsWindowStay)
        {
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(delay);
        Close();
    }

    /// <summary>
    /// The choice is made and the window goes, all of it in one motion: from now on it takes no tap, and it fades out as
    /// a whole over <see cref="LeaveSeconds"/>. The parts given are switched off once it has faded, so that nothing of it
    /// disappears before the rest. It stays visible to the manager, and its routines go on, until it is hidden or closed.
    /// </summary>
    public void Leave(params ReadOnlySpan<SceneObject> parts)
    {
        var group = SceneObject.GetOrCreate<UiGroup>();
        group.Interactable = false;
        if (Animator is null)
        {
            group.Alpha = 0;
        }
        else
        {
            Animator.Play("leave");
        }

        if (parts.Length > 0)
        {
            StartRoutine(SwitchOffWhenGone(parts.ToArray()));
        }
    }

    public bool IsVisible() => Exists && SceneObject.IsActive;

    public virtual bool IsRendering() => false;

    public void SetMouseInteraction(bool b) => SceneObject.GetOrCreate<UiGroup>().CatchesPointer = b;

    protected virtual void OnInit()
    {
    }

    /// <summary>Called once the window is active.</summary>
    protected virtual void OnShowed()
    {
    }

    /// <summary>Called while the window is still active.</summary>
    protected virtual void OnHided()
    {
    }

    private bool IsInState(string state) => Animator?.CurrentState == state;

    private void Animate(bool show)
    {
        Animator?.Play(show ? "show" : "hide");
        Animator?.SetBool("show", show);
    }

    private void SetVisible(bool visible)
    {
        if (visible)
        {
            // A window that left before it was hidden comes back whole.
            var group = SceneObject.GetOrCreate<UiGroup>();
            group.Interactable = true;
            if (Animator is null)
            {
                group.Alpha = 1;
            }
        }

        if (!MustHasAnimator)
        {
            SceneObject.SetActive(visible);
        }

        SetMouseInteraction(visible);
    }

    private IEnumerator<Wait> SwitchOffWhenGone(SceneObject[] parts)
    {
        yield return Wait.RealSeconds(LeaveSeconds);
        foreach (var part in parts)
        {
            part.SetActive(false);
        }
    }

    private IEnumerator<Wait> ClearRoutine()
    {
        while (!IsWindowHidden)
        {
            yield return Wait.Frame;
        }

        OnAfterClose?.Invoke(this);
        SceneObject.Destroy();
    }
}
