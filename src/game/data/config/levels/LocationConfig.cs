namespace Quorvel;

/// <summary>The landscape that a block of ten levels runs through.</summary>
public sealed class LocationConfig : Asset
{
    public Sky skybox = null!;
    public Color fogColor;

    /// <summary>Shown on the level map.</summary>
    public Texture Preview = null!;

    /// <summary>Ends the names of the location's music: "MenuBgr" or "InGameBgr", then this.</summary>
    public string clipName = "";

    // Made on the first visit: making every location's would hold up the start.
    internal Lazy<SceneObject> _environment = null!;
    internal Lazy<SceneObject> _finish = null!;

    /// <summary>The template of the scenery.</summary>
    public SceneObject Environment => _environment.Value;

    /// <summary>The template of the decoration at a finish multiplier line.</summary>
    public SceneObject Finish => _finish.Value;
}
