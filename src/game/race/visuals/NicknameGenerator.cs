using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>The name tag over the bot: a text on a plate that fits it, one of the racer's marks over the picture.</summary>
public sealed class NicknameGenerator : Component
{
    private const float LetterWidthPerFontSize = 0.5f;
    private const float LetterSpacing = 0.05f;

    /// <summary>The plate, whose width is set to the text's.</summary>
    internal UiRect _background = null!;
    internal Text _text = null!;

    /// <summary>The mark's slot, which takes the plate's size.</summary>
    internal UiRect _view = null!;

    private Vector2 _defaultBacgkroundSize;

    public void Generate() => SetName(Rng.Pick(GameSettings.opponents.nicknames));

    public void SetName(string nickname)
    {
        _text.Value = nickname;
        var letterWidth = _text.FontSize * LetterWidthPerFontSize + LetterSpacing;
        Resize(_background.SizeDelta with { X = letterWidth * nickname.Length });
    }

    protected override void OnCreated() => _defaultBacgkroundSize = _background.SizeDelta;

    protected override void OnDisabled()
    {
        _text.Value = "";
        Resize(_defaultBacgkroundSize);
    }

    private void Resize(Vector2 size) => _view.SizeDelta = _background.SizeDelta = size;
}
