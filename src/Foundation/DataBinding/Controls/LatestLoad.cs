using Quorvel.Platform.Assets;

namespace Quorvel.DataBinding.Controls;

/// <summary>Holds one loaded asset and one pending load; a newer request supersedes the pending one.</summary>
internal sealed class LatestLoad<T>
    where T : class
{
    private AssetHandle<T>? _pending;
    private AssetHandle<T>? _held;

    /// <summary>Calls back with the asset, or with null when there is none, unless the load has been superseded.</summary>
    public void Start(string key, Action<T?> completed)
    {
        _pending?.Release();
        var handle = _pending = AssetLibrary.LoadAsync<T>(key);
        handle.Completed += () =>
        {
            if (handle != _pending)
                return;

            _held?.Release();
            (_pending, _held) = (null, handle);
            if (!handle.Succeeded)
                AssetLibrary.ReportMissing(typeof(T).Name, key);
            completed(handle.Result);
        };
    }

    public void Release()
    {
        _pending?.Release();
        _held?.Release();
        (_pending, _held) = (null, null);
    }
}
