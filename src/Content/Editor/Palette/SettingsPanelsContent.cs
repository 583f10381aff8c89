/*
 * Builds the scene trees of four palette tools: the spawn-limit rows with their titles, the picker
 * of a limited kind, the smart-drop popup and the character picker. Apart from the titles, each
 * public method makes its controls, lays them out and adds a behaviour component that holds
 * references to them; that component is what the caller gets. No level data is read here, so
 * numbers, pictures and lists are left for the components to fill. Row height, small type and
 * number fields come from SpawnerPanelContent, so a change there reaches these panels too.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Zentor.Content.UI;
using Zentor.Editor.Palette.Popups;
using Zentor.Editor.Palette.SpawnLimits;
using static Zentor.Content.Editor.Palette.SpawnerPanelContent;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Editor.Palette;

/// <summary>The spawn-limit rows and their kind picker, the smart-drop popup and the character picker.</summary>
public static class SettingsPanelsContent
{
    private const float FieldWidth = 120f;

    // A limit row fits the settings column: its card, three numbers and its delete button.
    private const float LimitFieldWidth = 66f;

    /// <summary>One limit: the kind's card, then the least and most on the board, how many in all, and delete.</summary>
    public static SpawnLimitItemCell LimitRow()
    {
        // The picture is 56 wide in a card of 64, which leaves 4 on each side. It starts with no
        // sprite, and keeping its aspect stops a picture that is not square from being stretched.
        var image = Icon(null, RowHeight - 8f).Named("Kind");
        image.KeepAspect = true;
        var pick = Surface("ui/card").Named("Pick").Sized(RowHeight, RowHeight).With(image.Object).AsButton();
        // The order here is the order on screen and also decides which number reaches InputField,
        // InputField2 and InputFieldLimit. All three have one type, so a swap would compile and
        // exchange the values unnoticed.
        var (least, most, total) = (
            NumberField(LimitFieldWidth),
            NumberField(LimitFieldWidth),
            NumberField(LimitFieldWidth)
        );
        var delete = RoundButton("close", null, Hue.Red, 56f);
        // The row is 64 + 3 × 66 + 56 wide plus four gaps of 10, or 358. LimitHeader repeats these
        // widths and gaps to stay above the fields, so change both together.
        var row = Row(pick, least.Object, most.Object, total.Object, delete).Named("Spawn Limit").Spaced(10f);
        return row.Object.Add(
            new SpawnLimitItemCell
            {
                Button = pick,
                Image = image,
                InputField = least,
                InputField2 = most,
                InputFieldLimit = total,
                DeleteButton = delete,
            }
        );
    }

    /// <summary>The titles over the limit rows' three numbers.</summary>
    public static SceneObject LimitHeader() =>
        Row(
                Space(RowHeight),
                Label("editor_palette/least", Small, LimitFieldWidth).Object,
                Label("editor_palette/most", Small, LimitFieldWidth).Object,
                Label("editor_palette/total", Small, LimitFieldWidth).Object,
                Space(56f)
            )
            .Named("Limit Titles")
            .Spaced(10f)
            .Object;

    public static SpawnLimitPickerPanel LimitPicker()
    {
        var kinds = Grid(8, new Vector2(PaletteContent.ItemSize + 6f), []).Named("Kinds");
        var floating = Kit.Panel(Label("editor_palette/limited", Small, 560f).Object, kinds.Object).Named("Floating");
        // The outer box fills its parent and carries the component, while only the inner panel is
        // handed over as the floating part.
        var picker = Box("Limit Picker", floating.Object).Stretched();
        var view = picker.Add(
            new SpawnLimitPickerPanel
            {
                FloatingPanel = floating.UIRect,
                ElementsContainer = kinds.Object.Require<UIRect>(),
            }
        );
        // The button calls the component's Close, so it can only be made once the component
        // exists, and joins the panel afterwards.
        floating.Object.With(CloseButton(view.Close).Object);
        return view;
    }

    /// <summary>The smart drop of a tier: the opening board's switch and three chances in whole percentages.</summary>
    public static Tap2SmartDropPopup SmartDropPopup()
    {
        var toggle = Switch();
        // These become Input1, Input2 and Input3 in this order, and the lines below give them
        // their labels; keep the two in step.
        var (down, single, any) = (NumberField(FieldWidth), NumberField(FieldWidth), NumberField(FieldWidth));
        var ok = TextButton(Hue.Green, "editor_palette/ok", null, 240f, 90f);
        var cancel = TextButton(Hue.Blue, "editor_palette/cancel", null, 240f, 90f);
        var panel = Kit.Panel(
                Label("editor_palette/smart_drop", Typography.OnPaper(30f), 560f).Object,
                Line("editor_palette/at_start", toggle),
                Line("editor_palette/below", down),
                Line("editor_palette/beside_one", single),
                Line("editor_palette/beside_any", any),
                Row(ok, cancel).Spaced(16f).Object
            )
            .Named("Tap2SmartDrop")
            .At(Anchor.Center);
        return panel.Object.Add(
            new Tap2SmartDropPopup
            {
                Toggle = toggle,
                Input1 = down,
                Input2 = single,
                Input3 = any,
                OkButton = ok,
                CancelButton = cancel,
            }
        );
    }

    /// <summary>The list of level characters: a picture, a name and what each does, one row each.</summary>
    public static CharacterSelectorPopup CharacterPicker()
    {
        var rows = Column().Named("Characters").Spaced(8f);
        var panel = Kit.Panel(
                Label("editor_palette/character", Typography.OnPaper(30f), 640f).Object,
                Scroll(640f, 420f, rows.Object)
            )
            .Named("Character Picker")
            .At(Anchor.Center);
        // The template row is handed to the component alone and is not placed in the column, which
        // starts empty.
        return panel.Object.Add(
            new CharacterSelectorPopup { ItemTemplate = CharacterRow(), ItemsContainer = rows.Object.Require<UIRect>() }
        );
    }

    private static CharacterPanelItem CharacterRow()
    {
        var icon = Icon(null, 80f).Named("Icon");
        icon.KeepAspect = true;
        var name = Text(Typography.OnPaper(26f).Aligned(Alignment.Left), 480f).Named("Name");
        var about = Text(Small.Aligned(Alignment.Left), 480f).Named("About");
        // The content is 80 + 14 + 480 = 574 wide, so centring it in the 620 card leaves 23 on
        // each side. Wider texts need a wider card, and the scroll around it is only 640.
        var row = Surface("ui/card")
            .Named("Character")
            .Sized(620f, 100f)
            .With(
                Row(icon.Object, Column(name.Object, about.Object).Spaced(2f).Object)
                    .Spaced(14f)
                    .At(Anchor.Center)
                    .Object
            );
        var button = row.AsButton();
        return row.Object.Add(
            new CharacterPanelItem
            {
                Icon = icon,
                Name = name,
                Description = about,
                Button = button,
            }
        );
    }

    /// <summary>
    /// The fixed label width starts each control 316 into its line, whatever the length of the
    /// translated label.
    /// </summary>
    private static SceneObject Line(string key, SceneNode control) =>
        Row(Label(key, Small, 300f).Object, control).Spaced(16f).Object;
}
