/*
 * Finds a still sprite for an element by trying its modifiers first, then its kind and colour,
 * then its kind and lives. Lookups that find no entry give null instead of throwing, so callers
 * must cope with a missing picture.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Configuration;

/// <summary>Still pictures of elements and cell blockers, for effects, goals and the editor.</summary>
public sealed class M3ElementSpriteMap : Asset
{
    public Dictionary<M3ElementKind, ElementSpriteData> Map { get; set; } = [];
    public Dictionary<M3ElementKind, ElementLivesSpriteData> MapWithLives { get; set; } = [];
    public Dictionary<M3Color, ElementSpriteData> MarbleMap { get; set; } = [];
    public Dictionary<M3ModifierKind, ElementSpriteData> ModifierMap { get; set; } = [];
    public Dictionary<M3CellBlockerKind, Sprite> CellBlockerMap { get; set; } = [];

    public Sprite? GetSprite(M3Element element)
    {
        // The first modifier with an entry in ModifierMap decides, in the order in which the keys
        // are enumerated. A colour changer without an entry ends the search with null.
        foreach (var modifier in element.Modifiers.Keys)
        {
            // A colour changer must never pass for a plain marble.
            if (ModifierMap.TryGetValue(modifier, out var data) || modifier == M3ModifierKind.ColorChanger)
                return data?.SpriteOf(element.color);
        }

        // An entry in Map hides one for the same kind in MapWithLives; lives count only for kinds
        // that Map lacks.
        return element.kind == M3ElementKind.Marble || Map.ContainsKey(element.kind)
            ? GetSprite(element.kind, element.color)
            : MapWithLives.GetValueOrDefault(element.kind)?.LivesSprite.GetValueOrDefault(element.lives);
    }

    /// <summary>
    /// Doesn't consult MapWithLives, so a kind listed only there gives null.
    /// </summary>
    public Sprite? GetSprite(M3ElementKind kind, M3Color color) =>
        kind == M3ElementKind.Marble
            ? MarbleMap.GetValueOrDefault(color)?.Sprite
            : Map.GetValueOrDefault(kind)?.SpriteOf(color);

    public Sprite? GetSprite(M3CellBlockerKind kind) => CellBlockerMap.GetValueOrDefault(kind);
}
