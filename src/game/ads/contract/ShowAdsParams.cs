using System.Diagnostics.CodeAnalysis;

namespace Kestrum.VQZ.Advertising;

/// <summary>The options of one show request. A given map is kept, not copied.</summary>
public class ShowAdsParams(Dictionary<string, object> content)
{
    private readonly Dictionary<string, object> _content = content;

    public ShowAdsParams()
        : this([])
    {
    }

    public void Add(string key, object value) => _content.Add(key, value);

    public bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value) => _content.TryGetTyped(key, out value);

    public T GetOr<T>(string key, T defaultValue) => TryGet<T>(key, out var value) ? value : defaultValue;
}
