namespace Quorvel.Engine;

/// <summary>
/// Something drawn over the whole game, as a full-screen ad is. While one is up, the game beneath stands still as an app
/// does under another: frames go on, but game time and physics do not, whatever the time scale says.
/// </summary>
public sealed class ScreenCover : Component
{
    protected override void OnEnabled() => Stage.Current.Clock.Covers++;

    protected override void OnDisabled() => Stage.Current.Clock.Covers--;
}
