/*
 * Carries the elements of one hinted move together with its type and, optionally, its main
 * element, which is kept as an index into HighlightElements rather than as a separate reference.
 */
namespace Zentor.Board.Model.Turns;

/// <summary>A move to hint at, or to highlight.</summary>
public sealed class HighlightData
{
    public HighlightData() { }

    public HighlightData(IEnumerable<M3Element> elements) => HighlightElements = [.. elements];

    public HighlightData(M3Element mainElement, HighlightType type = HighlightType.Match)
        : this(mainElement, [], type) { }

    /// <summary>Takes over the caller's list and appends the main element to it.</summary>
    public HighlightData(M3Element mainElement, List<M3Element> elements, HighlightType type)
    {
        HighlightElements = elements;
        Type = type;
        SetMainElement(mainElement);
    }

    public List<M3Element> HighlightElements { get; set; } = [];
    public HighlightType Type { get; set; }
    public bool IsSuperBonus { get; set; }
    public bool IsBonus { get; set; }
    public int? MainIndex { get; set; }
    public Position SwapDirection { get; set; }

    public static HighlightType FromBonusToHighlightType(M3ElementKind kind) =>
        kind switch
        {
            M3ElementKind.Kite => HighlightType.Kite,
            M3ElementKind.Spring => HighlightType.Line,
            M3ElementKind.Lightning => HighlightType.Lightning,
            _ => HighlightType.Bomb,
        };

    public void SetMainElement(M3Element element)
    {
        // The index is taken before the add, so it names the slot that the element is about to
        // fill: with two elements already listed, MainIndex becomes 2. Inserting or removing
        // entries ahead of that slot afterwards would make GetMainElement answer a different
        // element.
        MainIndex = HighlightElements.Count;
        HighlightElements.Add(element);
    }

    public M3Element? GetMainElement() => MainIndex is { } index ? HighlightElements[index] : null;

    public bool HasMainElement() => MainIndex.HasValue;
}
