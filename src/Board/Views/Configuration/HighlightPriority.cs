using Quorvel.Services;

namespace Zentor.Board.Views.Configuration;

/// <summary>Which kind of move is hinted first: the one with the highest number.</summary>
public sealed class HighlightPriority : SingletonAsset<HighlightPriority>
{
    public PriorityDictionary Priority { get; set; } = [];
}
