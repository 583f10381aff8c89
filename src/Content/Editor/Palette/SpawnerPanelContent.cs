using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Content.UI;
using Zentor.Editor.Palette;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Editor.Palette;

/// <summary>
/// The spawner panel as the designer sees it: the title, the predefined list with its loops, the weighted list and the
/// icon choice, with the commands beneath; and the picker of what an entry drops.
/// </summary>
public static class SpawnerPanelContent
{
    internal const float RowHeight = 64f;
    private const float ListWidth = 420f;
    private const float SmallButtonWidth = 180f;
    private const float SmallButtonHeight = 64f;
    internal static readonly Typography Small = Typography.OnPaper(24f, FontWeight.Bold);
    private static readonly Typography Heading = Typography.OnPaper(30f);

    public static SpawnerSettings Panel()
    {
        var title = Text(Heading, 700f);
        var loops = NumberField(120f);
        var predefined = Column().Named("Predefined").Spaced(6f);
        var weighted = Column().Named("Weighted").Spaced(6f);
        var icons = Row().Named("Icons").Spaced(8f);
        var add = SmallButton(Hue.Green, "editor_palette/add");
        var copy = SmallButton(Hue.Blue, "editor_palette/copy");
        var paste = SmallButton(Hue.Blue, "editor_palette/paste");
        var addWeighted = SmallButton(Hue.Green, "editor_palette/add");
        var save = TextButton(Hue.Green, "editor_palette/save", null, 240f, 90f);
        var delete = TextButton(Hue.Red, "editor_palette/delete", null, 240f, 90f);
        var close = TextButton(Hue.Blue, "editor_palette/close", null, 240f, 90f);

        var left = Column(
                Label("editor_palette/predefined", Heading, ListWidth).Object,
                Row(Label("editor_palette/loops", Small, 120f).Object, loops.Object).Spaced(8f),
                Scroll(ListWidth, 260f, predefined.Object),
                Row(add, copy, paste).Spaced(6f)
            )
            .Spaced(8f);
        var right = Column(
                Label("editor_palette/weighted", Heading, ListWidth).Object,
                Scroll(ListWidth, 320f, weighted.Object),
                Row(addWeighted).Spaced(6f)
            )
            .Spaced(8f);
        var panel = Kit.Panel(
                title.Object,
                Row(left, right).Spaced(24f),
                Label("editor_palette/icon", Small, 880f).Object,
                icons.Object,
                Row(save, delete, close).Spaced(16f)
            )
            .Named("Spawner Settings");
        return panel.Object.Add(
            new SpawnerSettings
            {
                LevelText = title,
                LoopsInput = loops,
                SpawnItemContainer = predefined.Object.Require<UIRect>(),
                WeightedContainter = weighted.Object.Require<UIRect>(),
                SpawnIconContainer = icons.Object.Require<UIRect>(),
                SpawnItemTemplate = ListRow<SpawnItemCell>("Spawn Item"),
                WeightedItemTemplate = ListRow<WeightedSpawnItemCell>("Weighted Item"),
                SpawnIconTemplate = IconCell(),
                SaveButton = save,
                DeleteButton = delete,
                CloseButton = close,
                AddPredefinedItemButton = add,
                CopyPredefinedButton = copy,
                PastePredefinedButton = paste,
                AddWeightedItemButton = addWeighted,
            }
        );
    }

    /// <summary>The picker of a spawned element and of the blocker around it, two rows of cards.</summary>
    public static SpawnPickerPanel Picker()
    {
        var elements = Grid(8, new Vector2(PaletteContent.ItemSize + 6f), []).Named("Elements");
        var blockers = Row().Named("Blockers").Spaced(6f);
        var floating = Kit.Panel(
                Label("editor_palette/drops", Small, 560f).Object,
                elements.Object,
                Label("editor_palette/around", Small, 560f).Object,
                blockers.Object
            )
            .Named("Floating");
        var picker = Box("Spawn Picker", floating.Object).Stretched();
        var view = picker.Add(
            new SpawnPickerPanel
            {
                FloatingPanel = floating.UIRect,
                ElementsContainer = elements.Object.Require<UIRect>(),
                BlockerContainer = blockers.Object.Require<UIRect>(),
            }
        );
        floating.Object.With(CloseButton(view.Close).Object);
        return view;
    }

    /// <summary>A row of a spawner's list: what it drops, the blocker around it, its number and a delete button.</summary>
    private static T ListRow<T>(string name)
        where T : SpawnItemCell, new()
    {
        var image = Icon(null, RowHeight - 8f).Named("Element");
        image.KeepAspect = true;
        var blocker = Icon(null, RowHeight - 8f).Named("Blocker").Stretched();
        blocker.KeepAspect = true;
        image.Object.With(blocker.Object);
        var pick = Surface("ui/card").Named("Pick").Sized(RowHeight, RowHeight).With(image.Object).AsButton();
        var number = NumberField(140f);
        var delete = RoundButton("close", null, Hue.Red, 56f);
        var row = Row(pick, number.Object, delete).Named(name).Spaced(12f);
        return row.Object.Add(
            new T
            {
                Button = pick,
                Image = image,
                BlockerImage = blocker,
                InputField = number,
                DeleteButton = delete,
            }
        );
    }

    private static SpawnIconCell IconCell()
    {
        var selection = Surface("ui/card_selected").Named("Selection").Stretched().Hidden();
        var icon = Icon(null, RowHeight - 10f).Named("Icon").At(Anchor.Center);
        icon.KeepAspect = true;
        var text = Text(Small.Aligned(Alignment.Center), RowHeight + 30f).Named("Text");
        text.Object.At(Anchor.Center);
        var card = Surface("ui/card")
            .Named("Icon Cell")
            .Sized(RowHeight + 36f, RowHeight)
            .With(selection.Object, icon.Object, text.Object);
        var button = card.AsButton();
        return card.Object.Add(
            new SpawnIconCell
            {
                Icon = icon,
                Text = text,
                Selection = selection.Object,
                Button = button,
            }
        );
    }

    internal static InputField NumberField(float width)
    {
        var field = TextField(null, width);
        field.Content = InputContent.Integer;
        field.CharacterLimit = 6;
        field.Object.Sized(width, 60f);
        field.TextLabel!.Style = Small.Aligned(Alignment.Center).Style with { MinSize = 0f };
        return field;
    }

    internal static Button SmallButton(Hue hue, string key) =>
        TextButton(hue, key, null, SmallButtonWidth, SmallButtonHeight);
}
