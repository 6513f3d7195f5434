namespace Quorvel.Race;

/// <summary>The bar above a hurt racer. It faces the camera, and shows only below full health.</summary>
public sealed class HealthBar : Component
{
    internal SceneObject _view = null!;

    /// <summary>Scaled along x from 0 to 1, so its origin belongs at the bar's empty end.</summary>
    internal Transform _slider = null!;
    internal MeshRenderer _fillImage = null!;
    internal Gradient _colors = null!;

    private Camera _camera = null!;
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
        _slider.LocalScale = _slider.LocalScale with { X = HPPercent };
        _fillImage.Material.Color = _colors.Evaluate(HPPercent);
        SetActive(HPPercent < 1);
    }

    public void SetActive(bool isActive) => _view.SetActive(isActive);

    // Materials are shared, and each bar has a colour of its own.
    protected override void OnCreated() => _fillImage.Material = new Material { Shading = _fillImage.Material.Shading };

    protected override void OnStarted() => _camera = Camera.Main;

    protected override void Update() => Transform.LookAt(_camera.Transform.Position);
}
