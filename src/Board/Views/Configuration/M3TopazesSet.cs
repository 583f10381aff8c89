using Quorvel.Platform.Assets;
using Zentor.Board.Views.Surface;

namespace Zentor.Board.Views.Configuration;

/// <summary>The templates of topazes or of worms, one for each size.</summary>
public sealed class M3TopazesSet : Asset
{
    public List<TopazesInfo> Topazes { get; set; } = [];

    public TopazesInfo GetTopazByLevel(int level) => Topazes[level];

    public M3TopazView? GetTopazView(int height, int width) =>
        Topazes.Find(info => info.height == height && info.width == width)?.View;
}
