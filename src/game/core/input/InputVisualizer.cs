/*
 * Subscribes to the hold input when it starts, so an InputCreator must exist by then, and a key
 * press shows a tap too. Each hold start runs one routine that spawns sprites at intervals. Each
 * sprite then fades in its own routine, so several can overlap.
 */
namespace Quorvel.Core;

/// <summary>Answers each tap with sprites that grow and fade under the finger.</summary>
public sealed class InputVisualizer : Component
{
    internal Image tapSprite = null!;
    internal float tapShowTime = 1;
    internal float tapMaxAlpha = 1;
    internal int tapSpritesCount = 1;
    internal float tapSpritesSpawnRate = 0.5f;

    /// <summary>Covers the screen; the sprites are anchored to its lower left corner.</summary>
    internal UiRect _canvas = null!;

    /// <param name="position">In screen pixels.</param>
    public void ShowTap(Vector2 position) => StartRoutine(TapRoutine(position));

    protected override void OnStarted() => InputCreator.instance.GetInputModule().OnHoldStart += ShowTap;

    private IEnumerator<Wait> TapRoutine(Vector2 position)
    {
        // Even a count of zero or less gives one sprite.
        for (var count = 0; count < Math.Max(1, tapSpritesCount); count++)
        {
            var sprite = Scene.Instantiate(tapSprite, _canvas);
            // Pixels become a share of the screen, then canvas units: 540 of 1080 pixels on a
            // canvas 720 wide gives 360.
            sprite.Rect.AnchoredPosition = position / Application.ScreenSize * _canvas.Size;
            StartRoutine(SpriteRoutine(sprite));
            yield return Wait.Seconds(tapSpritesSpawnRate);
        }
    }

    private IEnumerator<Wait> SpriteRoutine(Image sprite)
    {
        var color = sprite.Color;
        // A show time of zero skips the loop, and with it the division.
        for (var elapsed = 0f; elapsed < tapShowTime; elapsed += Time.Delta)
        {
            var grown = elapsed / tapShowTime;
            sprite.Transform.LocalScale = new Vector3(grown);
            sprite.Color = color with { A = (1 - grown) * tapMaxAlpha };
            yield return Wait.Frame;
        }

        sprite.SceneObject.Destroy();
    }
}
