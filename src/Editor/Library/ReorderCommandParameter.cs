namespace Zentor.Editor.Library;

/// <summary>A level being dragged: the packs of the list it left and of the list it is over, and its places in them.</summary>
public sealed class ReorderCommandParameter
{
    public object? Source;
    public object? Destination;
    public int OldIndex;
    public int NewIndex;
}
