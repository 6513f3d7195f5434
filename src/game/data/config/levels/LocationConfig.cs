namespace Quorvel.Data;

/// <summary>The landscape that a block of ten levels runs through.</summary>
public sealed class LocationConfig : Asset
{
    public Sky skybox = null!;
    public Color fogColor;

    /// <summary>Shown on the level map.</summary>
    public Texture Preview = null!;

    /// <summary>Ends the names of the location's music: "MenuBgr" or "InGameBgr", then this.</summary>
    public string clipName = "";

    internal IScenery _scenery = null!;

    /// <summary>The template of the scenery.</summary>
    public SceneObject Environment => field ??= _scenery.CreateEnvironment();

    /// <summary>The template of the decoration at a finish multiplier line.</summary>
    public SceneObject Finish => field ??= _scenery.CreateFinish();
}
