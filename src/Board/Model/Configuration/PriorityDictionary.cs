namespace Zentor.Board.Model.Configuration;

/// <summary>How eagerly each kind of move is hinted: the highest number wins.</summary>
public sealed class PriorityDictionary : Dictionary<HighlightType, int>
{
    public PriorityDictionary() { }

    public PriorityDictionary(IEnumerable<KeyValuePair<HighlightType, int>> priorities)
        : base(priorities) { }
}
