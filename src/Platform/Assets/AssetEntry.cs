using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Assets;

/// <summary>One asset of the library, made when it is first asked for.</summary>
internal sealed class AssetEntry(string path, Type type, Func<object> create)
{
    public string Path => path;

    public Type Type => type;

    public object? Loaded { get; private set; }

    /// <summary>Whether it is worth loading this entry to get a <typeparamref name="T"/>.</summary>
    public bool MayGive<T>() =>
        type.IsAssignableTo(typeof(T))
        || typeof(T).IsAssignableTo(type)
        || (type.IsAssignableTo(typeof(SceneNode)) && typeof(T).IsAssignableTo(typeof(SceneNode)));

    /// <summary>A template answers both as its root object and as any component of that.</summary>
    public T? Load<T>()
        where T : class
    {
        if (Loaded is null)
            Create();
        return Loaded as T ?? (Loaded is SceneNode node ? node.Object as T ?? node.Get<T>() : null);
    }

    private void Create()
    {
        Loaded = create();
        if (Loaded is not Asset asset)
            return;
        if (asset.Name.Length == 0)
            asset.Name = path[(path.LastIndexOf('/') + 1)..];
        asset.OnLoaded();
    }
}
