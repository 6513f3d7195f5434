/*
 * Changes the sorting, alpha and sprite lookup of drawn objects. The sorting methods share
 * SortRenderers, which takes a function from old order to new, so that adding and setting use one
 * walk over the subtree, inactive objects included.
 */
namespace Quorvel.Core;

public static partial class Extensions
{
    /// <summary>Raises the order of every renderer of the subtree. A null layer name leaves their layers alone.</summary>
    public static void AddRendererSortingOrderRecursive(this Transform root, int amount, string? layerName = null) =>
        root.SortRenderers(order => order + amount, layerName);

    /// <inheritdoc cref="AddRendererSortingOrderRecursive"/>
    public static void UpdateRendererSortingOrderRecursive(this Transform root, int amount, string? layerName = null) =>
        root.AddRendererSortingOrderRecursive(amount, layerName);

    /// <summary>
    /// Flattens the subtree: orders 1 and 3 both become 10 here, where adding 10 would give 11 and
    /// 13 and keep their relative order.
    /// </summary>
    public static void SetRendererSortingOrderRecursive(this Transform root, int order, string? layerName = null) =>
        root.SortRenderers(_ => order, layerName);

    /// <summary>
    /// Null when the object is null or has no sprite renderer.
    /// </summary>
    public static Texture? GetSprite(this SceneObject? obj) => obj?.GetInChildren<SpriteRenderer>(includeInactive: true)?.Sprite;

    public static void SetAlpha(this Graphic image, float alpha) => image.Color = image.Color.WithAlpha(alpha);

    private static void SortRenderers(this Transform root, Func<int, int> reorder, string? layerName)
    {
        foreach (var renderer in root.SceneObject.GetAllInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingOrder = reorder(renderer.SortingOrder);
            renderer.SortingLayer = layerName ?? renderer.SortingLayer;
        }
    }
}
