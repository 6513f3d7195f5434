namespace Quorvel.Advertising;

/// <summary>A sample: shows the first cross-promotion panel of the scene as soon as it starts.</summary>
public sealed class ExampleCrossPromoCall : Component
{
    protected override void OnStarted() => Scene.Find<VideoWindowMediator>()?.ShowVideo();
}
