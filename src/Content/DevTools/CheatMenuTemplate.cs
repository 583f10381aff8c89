/*
 * Builds the cheat menu's scene objects and returns the CheatMenu component that drives them.
 * Build makes the tab row with its controller, then the templates for buttons, input buttons,
 * headers and blocks, and hands both to the menu before DevSheet.Layer wraps them in the shared
 * sheet. The templates are real children of the tab row and of the content column, and the helpers
 * below Build make them.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Content.UI;
using Zentor.DevTools.Cheats;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.DevTools;

/// <summary>The cheat menu: a row of tabs over headed blocks of buttons, on the same sheet as the debug menu.</summary>
public static class CheatMenuTemplate
{
    private const float ContentWidth = DevSheet.ContentWidth;
    private const float TabHeight = DevSheet.TabHeight;
    private const float ButtonWidth = 540f;
    private const float ButtonHeight = 104f;
    private const float FieldWidth = 200f;

    public static CheatMenu Build()
    {
        var tabs = Row().Named("Tabs").Spaced(12f);
        var controller = tabs.Object.Add(new CheatMenuTabsController { Container = tabs.Object, Template = Tab() });
        tabs.Object.AddChild(controller.Template.Object);

        var content = Column().Named("Content").Spaced(16f);
        var menu = new CheatMenu
        {
            TemplateButton = Button(),
            TemplateInputButton = InputButton(),
            TemplateHeader = Header(),
            TemplateContainer = Block(),
            ContentContainer = content.Object,
            TabsController = controller,
        };
        content.Object.With(
            menu.TemplateHeader,
            menu.TemplateContainer,
            menu.TemplateButton,
            menu.TemplateInputButton!
        );

        // The menu has to exist before the sheet, because the sheet's close button is bound to
        // menu.Close. One tab row leaves the scroll 1040 - 84 - 150 = 806 units of height.
        DevSheet.Layer("Cheat Menu", tabs, 1, content, menu.Close).Add(menu);
        return menu;
    }

    private static CheatMenuTabController Tab()
    {
        var face = TextButton(Hue.Blue, null, width: CheatMenuTabController.LeastWidth, height: TabHeight).Named("Tab");
        return face.Object.Add(new CheatMenuTabController { Button = face, NameField = face.Object.Caption });
    }

    private static SceneObject Header() =>
        Box("Header", Text(Typography.Heading.Aligned(Alignment.Left), ContentWidth).Named("Title"))
            .Sized(ContentWidth, 64f);

    /// <summary>
    /// Three buttons of 540 take 1620 of the content's 1720 units, which leaves 100 for the gaps.
    /// </summary>
    private static SceneObject Block() => Grid(3, new Vector2(ButtonWidth, ButtonHeight)).Named("Block").Object;

    private static Button Button()
    {
        var button = TextButton(Hue.Blue, null, width: ButtonWidth, height: ButtonHeight);
        button.Object.Caption.Style = button.Object.Caption.Style with { Size = 34f, Wrap = true };
        return button;
    }

    // The caption comes first, so that it is the text that the menu writes the name into.
    private static Button InputButton()
    {
        var button = TextButton(Hue.Green, null, width: ButtonWidth, height: ButtonHeight).Named("Input Button");
        var caption = button.Object.Caption;
        caption.Style = caption.Style with { Size = 30f, Wrap = true };
        // The field ends at 12 + 200 = 212 units, so a caption that starts at 224 keeps clear of
        // it by 12.
        caption.UIRect.Stretch(new Padding(FieldWidth + 24f, 6f, 24f, 20f));
        button.With(
            TextField(width: FieldWidth)
                .Sized(FieldWidth, ButtonHeight - 24f)
                .Pinned(Anchor.Left, 12f, 4f)
                .Having(new ClickStop())
        );
        return button;
    }
}
