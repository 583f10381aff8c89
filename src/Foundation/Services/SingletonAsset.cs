using Quorvel.Platform.Assets;

namespace Quorvel.Services;

/// <summary>The one configuration asset of its type: one already in memory, or else the one at <see cref="AssetPath"/>.</summary>
public abstract class SingletonAsset<T> : Asset
    where T : SingletonAsset<T>
{
    public static string AssetPath { get; } = SingletonAssetAttribute.PathOf<T>() ?? $"SOs/{typeof(T).Name}";

    /// <summary>For assets that ship with the game. It is null when there is none; <see cref="Find"/> says so in its type.</summary>
    public static T Instance => Find()!;

    /// <summary>A failed search is not remembered: the next call searches again.</summary>
    public static T? Find() =>
        AssetSlot<T>.Current.Asset ??= AssetLibrary.Loaded<T>().FirstOrDefault() ?? AssetLibrary.Load<T>(AssetPath);
}
