namespace Quorvel.Data;

/// <summary>Makes a location's templates, which take too long to be made for all locations at start-up.</summary>
internal interface IScenery
{
    /// <summary>Begins the slow part of the work on another thread. The templates are the same with or without it.</summary>
    void Prepare();

    SceneObject CreateEnvironment();

    SceneObject CreateFinish();
}
