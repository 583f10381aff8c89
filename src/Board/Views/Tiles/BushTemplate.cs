using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Tiles;

/// <summary>The variants of each piece of a bush or a cloud. Every list needs at least one.</summary>
public sealed class BushTemplate : Asset
{
    public List<Sprite> Base { get; set; } = [];
    public List<Sprite> Horizontal { get; set; } = [];
    public List<Sprite> Vertical { get; set; } = [];
    public List<Sprite> Center { get; set; } = [];
    public List<Sprite> CenterDark { get; set; } = [];
}
