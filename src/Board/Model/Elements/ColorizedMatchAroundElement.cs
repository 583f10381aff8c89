using Quorvel.Utilities;

namespace Zentor.Board.Model.Elements;

/// <summary>A large obstacle that gives up one of its colours to each match beside it.</summary>
public sealed class ColorizedMatchAroundElement : ColorHolderElement
{
    public const int Capacity = 6;

    public ColorizedMatchAroundElement()
        : this([]) { }

    public ColorizedMatchAroundElement(IEnumerable<Position> fillers)
        : base(M3ElementKind.ColorizedMatchAround, fillers) { }

    public ColorizedMatchAroundElement(ColorizedMatchAroundElement elem)
        : base(elem) { }

    public ColorizedMatchAroundElement(M3ColorizedMatchAroundModel model)
        : this() => Config(model);

    public void AddContent(M3Color color)
    {
        if (Content.Count < Capacity)
        {
            Content.Add(color);
            return;
        }

        ContentShift();
        Content[0] = color;
    }

    /// <summary>Moves every colour one place on; the last comes round to the front.</summary>
    public void ContentShift()
    {
        Content.Insert(0, Content[^1]);
        Content.RemoveAt(Content.Count - 1);
    }

    /// <summary>The colour at an index, or at the nearer end when the index is out of range.</summary>
    public M3Color GetElement(int index) => Content[Math.Max(0, Math.Min(index, Content.Count - 1))];

    public bool ContentContainsElement(M3Color color) => Content.Contains(color);

    public int GetContentCount() => Content.Count;

    /// <summary>
    /// Takes out one entry of the colour, or any entry when that colour is not held, and gives the colour taken out
    /// (None when the obstacle held nothing), so that its view can give up the same one.
    /// </summary>
    public M3Color RemoveContent(M3Color color)
    {
        if (Content.Remove(color))
            return color;
        return Content.Count > 0 ? Content.RemoveRandom() : M3Color.None;
    }

    public override M3ColorizedMatchAroundModel CreateModelInstance() => new();
}
