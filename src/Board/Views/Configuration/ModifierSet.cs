using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Configuration;

/// <summary>The icons of modifiers; that of a colour group goes by the group's number.</summary>
public sealed class ModifierSet : Asset
{
    public Dictionary<M3ModifierKind, Sprite> modifierKindSpriteDictionary { get; set; } = [];
    public Dictionary<int, Sprite> colorGroupSprites { get; set; } = [];

    public bool TryGetSprite(M3Modifier modifier, [NotNullWhen(true)] out Sprite? sprite) =>
        modifier.kind == M3ModifierKind.GroupColor
            ? colorGroupSprites.TryGetValue(modifier.value, out sprite)
            : modifierKindSpriteDictionary.TryGetValue(modifier.kind, out sprite);
}
