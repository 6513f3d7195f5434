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

    /// <summary>The least share of the picture's height that the plate takes, so that a far tag can still be read.</summary>
    private const float LowestShare = 0.03f;

    /// <summary>How far above the racer's marker point the crown reaches, which the tag's point must clear.</summary>
    private const float CrownRoom = 0.62f;

    /// <summary>How far above the racer's marker point the tag's point is while the racer has no crown.</summary>
    private const float BareRoom = 0.1f;

    /// <summary>A plate one unit wide, so that its scale is its size.</summary>
    internal Transform _background = null!;
    internal Text3D _text = null!;
    internal SceneObject _view = null!;

    private Vector3 _defaultBacgkroundSize;
    private Camera _camera = null!;
    private Vector3 _home;
    private AgentMovement? _racer;
    private float _plateWidth = 1;

    /// <summary>From the plate's middle down to the tip of its point.</summary>
    private float _plateDrop = 0.5f;

    private float _plateHeight = 1;

    /// <summary>The racer wears the leader's crown, so the tag stands over it.</summary>
    public bool HasCrown { get; set; }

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
        if (_background.SceneObject.Get<MeshRenderer>()?.Mesh?.Bounds is { } plate)
        {
            (_plateWidth, _plateHeight, _plateDrop) = (plate.Size.X, plate.Size.Y, -plate.Min.Y);
        }
    }

    /// <summary>
    /// Keeps the tag just over its racer and whole inside the picture: slid in from an edge while its racer is in sight,
    /// grown while its racer is so far away that it would be a speck, shrunk when its racer is so near the camera that it
    /// would cover the road, and gone while its racer is out of the picture. It is placed after the camera has moved, in
    /// the picture that is about to be drawn.
    /// </summary>
    protected override void CameraUpdate()
    {
        var view = _view.Transform;
        var marker = _racer?.DesignView is { Exists: true } look ? look._leaderIdPosition : _home;
        var racer = _camera.WorldToViewport(view.Parent?.Position ?? view.Position);
        var room = HasCrown ? CrownRoom : BareRoom;
        view.LocalPosition = marker + Vector3.Up * (room + _plateDrop);
        var depth = _camera.WorldToViewport(view.Position).Z;
        var size = 0f;
        if (racer.Z > _camera.Near && depth > _camera.Near && racer.X is >= 0 and <= 1)
        {
            var picture = _camera.ViewSizeAt(depth);
            var wide = _plateWidth * _background.LocalScale.X / picture.X;
            size = MathF.Max(1, LowestShare / (_plateHeight / picture.Y));
            size = wide * size > WidestShare ? WidestShare / wide : size;
        }

        // The point of the plate rests on the crown's top, or on the marker, whatever the size.
        view.LocalPosition = marker + Vector3.Up * (room + _plateDrop * size);
        if (size > 0)
        {
            var place = _camera.WorldToViewport(view.Position);
            var across = _camera.ViewSizeAt(place.Z).X;
            var half = _plateWidth * _background.LocalScale.X * size / across / 2;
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
