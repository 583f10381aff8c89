namespace Zentor.Board.Model.Turns;

/// <summary>Limits a search for moves to some colours.</summary>
public sealed class M3Filter
{
    /// <summary>Null when every colour passes.</summary>
    public readonly HashSet<M3Color>? limitColors;

    public M3Filter() { }

    public M3Filter(IEnumerable<M3Color> colors) => limitColors = [.. colors];

    public bool IsElementMatchByColor(M3Element element) =>
        limitColors is null || element.color == M3Color.Chameleon || limitColors.Contains(element.color);
}
