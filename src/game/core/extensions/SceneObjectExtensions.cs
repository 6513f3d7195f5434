namespace Quorvel.Core;

public static class SceneObjectExtensions
{
    /// <summary>Without <paramref name="keepWorldPose"/> the local pose stays, now relative to the new parent.</summary>
    public static void SetParent(this SceneObject obj, Transform? parent, bool keepWorldPose = false) =>
        obj.Transform.SetParent(parent, keepWorldPose);

    public static void SetLayerRecursively(this SceneObject obj, int layer)
    {
        obj.Layer = layer;
        obj.Transform.SetChildLayers(layer);
    }

    public static T GetOrCreate<T>(this SceneObject obj)
        where T : Component, new() => obj.Get<T>() ?? obj.Add<T>();
}
