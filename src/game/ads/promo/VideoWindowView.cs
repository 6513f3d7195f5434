/*
 * Prepares a video while the panel is hidden and reveals the panel when the player reports it
 * ready. Show hides the former content, subscribes and starts preparing; OnPrepareComplete
 * activates the container and unsubscribes.
 */
namespace Quorvel.Advertising;

/// <summary>The cross-promotion panel. It appears only once its video has a first frame.</summary>
public sealed class VideoWindowView : Component
{
    internal Image _image = null!;
    internal PixelTexture _texture = null!;
    internal Text _name = null!;
    internal SceneObject _container = null!;
    internal VideoPlayer _videoPlayer = null!;
    internal string _id = "";

    private string _url = "";

    public void Show(VideoData video)
    {
        _image.Texture = _texture;
        _name.Value = video.name;
        // Hide also drops an earlier subscription, so a second Show before the first is ready
        // still leaves one handler.
        Hide();
        (_url, _id) = (video.url, video.id);
        _videoPlayer.PrepareCompleted += OnPrepareComplete;
        _videoPlayer.Target = _texture;
        _videoPlayer.Source = video.path;
        _videoPlayer.Prepare();
    }

    public void Hide()
    {
        _container.SetActive(false);
        // Unsubscribing here keeps a preparation that was under way from reopening the hidden
        // panel.
        _videoPlayer.PrepareCompleted -= OnPrepareComplete;
        _videoPlayer.Stop();
    }

    public void OnPlayClick()
    {
        if (WebAddress.IsHttp(_url))
        {
            Outside.Browser.Open(_url);
        }
    }

    private void OnPrepareComplete()
    {
        _container.SetActive(true);
        _videoPlayer.PrepareCompleted -= OnPrepareComplete;
    }
}
