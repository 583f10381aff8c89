/*
 * Builds the debug menu's object tree and returns its MenuView, ready for a host to attach. Build
 * makes the page that holds the groups, then the grid of tabs, and gives each its template: Group
 * makes a card of items, Tab a tab button. Group in turn carries two row templates, ButtonRow and
 * InputRow, keyed by item type. The references between views and widgets are filled in by hand, so
 * one that is left out stays at its default.
 */
using Quorvel.DebugMenu.Model;
using Quorvel.DebugMenu.View;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Zentor.Content.UI;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.DevTools;

/// <summary>The debug menu as the host shows it: tabs across a wide sheet of paper, groups as cards in a scroll.</summary>
public static class DebugMenuTemplate
{
    public const int SortingOrder = DevSheet.SortingOrder;

    private const float ContentWidth = DevSheet.ContentWidth;
    private const float TabWidth = 200f;
    private const float TabHeight = DevSheet.TabHeight;
    private const float ItemWidth = 820f;
    private const float ItemHeight = 112f;
    private const float FieldWidth = 260f;

    public static MenuView Build()
    {
        var page = Column().Named("Groups").Spaced(20f).Object.Add<TabPageView>();
        page.groupsContainer = page.Object;
        page.groupTemplate = Group();
        page.Object.AddChild(page.groupTemplate.Object);

        // Eight tabs of 200 take 1600 of the sheet's 1720 units. Layer is told of two such rows,
        // so it gives the scroll 1040 - 2 * 84 - 150 = 722 units; more than 16 tabs would need a
        // larger row count there.
        var tabs = Grid(8, new Vector2(TabWidth, TabHeight)).Named("Tabs");
        var view = new MenuView();
        (view.tabButtonsContainer, view.tabPage, view.tabButtonTemplate) = (tabs.Object, page, Tab());
        tabs.Object.AddChild(view.tabButtonTemplate.Object);
        DevSheet.Layer("Debug Menu", tabs, 2, page, view.RaiseCloseRequested).Add(view);
        return view;
    }

    private static TabButton Tab()
    {
        var tab = new TabButton();
        var face = TextButton(Hue.Blue, null, width: TabWidth, height: TabHeight);
        tab.button = face;
        tab.titleLabel = face.Object.Caption;
        tab.outline = Surface("ui/buttons/green").Named("Outline").Stretched().Object;
        tab.outline.SetActive(false);
        face.Object.AddChild(tab.outline);
        // The outline was added after the caption, so it has to become the first child to lie
        // under the text instead of over it.
        tab.outline.SetAsFirstSibling();
        face.Object.Add(tab);
        return tab;
    }

    private static GroupView Group()
    {
        var group = new GroupView();
        var items = Grid(2, new Vector2(ItemWidth, ItemHeight)).Named("Items");
        group.itemsContainer = items.Object;
        group.titleLabel = Text(Typography.Heading.Aligned(Alignment.Left), ContentWidth - 80f).Named("Title");
        var card = Card(group.titleLabel, items).Named("Group").AtLeast(ContentWidth - 20f);
        card.Object.Add(group);
        group.itemViews =
        [
            new ItemViewReference { Type = ItemType.Button, View = ButtonRow() },
            new ItemViewReference { Type = ItemType.ButtonWithInput, View = InputRow() },
        ];
        foreach (var entry in group.itemViews)
            items.Object.AddChild(entry.View.Object);
        return group;
    }

    // A line of information reads as text on the card, in the place its button would take.
    private static ItemView ButtonRow()
    {
        var face = TextButton(Hue.Blue, null, width: ItemWidth, height: ItemHeight).Named("Button");
        var look = Typography.OnPaper(34f, FontWeight.Bold).Aligned(Alignment.Left);
        var information = Text(look, ItemWidth).Named("Information").Stretched(new Padding(24f, 8f));
        // The label shares the button's rectangle and would lie over its caption, so it starts
        // inactive.
        information.Object.SetActive(false);
        var row = Box("Button Row", face, information).Sized(ItemWidth, ItemHeight);
        return row.Add(
            new ItemView
            {
                nameLabel = Fit(face.Object.Caption),
                button = face,
                informationLabel = information,
            }
        );
    }

    private static ItemView InputRow()
    {
        var field = TextField(width: FieldWidth).Sized(FieldWidth, ItemHeight);
        // The field, the gap and the button fill the row exactly: 260 + 16 + 544 = 820.
        var face = TextButton(Hue.Green, null, width: ItemWidth - FieldWidth - 16f, height: ItemHeight);
        var row = Row(field, face).Named("Input Row").Spaced(16f).Sized(ItemWidth, ItemHeight);
        return row.Object.Add(
            new ItemView
            {
                nameLabel = Fit(face.Object.Caption),
                button = face,
                inputField = field,
            }
        );
    }

    // Some labels run to three lines; they shrink rather than spill out of the button.
    private static Label Fit(Label caption)
    {
        // The with expression makes a changed copy, so the style that the caption started from
        // keeps its values.
        caption.Style = caption.Style with { Size = 30f, MinSize = 14f, Wrap = true };
        return caption;
    }
}
