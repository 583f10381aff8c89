using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Configuration;

/// <summary>The sprites of a spring's flying tips, by direction.</summary>
public sealed class SpringEffectTemplate : Asset
{
    public Dictionary<M3Direction, Sprite> Sprites { get; set; } = [];
}
