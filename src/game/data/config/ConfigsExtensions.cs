namespace Quorvel.Data;

public static class ConfigsExtensions
{
    /// <summary>Replaces the store's content, where <see cref="Configs.Load"/> adds to it.</summary>
    public static void Load(Configs configs, Stream stream)
    {
        configs.Clear();
        configs.Load(stream);
    }
}
