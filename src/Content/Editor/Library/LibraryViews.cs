using Quorvel.DataBinding.Controls;
using Quorvel.DataBinding.Lists;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Content.UI;
using Zentor.Editor.Constructor;
using Zentor.Editor.Library;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Editor.Library;

/// <summary>
/// The templates of the level library and the packs manager, in the game's kit at the editor's density: level cells
/// with their thumbnails, the grid that lays them out, and the packs manager popup.
/// </summary>
public static class LibraryViews
{
    public static readonly Vector2 LevelCellSize = new(160f, 210f);
    public static readonly Vector2 PackLevelSize = new(150f, 196f);
    public const float DoubleClickSeconds = 0.35f;
    private const float RowHeight = 52f;
    private const float PacksColumnWidth = 420f;
    private const float PanelWidth = 380f;

    // Room for the sort button's caption in every language: "Сортировать" is the longest.
    private const float SortWidth = 200f;
    private const float ContentHeight = 700f;
    private static readonly Typography Small = Typography.OnPaper(24f, FontWeight.Bold);

    // A level's name under its thumbnail: a long one breaks between its words and shrinks to stay on the card.
    private static readonly Typography CardName = Small.Aligned(Alignment.Center).ForLevelName();

    // A pack open in the manager turns bold, so the closed ones are set in the regular weight.
    private static readonly Typography PackName = Typography.OnPaper(24f, FontWeight.Regular);

    /// <summary>The template of a library cell: the thumbnail, the name under it and a delete button in its corner.</summary>
    public static LevelLibraryCellView LevelCell()
    {
        var card = Surface("ui/card").Named(LevelConstructor.LevelCellViewName).Sized(LevelCellSize.X, LevelCellSize.Y);
        var cell = card.Object.Add<LevelLibraryCellView>();
        // Two clicks as far apart as a hand makes them still count as a double click.
        cell.doubleClickDelay = DoubleClickSeconds;
        // The name is as wide as the thumbnail, and so clear of the card's rim and rounded corners at its sides.
        var inside = LevelCellSize.X - 24f;
        cell.levelImage = Icon(size: inside).Pinned(Anchor.Top, 0f, -10f);
        // Clear of the card's rim below, so that the descenders of a name on two lines do not touch it.
        cell.levelNameText = Text(CardName, inside).Sized(inside, 38f).Pinned(Anchor.Bottom, 0f, 13f);
        var delete = TextButton(Hue.Red, "editor_library/delete", cell.DeletePressed, 48f, 48f)
            .Pinned(Anchor.TopRight, -4f, -4f);
        card.With(cell.levelImage, cell.levelNameText, delete);
        card.Object.SetActive(false);
        return cell;
    }

    /// <summary>
    /// The grid of library cells, two to a row, and the box around it that the library's scroll view moves: the grid
    /// grows about its centre, and the box follows its height so that every row can be scrolled to.
    /// </summary>
    public static (SceneObject Content, DynamicGridView Grid) LevelGrid(float width)
    {
        var grid = Box("Levels Grid")
            .Sized(width, 0f)
            .Object.Add(new DynamicGridView { spacing = new Vector2(12f, 12f) });
        var content = Box("Levels", grid.Object).Sized(width, 0f);
        content.Add(new GridHeightFollower { Grid = grid.Object.Require<UIRect>() });
        return (content, grid);
    }

    /// <summary>
    /// Gives the editor's library its grid of level cells inside <paramref name="levels"/>, in place of what that
    /// scroll view showed, its thumbnail pictures, and the packs manager among the templates of the popup host.
    /// </summary>
    public static void Install(
        LevelConstructor constructor,
        ScrollView levels,
        ConstructorUI popups,
        SceneObject templates
    )
    {
        var (content, grid) = LevelGrid(levels.Object.Require<UIRect>().Width - 24f);
        content.Pinned(Anchor.Top);
        var old = levels.Content.Object;
        content.SetParent(old.Parent);
        content.SiblingIndex = old.SiblingIndex;
        old.Destroy();
        levels.Content = content.Require<UIRect>();
        (constructor.m_levelsScrollRect, constructor.m_levelsGridView) = (levels, grid);
        constructor.m_levelCellViewTemplate = LevelCell();
        constructor.m_levelCellViewTemplate.Object.SetParent(templates);
        constructor.textureComposer.availableTextures = ThumbnailPictures.Create();

        var manager = PacksManager();
        manager.Object.SetParent(templates);
        manager.Object.SetActive(false);
        popups.Popups = [.. popups.Popups, manager];
    }

    /// <summary>The packs manager: every pack on the left, a panel for each open pack beside it.</summary>
    public static PacksManagerPopup PacksManager()
    {
        var root = Layer(nameof(PacksManagerPopup)).Having(new UIGroup());
        var popup = root.Add<PacksManagerPopup>();
        popup.Animator = popup.Animate(UIClips.PopIn, UIClips.PopOut);
        popup.Animator.PlayAutomatically = false;

        var packsColumn = Column().Named("Packs").Spaced(8f);
        popup.PacksList = packsColumn.Object.Add(new ListView { Container = packsColumn.Object });
        popup.PackTemplate = PackRow();
        var packsScroll = Scroll(PacksColumnWidth, ContentHeight - 2f * (RowHeight + 24f), packsColumn.Object);

        var panels = Row().Named("Open Packs").Spaced(16f);
        popup.PacksContent = panels.Object.Add(new BindableLayout { Container = panels.Object });
        popup.ContentTemplate = PackPanel(out popup.LevelTemplate);
        var panelsScroll = Scroll<ScrollView>(1880f - PacksColumnWidth - 260f, ContentHeight + 60f, panels.Object);
        panelsScroll.Horizontal = true;
        panelsScroll.Vertical = false;

        popup.CreateButton = Bound(TextButton(Hue.Green, "editor_library/new_pack", null, 200f, 64f));
        popup.SaveButton = Bound(TextButton(Hue.Blue, "editor_library/save", null, 200f, 64f));
        popup.ExportButton = Bound(TextButton(Hue.Blue, "editor_library/export", null, 200f, 64f));
        popup.CloseButton = Bound(RoundButton("close", null, Hue.Red, 84f).Pinned(Anchor.TopRight, -20f, -20f));

        var left = Column(
                Heading("editor_library/packs"),
                packsScroll.Object,
                Row(popup.CreateButton.Object, popup.SaveButton.Object).Spaced(12f).Object,
                popup.ExportButton.Object
            )
            .Spaced(16f)
            .Pinned(Anchor.TopLeft, 48f, -40f);
        var right = Column(Heading("editor_library/open_packs"), panelsScroll.Object)
            .Spaced(16f)
            .Pinned(Anchor.TopLeft, PacksColumnWidth + 200f, -40f);
        var sheet = Surface("ui/panel")
            .Named("Sheet")
            .Sized(1880f, 1000f)
            .At(Anchor.Center)
            .With(left.Object, right.Object, popup.CloseButton.Object);
        root.With(Layer(UIClips.Body, sheet.Object));
        return popup;
    }

    private static PackView PackRow()
    {
        var row = Surface("ui/plate").Named("Pack").Sized(PacksColumnWidth - 16f, RowHeight + 12f);
        var view = row.Object.Add<PackView>();
        var label = Text(PackName.Aligned(Alignment.Left), PacksColumnWidth - 96f)
            .Sized(PacksColumnWidth - 96f, RowHeight)
            .Pinned(Anchor.Left, 20f, 0f);
        view.Text = label.Object.Add<TextBindable>();
        var delete = TextButton(Hue.Red, "editor_library/delete", null, 52f, 52f).Pinned(Anchor.Right, -8f, 0f);
        view.DeleteButton = Bound(delete);
        row.With(label.Object, delete.Object);
        row.Object.Add<CellView>();
        row.Object.SetActive(false);
        return view;
    }

    private static LevelsPanelView PackPanel(out LevelView levelTemplate)
    {
        var panel = Surface("ui/inset").Named("Pack Panel").Sized(PanelWidth, ContentHeight);
        var view = panel.Object.Add<LevelsPanelView>();
        var field = Surface("ui/plate")
            .Named("Name")
            .Sized(PanelWidth - SortWidth - 8f, RowHeight)
            .Object.Add<InputField>();
        field.TextLabel = Text(Small.Aligned(Alignment.Center) with { Color = UI.Palette.Ink })
            .Stretched(new Padding(12f, 4f));
        field.With(field.TextLabel);
        view.Name = field.Object.Add<InputFieldBindable>();
        var sort = TextButton(Hue.Blue, "editor_library/sort", null, SortWidth, RowHeight);
        view.SortButton = Bound(sort);

        var levels = Box("Levels").Sized(PanelWidth - 24f, 0f);
        levels.Object.Add(
            new Quorvel.Platform.UI.Layouts.GridLayout
            {
                Columns = 2,
                CellSize = PackLevelSize,
                Spacing = new Vector2(12f),
            }
        );
        levels.Fitted(width: false);
        // The dragged copy is drawn over every panel, not under the ones after its own.
        var drag = Layer("Drag Space").Having(new Canvas { OverrideSorting = true, SortingOrder = 50 });
        view.Grid = levels.Object.Add(new ReorderableListView { Container = levels.Object, DragSpace = drag });
        levelTemplate = LevelTile();
        var levelsScroll = Scroll(PanelWidth - 24f, ContentHeight - RowHeight - 48f, levels.Object);

        panel.With(
            Row(field.Object, sort.Object).Spaced(8f).Pinned(Anchor.Top, 0f, -12f).Object,
            levelsScroll.Object.Pinned(Anchor.Bottom, 0f, 12f),
            drag
        );
        panel.Object.SetActive(false);
        return view;
    }

    private static LevelView LevelTile()
    {
        var tile = Box("Level").Sized(PackLevelSize.X, PackLevelSize.Y);
        var view = tile.Object.Add<LevelView>();
        var content = Surface("ui/card").Named("Content").Stretched();
        // The name, like the one on a library card, keeps clear of the rim at its sides and below.
        var inside = PackLevelSize.X - 20f;
        var image = Icon(size: inside).Pinned(Anchor.Top, 0f, -8f);
        var name = Text(CardName, inside).Sized(inside, 34f).Pinned(Anchor.Bottom, 0f, 12f);
        content.With(image.Object, name.Object);
        view.Content = content.Object;
        view.Image = image.Object.Add<ImageBindable>();
        view.Name = name.Object.Add<TextBindable>();
        tile.With(content.Object);
        tile.Object.SetActive(false);
        return view;
    }

    private static ButtonBindable Bound(Button button) => button.Object.Add<ButtonBindable>();
}
