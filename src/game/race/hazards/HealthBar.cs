namespace Quorvel.Race;

/// <summary>The bar over a hurt racer, one of its marks over the picture. It shows only below full health.</summary>
public sealed class HealthBar : Component
{
    /// <summary>The mark's slot.</summary>
    internal SceneObject _view = null!;

    /// <summary>Filled from the bar's empty end.</summary>
    internal Image _slider = null!;

    internal Image _fillImage = null!;
    internal Gradient _colors = null!;

    private float _maxHp = 1;
    private float _hp = 1;

    public float HPPercent => _hp / _maxHp;

    public void SetUp(float maxHp, float currentHP)
    {
        SetMaxHP(maxHp);
        SetHP(currentHP);
    }

    public void SetMaxHP(float maxHp) => _maxHp = maxHp;

    public void SetHP(float hp)
    {
        _hp = Math.Clamp(hp, 0, _maxHp);
        _slider.FillAmount = HPPercent;
        _fillImage.Color = _colors.Evaluate(HPPercent);
        SetActive(HPPercent < 1);
    }

    public void SetActive(bool isActive) => _view.SetActive(isActive);
}
