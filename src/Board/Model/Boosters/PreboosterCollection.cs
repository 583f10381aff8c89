using Quorvel.Platform.Assets;

namespace Zentor.Board.Model.Boosters;

/// <summary>The preboosters that the game offers, in the order it shows them.</summary>
public sealed class PreboosterCollection : Asset
{
    public OrderedDictionary<PreboosterType, PreboosterInfo> Info { get; set; } = [];
}
