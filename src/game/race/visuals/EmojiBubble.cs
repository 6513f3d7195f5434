namespace Quorvel.Race;

/// <summary>
/// Shows an emoji: it pops up, stays, and fades out after two seconds. It keeps real time, or the slow motion of the
/// finish ride would hold it there.
/// </summary>
public sealed class EmojiBubble : Component
{
    public const float Lifetime = 2;

    private const float PopSeconds = 0.25f;
    private const float FadeSeconds = 0.3f;

    internal Image _face = null!;

    private float _age;

    public void Show(Sprite face)
    {
        _face.Texture = face;
        _age = 0;
        Pose();
    }

    protected override void Update()
    {
        _age += Time.RealDelta;
        if (_age >= Lifetime)
        {
            SceneObject.Destroy();
            return;
        }

        Pose();
    }

    private void Pose()
    {
        // It grows into its place and never beyond it, so that it never covers what stands beside it.
        var pop = 1 - Maths.Clamp01(_age / PopSeconds);
        _face.Transform.LocalScale = new(1 - 0.6f * pop * pop * pop);
        _face.Color = Color.White.WithAlpha(Maths.Clamp01((Lifetime - _age) / FadeSeconds));
    }
}
