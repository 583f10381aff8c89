using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Configuration;

/// <summary>The sprites of the four parts of a match-around obstacle.</summary>
public sealed class MatchAroundTemplate : Asset
{
    public List<Sprite> TopLeft { get; set; } = [];
    public List<Sprite> TopRight { get; set; } = [];
    public List<Sprite> BottomLeft { get; set; } = [];
    public List<Sprite> BottomRight { get; set; } = [];
}
