using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;

namespace Zentor.Board.Model.Configuration;

/// <summary>The colour on screen of each board colour.</summary>
public sealed class ColorsConfig : Asset
{
    public OrderedDictionary<M3Color, Color> Colors { get; set; } = [];
}
