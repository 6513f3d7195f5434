using System.Runtime.CompilerServices;

namespace Quorvel.Desktop;

/// <summary>Keeps what was uploaded for an asset for as long as anything else still holds that asset.</summary>
internal sealed class GpuCache<TAsset, TUpload> : IDisposable
    where TAsset : class
    where TUpload : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, TUpload> _byAsset = [];
    private readonly Dictionary<TUpload, WeakReference<TAsset>> _assets = [];
    private int _collectionsSeen;

    public int Count => _assets.Count;

    public TUpload? Find(TAsset asset) => _byAsset.TryGetValue(asset, out var upload) ? upload : null;

    /// <summary>Frees the asset's earlier upload, if it has one.</summary>
    public TUpload Put(TAsset asset, TUpload upload)
    {
        if (Find(asset) is { } earlier)
        {
            Free(earlier);
        }

        _byAsset.AddOrUpdate(asset, upload);
        _assets[upload] = new(asset);
        return upload;
    }

    /// <summary>
    /// Frees the uploads of assets that are gone. Costs nothing unless the garbage collector has run since last time.
    /// </summary>
    public void Sweep()
    {
        if (_collectionsSeen == GC.CollectionCount(0))
        {
            return;
        }

        _collectionsSeen = GC.CollectionCount(0);
        foreach (var (upload, asset) in _assets)
        {
            if (!asset.TryGetTarget(out _))
            {
                Free(upload);
            }
        }
    }

    public void Dispose() => _assets.Keys.ToList().ForEach(Free);

    private void Free(TUpload upload)
    {
        _assets.Remove(upload);
        upload.Dispose();
    }
}
