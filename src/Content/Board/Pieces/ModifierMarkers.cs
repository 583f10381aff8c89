/*
 * Supplies the pictures and the view template that show modifiers as small markers. CreateSet maps
 * modifier kinds and colour groups to art, and CreateView makes the row and the marker that the
 * view works from. The two share no state and can be called in either order.
 */
using Zentor.Board.Model.Elements;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Pieces;
using Zentor.Content.Board.Kit;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;

namespace Zentor.Content.Board.Pieces;

/// <summary>The editor's markers of an element's modifiers.</summary>
public static class ModifierMarkers
{
    /// <summary>
    /// Groups count from 1, so the art must run from "modifier_group_1" to "modifier_group_6".
    /// </summary>
    private const int Groups = 6;

    public static ModifierSet CreateSet() =>
        new()
        {
            modifierKindSpriteDictionary =
            {
                [M3ModifierKind.Bush] = Art("markers/modifier_bush"),
                [M3ModifierKind.Clouds] = Art("markers/modifier_clouds"),
                [M3ModifierKind.ColorChanger] = Art("markers/modifier_color-changer"),
            },
            colorGroupSprites = Enumerable
                .Range(1, Groups)
                .ToDictionary(group => group, group => Art($"markers/modifier_group_{group}")),
        };

    public static ModifierView CreateView() =>
        Template<ModifierView>(
            "Modifiers",
            (view, root) =>
            {
                view.ModifierContainer = root.AddChild("Row").At(-0.45f, 0.45f).Scaled(0.6f);
                // The marker starts hidden, on a layer that is drawn over elements and mist.
                view.ModifierTemplate = root.AddSprite("Marker").On(BoardLayers.Fixtures).Hidden();
            }
        );
}
