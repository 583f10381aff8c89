namespace Quorvel.Platform.Scenes;

/// <summary>A list borrowed for one call, for snapshots that must make no garbage and may nest.</summary>
public readonly ref struct ScratchList<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? _free;

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new(_free?.TryPop(out var list) == true ? list : []);

    public void Dispose()
    {
        Items.Clear();
        (_free ??= []).Push(Items);
    }
}
