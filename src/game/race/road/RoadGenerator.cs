namespace Quorvel.Race;

/// <summary>Builds a road piece's mesh from its path when the piece is created, and makes it solid.</summary>
public sealed class RoadGenerator : Component
{
    internal RoadMeshBuilder meshBuilder = null!;
    internal SceneObject meshHolder = null!;

    protected override void OnCreated()
    {
        meshBuilder.Rebuild();
        meshHolder.Add<MeshCollider>();
    }
}
