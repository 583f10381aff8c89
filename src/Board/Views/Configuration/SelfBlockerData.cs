using Zentor.Board.Views.Effects;

namespace Zentor.Board.Views.Configuration;

/// <summary>The templates of an obstacle that is an element of its own.</summary>
public sealed class SelfBlockerData : ElementBlockerData
{
    /// <summary>Shown for a hit that takes no life.</summary>
    public M3DestroyView? PseudoDamage { get; set; }
}
