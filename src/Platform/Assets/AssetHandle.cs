using Quorvel.Platform.Routines;

namespace Quorvel.Platform.Assets;

/// <summary>A load by key. A key that names nothing completes with a failure.</summary>
public sealed class AssetHandle<T> : Operation
    where T : class
{
    private bool _isReleased;

    internal AssetHandle(string key) =>
        Begin(() =>
        {
            if (!_isReleased)
                Result = AssetLibrary.Require<T>(key);
        });

    /// <summary>Null until the load has succeeded, and again after <see cref="Release"/>.</summary>
    public T? Result { get; private set; }

    /// <summary>Lets go of the asset. It stays in the library, where others may hold it by identity.</summary>
    public void Release() => (_isReleased, Result) = (true, null);
}
