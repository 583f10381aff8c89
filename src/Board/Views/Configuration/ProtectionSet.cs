using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Configuration;

/// <summary>The icons of the protections that a cell can have.</summary>
public sealed class ProtectionSet : Asset
{
    public Dictionary<ProtectionKind, Sprite> protectionKindSpriteDictionary { get; set; } = [];
}
