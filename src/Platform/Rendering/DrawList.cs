using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Rendering;

/// <summary>The renderers, groups and masks that are sorted together: those of the world, or of one sorting group.</summary>
internal sealed class DrawList
{
    public List<Entry> Entries { get; } = [];

    public List<SpriteMask> Masks { get; } = [];

    public void Add(Component source, int rank, int order, DrawList? members = null) =>
        Entries.Add(new Entry(source, members, rank, order, source.Object.Position.Z, Entries.Count));

    public void Clear()
    {
        Entries.Clear();
        Masks.Clear();
    }

    /// <summary>A renderer, or a group with its members.</summary>
    public readonly record struct Entry(Component Source, DrawList? Members, int Rank, int Order, float Z, int Sequence)
        : IComparable<Entry>
    {
        public MaskInteraction Masking => (Source as Renderer)?.MaskInteraction ?? MaskInteraction.None;

        public int CompareTo(Entry other) =>
            (Rank, Order, -Z, Sequence).CompareTo((other.Rank, other.Order, -other.Z, other.Sequence));
    }
}
