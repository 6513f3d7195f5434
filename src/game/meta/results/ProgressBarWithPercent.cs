/*
 * Holds one fraction and pushes it to a fill image and a percent label together whenever
 * SetFilling is called.
 */
namespace Quorvel.Metagame;

public sealed class ProgressBarWithPercent : Component
{
    internal Image _fillingImage = null!;
    internal Text _percentText = null!;

    private float _currentFilled;

    public float Percent => _currentFilled * 100;

    public void SetFilling(float t)
    {
        _currentFilled = t;
        UpdateFillingImage();
        UpdatePercentText();
    }

    public void UpdateFillingImage() => _fillingImage.FillAmount = _currentFilled;

    /// <summary>
    /// Halves round to the even number: 0.125 shows 12%, 0.375 shows 38%.
    /// </summary>
    public void UpdatePercentText() => _percentText.Value = $"{(int)MathF.Round(Percent, MidpointRounding.ToEven)}%";
}
