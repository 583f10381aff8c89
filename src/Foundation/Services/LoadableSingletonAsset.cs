using System.Collections;
using Quorvel.Platform.Assets;

namespace Quorvel.Services;

/// <summary>The one configuration asset of its type, which has to be loaded by its key before it is used.</summary>
public abstract class LoadableSingletonAsset<T> : Asset
    where T : LoadableSingletonAsset<T>
{
    public static string AssetKey { get; } = SingletonAssetAttribute.PathOf<T>() ?? typeof(T).Name;

    /// <summary>Null until a load has succeeded.</summary>
    public static T? Instance => AssetSlot<T>.Current.Asset;

    /// <summary>Starts the load. With <paramref name="autoReleaseHandle"/>, a failed handle is released for the caller.</summary>
    public static AssetHandle<T> LoadAsync(bool autoReleaseHandle)
    {
        var handle = AssetLibrary.LoadAsync<T>(AssetKey);
        handle.Completed += () =>
        {
            if (handle.Result is { } asset)
                AssetSlot<T>.Current.Asset = asset;
            else if (autoReleaseHandle)
                handle.Release();
        };
        return handle;
    }

    /// <summary>A routine that ends when the load has, successfully or not.</summary>
    public static IEnumerator LoadAsync()
    {
        yield return LoadAsync(autoReleaseHandle: true);
    }
}
