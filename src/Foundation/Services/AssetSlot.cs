using Quorvel.Platform;

namespace Quorvel.Services;

/// <summary>Holds a singleton asset for as long as the asset library that it came from.</summary>
internal sealed class AssetSlot<T>
    where T : class
{
    public static AssetSlot<T> Current => Runtime.Current.Module<AssetSlot<T>>();

    public T? Asset { get; set; }
}
