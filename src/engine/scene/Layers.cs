namespace Quorvel.Engine;

/// <summary>The names of the 32 layers by which cameras and physics filter objects.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    /// <summary>Drawn by the UI camera, over the UI.</summary>
    public const int Ui = 5;

    /// <summary>The mask of every layer.</summary>
    public const int All = ~0;

    public static void Define(int layer, string name) => Stage.Current.LayerNames[name] = layer;

    public static int Named(string name) =>
        Stage.Current.LayerNames.TryGetValue(name, out var layer)
            ? layer
            : throw new ArgumentException($"No layer is named {name}.");

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            mask |= 1 << Named(name);
        }

        return mask;
    }
}
