using Quorvel.Platform.Assets;

namespace Zentor.Board.Model.Tutorials;

/// <summary>The tutorial of one level: its steps by tier, and the booster that it introduces.</summary>
public sealed class Tutorial : Asset
{
    public OrderedDictionary<int, TutorialSequence> Tier { get; set; } = [];
    public M3BoosterKind boosterKind { get; set; } = M3BoosterKind.None;
    public int amount { get; set; }
}
