namespace Zentor.Board.Model.Configuration;

/// <summary>How much a kite wants to hit one kind of thing.</summary>
public sealed class PriorityData
{
    public int Priority { get; set; }

    /// <summary>Replaces the priority for elements of these colours.</summary>
    public OrderedDictionary<M3Color, int> PerColors { get; set; } = [];
}
