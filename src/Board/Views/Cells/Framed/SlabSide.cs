using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views.Cells.Framed;

/// <summary>One side of a slab's cell: a strip that starts at its first end, one that starts at its second, and a plain one.</summary>
public sealed class SlabSide
{
    public SceneObject Root { get; set; } = null!;
    public SpriteRenderer LtoR { get; set; } = null!;
    public SpriteRenderer RtoL { get; set; } = null!;
    public SpriteRenderer Fill { get; set; } = null!;

    /// <summary>Walking clockwise, a side goes from <paramref name="first"/> to <paramref name="second"/>.</summary>
    internal void Draw(bool shown, End first, End second, (Sprite? Short, Sprite? Long) strips)
    {
        Fill.SetShown(shown && !first.Turns && !second.Turns);
        LtoR.SetShown(shown && first.Turns);
        RtoL.SetShown(shown && !first.Turns && second.Turns);
        LtoR.Sprite = second.Turns ? strips.Short : strips.Long;
        RtoL.Sprite = first.HasNeighbour ? strips.Long : strips.Short;
    }

    /// <summary>What lies at one end of a side: a cell that carries it on, and one across the corner.</summary>
    internal readonly record struct End(bool HasNeighbour, bool HasDiagonal)
    {
        public bool Turns => HasDiagonal || !HasNeighbour;
    }
}
