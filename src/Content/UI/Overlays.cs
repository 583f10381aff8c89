/*
 * Supplies the catalog with tooltips and builds the context menu. The tooltips share one bubble
 * with a wrapping text, above or below its target; those for the map also get a PassingTooltip,
 * which closes them at the next input. The context menu is a card around a single item that serves
 * as the template for its choices.
 */
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Zentor.City.Buildings;
using Zentor.UI.Framework.Overlays;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.UI;

/// <summary>The plain tooltips, and the context menu.</summary>
internal sealed class Overlays : IUIArea
{
    public void AddTo(UICatalog catalog)
    {
        catalog.AddTooltip("default", Hint(below: false));
        catalog.AddTooltip(CityBuildingControllerPlaceholder.StyleAbove, MapHint(below: false));
        catalog.AddTooltip(CityBuildingControllerPlaceholder.StyleBelow, MapHint(below: true));
        catalog.AddTooltip("top_bar", Hint(below: true));
    }

    public static ContextMenuController ContextMenu()
    {
        // The item is created first because the row must carry it as a component. Card can then
        // take the item, and With adds the whole row.
        var item = new ContextMenuItem();
        item.Button = Row(
                item.Icon = Icon(size: 72f),
                item.Name = Text(Typography.Heading.Aligned(Alignment.Left), 320f)
            )
            .Named("Choice")
            .Having(item)
            .AsButton();

        // Pinned by its top left corner to a box without size, the card extends right and down
        // from that point.
        var card = Card(item).Named(UIClips.Body).Spaced(8f).Pinned(Anchor.TopLeft);
        var menu = Box("Context Menu", card).Sized(0f, 0f).Having(new UIGroup()).Add<ContextMenuController>();
        (menu.Template, menu.ItemsContainer, menu.BackgroundVisible) = (item, card.Object, false);
        menu.Animator = menu.Animate(UIClips.PopIn, UIClips.PopOut);
        return menu;
    }

    private static TooltipController MapHint(bool below)
    {
        // PassingTooltip looks for the TooltipController on its own object, so it has to be added
        // to the tooltip itself and not to the bubble.
        var hint = Hint(below).Having(new PassingTooltip());
        hint.BackgroundEnabled = false;
        return hint;
    }

    private static TooltipController Hint(bool below) =>
        Tooltip<TooltipController>(tooltip =>
            Bubble(tooltip.Text = Text(Typography.OnPaper(32f, FontWeight.Bold).Wrapping()), below)
        );
}
