namespace Quorvel.Core;

/// <summary>Lets the dropdown on its object choose the scene's sky.</summary>
public sealed class SkyboxChanger : Component
{
    public Sky[] Skyboxes = [];

    private Dropdown _dropdown = null!;

    public void ChangeSkybox()
    {
        RenderSettings.Current.Sky = Skyboxes[_dropdown.Value];
        RenderSettings.Current.Sky.Rotation = 0;
    }

    protected override void OnCreated() => _dropdown = Require<Dropdown>();
}
