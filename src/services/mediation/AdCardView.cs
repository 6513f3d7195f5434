namespace Quorvel.Services;

/// <summary>The face of the <see cref="AdCard"/> on its object: a tip, the time left, and the ways out.</summary>
public sealed class AdCardView : Component
{
    /// <summary>One of them is shown.</summary>
    internal SceneObject[] _tips = [];

    internal PointerTrigger _tipArea = null!;
    internal Button _closeButton = null!;

    /// <summary>Takes the place of <see cref="_waiting"/> once the card has been watched.</summary>
    internal Button _claimButton = null!;

    internal SceneObject _waiting = null!;
    internal Image _timeBar = null!;

    private AdCard _card = null!;

    protected override void OnCreated()
    {
        _card = Require<AdCard>();
        _tipArea.Pressed += _card.Click;
        _closeButton.Clicked += _card.Close;
        _claimButton.Clicked += _card.Close;

        // Not drawn from the game's generator, so that watching a card does not change the races that follow.
        _tips[Time.FrameCount % _tips.Length].SetActive(true);
        Update();
    }

    protected override void Update()
    {
        _timeBar.FillAmount = _card.Progress;
        _waiting.SetActive(!_card.IsFinished);
        _claimButton.SceneObject.SetActive(_card.IsFinished);
        _closeButton.SceneObject.SetActive(_card.CanClose);
    }
}
