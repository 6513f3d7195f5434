/*
 * Parses a track's JSON with levels of class T and copies them into a BuffConfig, where they
 * remain T objects.
 */
using Quorvel.Core;

namespace Quorvel.Data;

public sealed class BuffSerialization<T> : IBuffDeserializer where T : BaseBuff
{
    public BuffConfig Deserialize(string text)
    {
        var data = Json.Read<BuffData<T>>(text);
        return new BuffConfig { Title = data.Title, ActiveFlag = data.ActiveFlag, Levels = [.. data.Levels] };
    }
}
