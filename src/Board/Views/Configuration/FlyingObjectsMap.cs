using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Configuration;

/// <summary>The sprites of what flies between the board and the goals.</summary>
public sealed class FlyingObjectsMap : Asset
{
    public Dictionary<FlyingObjectKind, Sprite> Map { get; set; } = [];

    public bool TryGet(FlyingObjectKind kind, [NotNullWhen(true)] out Sprite? sprite) =>
        Map.TryGetValue(kind, out sprite);
}
