using Quorvel.Advertising;

namespace Quorvel.Content;

/// <summary>The cross-promotion panel. It stays hidden until it has a video, and then covers what lies under it.</summary>
internal static class PromoPanel
{
    private const float Width = 480;
    private const float Height = 364;

    private const int VideoWidth = 448;
    private const int VideoHeight = 252;

    /// <summary>Adds the panel to the window being built; the result goes into the window's <c>videoMediator</c>.</summary>
    public static VideoWindowMediator Build() => Ui.Part<VideoWindowMediator>(Width, Height, mediator =>
    {
        var view = mediator.videoWindowView = mediator.SceneObject.Add<VideoWindowView>();
        mediator.configController = mediator.SceneObject.Add<ConfigController>();
        view._videoPlayer = mediator.SceneObject.Add<VideoPlayer>();
        view._texture = new PixelTexture(VideoWidth, VideoHeight);
        view._container = Ui.Panel(Width, Height, radius: 26).Hidden().With(() =>
        {
            view._image = Ui.Picture(null, VideoWidth, VideoHeight).At(Anchor.Top, y: -142);
            AdMark();
            view._name = Ui.Value("", 32, 270).Plain().Aligned(Anchor.Left).At(Anchor.BottomLeft, 155, 54);
            Ui.TextButton("PromoPlay", width: 160, height: 70).At(Anchor.BottomRight, -96, 54).Clicked += view.OnPlayClick;
        }).SceneObject;
    });

    /// <summary>A tab on the panel's upper edge, so that it tells what the panel is without covering any of the video.</summary>
    private static void AdMark() => Ui.Box(110, 32).At(Anchor.TopLeft, 71, 2).With(() =>
    {
        Ui.Rounded(Palette.Video, 12);
        Ui.Label("PromoLabel", 20).Plain().Inset(8, 2, 8, 2);
    });
}
