/*
 * Draws one day's cell: SetItemView or SetCoinsView fills in the content, then SetReceivedView or
 * SetNewView marks the day's state. The content has to come first, because filling it puts the
 * default background back.
 */
namespace Quorvel.Metagame;

/// <summary>One day in the grid of daily rewards.</summary>
public sealed class DailyRewardView : Component
{
    internal Image _background = null!;
    internal Image _icon = null!;

    /// <summary>The number of coins.</summary>
    internal Text _message = null!;

    /// <summary>The day's label.</summary>
    internal Text _time = null!;

    internal Texture _coinsIcon = null!;
    internal Texture _defaultBackground = null!;
    internal Texture _getBackground = null!;
    internal SceneObject _newVFX = null!;
    internal SceneObject _newMarker = null!;
    internal SceneObject _receivedMarker = null!;

    public void SetItemView(Texture icon, string timeMessage) => SetView(icon, "", timeMessage);

    /// <summary>
    /// Unlike an item, whose message is left empty, coins show their count beside the shared coin
    /// icon.
    /// </summary>
    public void SetCoinsView(int count, string timeMessage) => SetView(_coinsIcon, $"{count}", timeMessage);

    public void SetReceivedView()
    {
        ChangeBackground(false);
        _receivedMarker.SetActive(true);
    }

    public void SetNewView()
    {
        ChangeBackground(true);
        _newVFX.SetActive(true);
        _newMarker.SetActive(true);
        _receivedMarker.SetActive(false);
    }

    /// <summary>
    /// True serves plain and new days alike; within this class only SetReceivedView passes false.
    /// </summary>
    public void ChangeBackground(bool defaultBgr) => _background.Texture = defaultBgr ? _defaultBackground : _getBackground;

    private void SetView(Texture icon, string message, string timeMessage)
    {
        (_icon.Texture, _message.Value, _time.Value) = (icon, message, timeMessage);
        // Resets the background alone; the markers and the effect stay as they were.
        ChangeBackground(true);
    }
}
