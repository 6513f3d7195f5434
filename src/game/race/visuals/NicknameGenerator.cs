namespace Quorvel;

/// <summary>The name tag above the bot: a text on a plate that fits it, turned towards the camera.</summary>
public sealed class NicknameGenerator : Component
{
    private const float LetterWidthPerFontSize = 0.5f;
    private const float LetterSpacing = 0.05f;

    /// <summary>A plate one unit wide, so that its scale is its size.</summary>
    internal Transform _background = null!;
    internal Text3D _text = null!;
    internal SceneObject _view = null!;

    private Vector3 _defaultBacgkroundSize;
    private Camera _camera = null!;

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
    }

    protected override void Update() => _view.Transform.LookAt(_camera.Transform.Position);

    protected override void OnDisabled()
    {
        _text.Value = "";
        _background.LocalScale = _defaultBacgkroundSize;
    }
}
