/*
 * Builds the spawner settings panel, the picker of what an entry drops and the palette's spawner
 * item, and decides which spawn kinds the pickers offer. Kinds is the one list of those choices:
 * AddSpawnSprites walks it and asks SpawnPicture for each kind's sprite, so a kind added there
 * also needs a picture. The panel methods only assemble controls and hand them to a component,
 * together with templates for the rows and cells. Much of the kind handling is arithmetic on enum
 * values, so it depends on the order in which M3SpawnKind and M3Color are declared.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Kinds;
using Zentor.Content.Board.Pieces;
using Zentor.Content.UI;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;
using Zentor.Editor.Palette.Spawners;
using static Zentor.Content.UI.Kit;
using BoardArt = Zentor.Content.Board.Kit.BoardArt;
using BoardPalette = Zentor.Content.Board.Kit.BoardPalette;

namespace Zentor.Content.Editor.Palette;

/// <summary>
/// The spawner panel as the designer sees it: the title, the predefined list with its loops, the weighted list and the
/// icon choice, with the commands beneath; and the picker of what an entry drops.
/// </summary>
public static class SpawnerPanelContent
{
    /// <summary>
    /// The limit rows and their titles in SettingsPanelsContent are also measured from this, as are
    /// the icon cells below.
    /// </summary>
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
        // This column, the weighted one and the icon row start empty; the component receives them
        // as containers, with a template for each.
        var predefined = Column().Named("Predefined").Spaced(6f);
        var weighted = Column().Named("Weighted").Spaced(6f);
        var icons = Row().Named("Icons").Spaced(8f);
        var add = SmallButton(Hue.Green, "editor_palette/add");
        var copy = SmallButton(Hue.Blue, "editor_palette/copy");
        var paste = SmallButton(Hue.Blue, "editor_palette/paste");
        // It has the same caption and colour as the predefined list's button, so only the
        // assignment to AddWeightedItemButton below tells the two apart.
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
        // Kit has to be named here, because plain Panel would find this class's own method, which
        // takes no arguments.
        var panel = Kit.Panel(
                title.Object,
                Row(left, right).Spaced(24f),
                Label("editor_palette/icon", Small, 880f).Object,
                icons.Object,
                Row(save, delete, close).Spaced(16f)
            )
            .Named("Spawner Settings");
        // The three templates are built apart from the panel's tree and reach the component only
        // as references. Both lists share one row layout and differ in the cell type, which lets
        // the weighted rows have behaviour of their own.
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

    /// <summary>
    /// What a spawner may drop, in the picker's order: a gap, the random marble and each main colour, the special
    /// marbles, the pieces by their lives and the bonuses; ice of each thickness may be put around a drop; and every drop
    /// but the plain marbles may be limited.
    /// </summary>
    public static SpawnPickerStructure Kinds()
    {
        // Array order is the order in the picker. The colours follow BoardPalette.Marbles, so a
        // colour added to that palette appears here without an edit, provided M3SpawnKind has a
        // value at the matching offset.
        M3SpawnKind[] marbles =
        [
            M3SpawnKind.MarbleRandom,
            // The first colour has no spawn kind of its own.
            .. BoardPalette
                .Marbles.Where(marble => marble.Color != M3Color.Marble1)
                .Select(marble => MarbleSpawn(marble.Color)),
            M3SpawnKind.Coin,
            M3SpawnKind.Chameleon,
            M3SpawnKind.ColorChanger,
        ];
        // Used for both Elements and Limits, so a kind added here can be dropped and limited at
        // once. Each Range takes consecutive enum values: Range(Trash1, 3) gives Trash1 and the
        // two values after it, so its count must match the declared run.
        M3SpawnKind[] pieces =
        [
            .. Range(M3SpawnKind.Trash1, 3),
            .. Range(M3SpawnKind.Box1, 3),
            .. Range(M3SpawnKind.Granite1, 3),
            .. Range(M3SpawnKind.Fireworks1, 3),
            .. Range(M3SpawnKind.HoneyPot1, 3),
            M3SpawnKind.Souvenir,
            M3SpawnKind.ColorizedBlocker,
            M3SpawnKind.TransfomerColorizedBlocker,
            .. Range(M3SpawnKind.EvoBomb2, 3),
            M3SpawnKind.Spring,
            M3SpawnKind.Kite,
            M3SpawnKind.Lightning,
        ];
        // Limits names the three special marbles again instead of reusing the marbles array, since
        // that would let in the random and coloured ones. A new special marble must therefore be
        // added in both places to be limited.
        return new SpawnPickerStructure
        {
            Elements = [M3SpawnKind.Empty, .. marbles, .. pieces],
            Blockers = [.. Range(M3SpawnKind.Ice1, 5)],
            Limits = [M3SpawnKind.Coin, M3SpawnKind.Chameleon, M3SpawnKind.ColorChanger, .. pieces],
        };
    }

    /// <summary>Puts the picture of every spawn kind that the pickers offer into the editor's sprites.</summary>
    public static void AddSpawnSprites(SpriteCollection sprites)
    {
        var kinds = Kinds();
        // Limits need not be walked, because each of its kinds is also in Elements. A kind offered
        // only as a limit would get no picture from this loop.
        foreach (var kind in kinds.Elements.Concat(kinds.Blockers).Distinct())
        {
            // A kind for which SpawnPicture finds nothing is passed over, so it gets no entry
            // rather than a null one.
            if (SpawnPicture(kind) is { } picture)
                sprites.Spawns[kind] = picture;
        }
    }

    /// <summary>A numbered spawner of the settings column: the spawner's mark with its number, or a bare one at 0.</summary>
    public static PaletteItem SpawnerItem()
    {
        // The shared item template supplies the object; what makes it a spawner is the kind and
        // the sprites set below.
        var item = PaletteContent.ItemTemplate("Spawner Item");
        item.kind = PaletteItemKind.Spawner;
        (item.firstLife, item.spawnerSprites) = (
            BoardArt.Art("markers/spawner"),
            [BoardArt.Art("markers/spawner_empty")]
        );
        // The item shows the first sprite from the start, while the empty mark only waits in
        // spawnerSprites.
        item.displayedImage.Sprite = item.firstLife;
        return item;
    }

    /// <summary>
    /// Carries the colour's distance from Marble1 over to the spawn kinds: a colour two places
    /// after M3Color.Marble1 gives the kind two places after M3SpawnKind.Marble1. This holds only
    /// while both enums list the marbles in the same order.
    /// </summary>
    private static M3SpawnKind MarbleSpawn(M3Color color) => M3SpawnKind.Marble1 + (color - M3Color.Marble1);

    /// <summary>
    /// Enum addition is not checked against the declared names, so a count that is too large runs
    /// on into whatever kinds come next. Range(Ice1, 5) covers Ice1 and the four values after it.
    /// </summary>
    private static IEnumerable<M3SpawnKind> Range(M3SpawnKind first, int count) =>
        Enumerable.Range(0, count).Select(step => first + step);

    /// <summary>
    /// Finds the sprite by rule where file names follow a pattern, and otherwise in the tables that
    /// PiecePictures keeps. Null means that no rule or table knows the kind.
    /// </summary>
    private static Sprite? SpawnPicture(M3SpawnKind kind)
    {
        var lives = kind.GetLives();
        var element = kind.ToElementKind();
        // Arms are tried from the top, so the named kinds and ranges win over the table lookups,
        // and an element in both tables gets its picture by lives. The ranges compare enum values,
        // so a kind declared between Marble2 and MarbleRandom is drawn as a marble unless an
        // earlier arm takes it. For the bombs, EvoBomb2 gives 2 + 0 and so bomb_2, and the next
        // value gives bomb_3.
        return kind switch
        {
            // A gap drops nothing: its entry is the sign for "none".
            M3SpawnKind.Empty => Sprites.Get("ui/icons/slash"),
            M3SpawnKind.ColorChanger => BoardArt.Art("markers/modifier_color-changer"),
            >= M3SpawnKind.Marble2 and <= M3SpawnKind.MarbleRandom => BoardArt.Art(
                "marbles/" + PiecePictures.MarbleName(kind.GetColor())
            ),
            >= M3SpawnKind.Ice1 and <= M3SpawnKind.Ice5 => BoardArt.Art($"blockers/ice_{lives}"),
            >= M3SpawnKind.EvoBomb2 and <= M3SpawnKind.EvoBomb4 => BoardArt.Art(
                $"bonuses/bomb_{2 + (kind - M3SpawnKind.EvoBomb2)}"
            ),
            M3SpawnKind.Spring => BoardArt.Art("bonuses/spring_vertical"),
            M3SpawnKind.Kite => BoardArt.Art("bonuses/kite"),
            M3SpawnKind.Souvenir => BoardArt.Art("obstacles/souvenir"),
            _ when PiecePictures.WithLives.TryGetValue(element, out var numbered) => numbered[lives],
            _ when PiecePictures.WithColor.TryGetValue(element, out var colored) => colored.Any,
            _ => null,
        };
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
        // The component sits on the stretched box and gets the inner panel separately, together
        // with the two containers it fills.
        var picker = Box("Spawn Picker", floating.Object).Stretched();
        var view = picker.Add(
            new SpawnPickerPanel
            {
                FloatingPanel = floating.UIRect,
                ElementsContainer = elements.Object.Require<UIRect>(),
                BlockerContainer = blockers.Object.Require<UIRect>(),
            }
        );
        // Added last because the button is bound to the Close method of the component made just
        // above.
        floating.Object.With(CloseButton(view.Close).Object);
        return view;
    }

    /// <summary>A row of a spawner's list: what it drops, the blocker around it, its number and a delete button.</summary>
    private static T ListRow<T>(string name)
        where T : SpawnItemCell, new()
    {
        // Both pictures start without a sprite and are set through the cell.
        var image = Icon(null, RowHeight - 8f).Named("Element");
        image.KeepAspect = true;
        var blocker = Icon(null, RowHeight - 8f).Named("Blocker").Stretched();
        blocker.KeepAspect = true;
        // The blocker becomes a child of the element's picture and stretches over it, so the two
        // share one area and move together.
        image.Object.With(blocker.Object);
        var pick = Surface("ui/card").Named("Pick").Sized(RowHeight, RowHeight).With(image.Object).AsButton();
        var number = NumberField(140f);
        var delete = RoundButton("close", null, Hue.Red, 56f);
        // The row takes 64 + 140 + 56 and two gaps of 12, or 284, which fits the 420 wide lists.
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
        // Hidden at first and stretched over the card; the cell gets its scene object to switch
        // it.
        var selection = Surface("ui/card_selected").Named("Selection").Stretched().Hidden();
        var icon = Icon(null, RowHeight - 10f).Named("Icon").At(Anchor.Center);
        icon.KeepAspect = true;
        var text = Text(Small.Aligned(Alignment.Center), RowHeight + 30f).Named("Text");
        text.Object.At(Anchor.Center);
        // The card is 100 by 64. Icon and text are both centred on it and so share the same place,
        // instead of standing side by side.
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
        // Makes the number fields of both the spawner lists and the settings panels, so a change
        // of height, limit or margin shows in all of them.
        var field = TextField(null, width);
        field.Content = InputContent.Integer;
        // Six characters reach 999999 at most, which is well inside the range of an int.
        field.CharacterLimit = 6;
        field.Object.Sized(width, 60f);
        // A minimum size of 0 removes the lower bound on the text's size, and the other settings
        // of the small style are kept.
        field.TextLabel!.Style = Small.Aligned(Alignment.Center).Style with { MinSize = 0f };
        // The game's wide margins would leave a narrow field no room, and shrink its number to a dot.
        var margin = new Padding(MathF.Min(12f, width * 0.1f), 4f);
        // The side margin is a tenth of the width, capped at 12: a field of 66 gets 6.6 and keeps
        // 52.8 for its number, while one of 140 gets 12 and keeps 116.
        field.TextLabel.Stretched(margin);
        // The placeholder may be absent, but when present it needs the same margin to line up with
        // the typed number.
        field.Placeholder?.Stretched(margin);
        return field;
    }

    internal static Button SmallButton(Hue hue, string key) =>
        TextButton(hue, key, null, SmallButtonWidth, SmallButtonHeight);
}
