using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>
/// The name tag above the bot: a text on a plate that fits it, turned towards the camera, and slid sideways wherever it
/// would stick out of the picture.
/// </summary>
public sealed class NicknameGenerator : Component
{
    private const float LetterWidthPerFontSize = 0.5f;
    private const float LetterSpacing = 0.05f;

    /// <summary>The gap kept between the plate and each side of the picture, as a share of its width.</summary>
    private const float EdgeGap = 0.02f;

    /// <summary>The most of the picture's width that the plate may take.</summary>
    private const float WidestShare = 0.34f;

    /// <summary>The least height of the tag's middle above the racer's marker point, which leaves room for the crown.</summary>
    private const float CrownRoom = 1.55f;

    /// <summary>A plate one unit wide, so that its scale is its size.</summary>
    internal Transform _background = null!;
    internal Text3D _text = null!;
    internal SceneObject _view = null!;

    private Vector3 _defaultBacgkroundSize;
    private Camera _camera = null!;
    private Vector3 _home;
    private AgentMovement? _racer;
    private float _plateWidth = 1;

    public void Generate() => SetName(Rng.Pick(GameSettings.opponents.nicknames));

    public void SetName(string nickname)
    {
        _text.Value = nickname;
        var letterWidth = _text.Size * LetterWidthPerFontSize + LetterSpacing;
        _background.LocalScale = _background.LocalScale with { X = letterWidth * nickname.Length };
    }

    protected override void OnCreated()
    {
        _defaultBacgkroundSize = _background.LocalScale;
        _camera = Camera.Main;
        _home = _view.Transform.LocalPosition;
        _racer = SceneObject.GetInParents<AgentMovement>();
        _plateWidth = _background.SceneObject.Get<MeshRenderer>()?.Mesh?.Bounds.Size.X ?? 1;
    }

    /// <summary>
    /// Keeps the tag whole inside the picture: slid in from an edge while its racer is in sight, shrunk when its racer is
    /// so near the camera that it would cover the road, and gone while its racer is out of the picture. It is placed after
    /// the camera has moved, in the picture that is about to be drawn.
    /// </summary>
    protected override void CameraUpdate()
    {
        var view = _view.Transform;
        var marker = _racer?.DesignView is { Exists: true } look ? look._leaderIdPosition.Y : 0;
        view.LocalPosition = _home with { Y = MathF.Max(_home.Y, marker + CrownRoom) };
        var place = _camera.WorldToViewport(view.Position);
        var racer = _camera.WorldToViewport(view.Parent?.Position ?? view.Position);
        var size = 0f;
        if (place.Z > _camera.Near && racer.X is >= 0 and <= 1)
        {
            var across = _camera.ViewSizeAt(place.Z).X;
            var share = _plateWidth * _background.LocalScale.X / across;
            size = share > WidestShare ? WidestShare / share : 1;
            var half = share * size / 2;
            var inside = MathF.Max(EdgeGap + half, MathF.Min(1 - EdgeGap - half, place.X)) - place.X;
            view.Position += _camera.Transform.Right * (inside * across);
        }

        view.LocalScale = new(size);
        view.LookAt(_camera.Transform.Position);
    }

    protected override void OnDisabled()
    {
        _text.Value = "";
        _background.LocalScale = _defaultBacgkroundSize;
    }
}
