using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Configuration;
using Zentor.Content.Board.Pieces;
using Zentor.Content.Board.Pieces.Parts;
using Zentor.Content.UI;
using Zentor.Editor.Palette;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Editor.Palette;

/// <summary>
/// The level editor's palette as designers lay it out: a card per tool with the board's own art, in areas of cells and
/// marks, marble colours, pieces, blockers and tiles.
/// </summary>
public static class PaletteContent
{
    public const float ItemSize = 64f;
    private const float AreaTitleWidth = 150f;
    private static readonly Typography ItemNumber = Typography.OnPaper(20f);
    private static readonly Typography AreaTitle = Typography.OnPaper(22f);

    /// <summary>The card that every tool, the cursor and the picker entries are copied from.</summary>
    public static PaletteItem ItemTemplate(string name = "Palette Item")
    {
        var selected = Surface("ui/card_selected").Named("Selected").Stretched().Hidden();
        var picture = Icon(null, ItemSize - 12f).Named("Picture").At(Anchor.Center);
        picture.KeepAspect = true;
        var iced = Icon(null, ItemSize / 2f).Named("Held").Pinned(Anchor.BottomLeft, 4f, 4f).Hidden();
        var number = Text(ItemNumber.Aligned(Alignment.Right), ItemSize - 8f).Named("Number");
        number.Object.Pinned(Anchor.BottomRight, -4f, 2f);
        number.Object.SetActive(false);
        var card = Surface("ui/card")
            .Named(name)
            .Sized(ItemSize, ItemSize)
            .With(selected, picture, iced, number.Object);
        return card.Object.Add(
            new PaletteItem
            {
                selectionBackground = selected.Object,
                displayedImage = picture,
                icedElemImage = iced,
                TextLabel = number,
            }
        );
    }

    /// <summary>One area: its title with the arrow that folds it, then its cards in a row.</summary>
    public static PaletteItemAreaView AreaTemplate()
    {
        var arrow = Icon("ui/icons/next", 28f).Named("Fold").Rotated(-90f);
        var title = Text(AreaTitle, AreaTitleWidth);
        var items = Row().Named("Items").Spaced(6f);
        var area = Column(Row(title.Object, arrow).Spaced(4f), items).Named("Area").Spaced(4f);
        var view = area.Object.Add(
            new PaletteItemAreaView
            {
                Name = title,
                ObjectsContainer = items.Object.Require<UIRect>(),
                ExpandButton = arrow.AsButton(),
                ExpandArrowImage = arrow,
            }
        );
        return view;
    }

    public static PaletteItemStructure CreateStructure(ProtectionSet protections) =>
        new()
        {
            Areas =
            [
                new("Cells", [Cell(), Spawner(), Exit(), Portal(), Gravity(), Wall(false), Wall(true), Conveyor()]),
                new(
                    "Marbles",
                    [
                        .. Zentor.Content.Board.Kit.BoardPalette.Marbles.Select(marble =>
                            MarbleColor(marble.Color, marble.Animal)
                        ),
                    ]
                ),
                new(
                    "Pieces",
                    [
                        Marble(),
                        Lives(M3ElementKind.Box),
                        Lives(M3ElementKind.Granite),
                        Lives(M3ElementKind.Trash),
                        Lives(M3ElementKind.Fireworks),
                        Plain(M3ElementKind.Cherry, "obstacles/cherry"),
                        IceBomb(),
                        EvoBomb(),
                        Spring(),
                    ]
                ),
                new(
                    "Blockers",
                    [
                        ElementBlocker(M3ElementBlockerKind.Chain, "blockers/chain", 3),
                        ElementBlocker(M3ElementBlockerKind.Ice, "blockers/ice", 5),
                        ElementBlocker(M3ElementBlockerKind.Jelly, "blockers/jelly", 3),
                        ElementBlocker(M3ElementBlockerKind.Vine, "blockers/vine", 1),
                        CellBlocker(M3CellBlockerKind.Snow, "goals/snow"),
                        CellBlocker(M3CellBlockerKind.Honey, "goals/honey"),
                        Mist(),
                    ]
                ),
                new("Tiles", [Topaz(), Protector(protections), Modifier()]),
            ],
        };

    /// <summary>The icon of each kind of protection: the art of the thing that a protected cell refuses.</summary>
    public static ProtectionSet Protections() =>
        new()
        {
            protectionKindSpriteDictionary =
            {
                [ProtectionKind.NoPlace] = Art("cells/no_place"),
                [ProtectionKind.Prebooster] = Art("bonuses/bomb_random"),
                [ProtectionKind.CellBlocker] = Art("goals/snow"),
                [ProtectionKind.DynamicCellBlocker] = Art("goals/mist"),
                [ProtectionKind.ElementBlocker] = Art("blockers/chain_1"),
                [ProtectionKind.Element] = Art("marbles/random"),
                [ProtectionKind.Modificator] = Art("markers/modifier_group_1"),
            },
        };

    /// <summary>The pieces that an element blocker may hold, the first being the one a fresh tool holds.</summary>
    public static PaletteItem[] StorableElements() =>
        [Marble(), Lives(M3ElementKind.Box), Plain(M3ElementKind.Cherry, "obstacles/cherry")];

    private static PaletteItem Cell() =>
        Tool("Cell", PaletteItemKind.Cell, item => item.firstLife = Art("cells/tile_light"));

    private static PaletteItem Spawner() =>
        Tool(
            "Spawner",
            PaletteItemKind.Spawner,
            item => (item.firstLife, item.spawnerSprites) = (Art("markers/spawner"), [Art("markers/spawner_1")])
        );

    private static PaletteItem Exit() =>
        Tool("Exit", PaletteItemKind.Exit, item => item.firstLife = Art("markers/exit"));

    private static PaletteItem Portal() =>
        Tool(
            "Portal",
            PaletteItemKind.Portal,
            item =>
            {
                item.firstLife = Art("markers/portal_enter");
                item.portalDirections = [M3Direction.Down, M3Direction.Left, M3Direction.Up, M3Direction.Right];
            }
        );

    private static PaletteItem Gravity() =>
        Tool("Gravity", PaletteItemKind.Gravity, item => item.firstLife = Art("markers/gravity_arrow"));

    private static PaletteItem Wall(bool destroyable) =>
        Tool(
            destroyable ? "Wall With Lives" : "Wall",
            PaletteItemKind.Wall,
            item =>
            {
                item.isDestroyableWall = destroyable;
                if (destroyable)
                    Levels(item, lives => Art($"markers/wall_horizontal_{lives}"), 3);
                else
                    item.firstLife = Art("markers/wall_horizontal");
            }
        );

    private static PaletteItem Conveyor() =>
        Tool("Conveyor", PaletteItemKind.Conveyor, item => item.firstLife = Art("markers/conveyor_straight_0"));

    private static PaletteItem MarbleColor(M3Color color, string animal)
    {
        var item = Tool(
            $"Colour {color}",
            PaletteItemKind.Element,
            item =>
            {
                (item.elemKind, item.elemColor, item.maxLives) = (M3ElementKind.Marble, color, 2);
                item.firstLife = item.secondLife = Art("marbles/" + animal);
            }
        );
        var off = Icon("ui/icons/slash", ItemSize / 2f).Named("Off").At(Anchor.Center).Hidden();
        var weight = new InputField { Content = InputContent.Integer, CharacterLimit = 4 };
        var field = Box("Weight", Text(ItemNumber, ItemSize).Object).Having(weight).Sized(ItemSize, 22f);
        weight.TextLabel = field.GetInChildren<Label>();
        field.Pinned(Anchor.Bottom, 0f, -18f);
        item.Object.With(off.Object, field);
        (item.OffSign, item.ColorWeightInputField) = (off.Object, weight);
        return item;
    }

    private static PaletteItem Marble() =>
        Tool(
            "Marble",
            PaletteItemKind.Element,
            item =>
            {
                item.elemKind = M3ElementKind.Marble;
                item.firstLife = Art("marbles/random");
                foreach (var marble in Zentor.Content.Board.Kit.BoardPalette.Marbles)
                    item.ColorSprites[marble.Color] = Art("marbles/" + marble.Animal);
            }
        );

    private static PaletteItem Lives(M3ElementKind kind)
    {
        var art = PiecePictures.WithLives[kind];
        return Tool(
            kind.ToString(),
            PaletteItemKind.Element,
            item =>
            {
                item.elemKind = kind;
                Levels(item, lives => art[lives], art.Most);
            }
        );
    }

    private static PaletteItem Plain(M3ElementKind kind, string art) =>
        Tool(kind.ToString(), PaletteItemKind.Element, item => (item.elemKind, item.firstLife) = (kind, Art(art)));

    private static PaletteItem IceBomb()
    {
        var art = PiecePictures.WithColor[M3ElementKind.IceBomb];
        return Tool(
            "Ice Bomb",
            PaletteItemKind.Element,
            item =>
            {
                item.elemKind = M3ElementKind.IceBomb;
                item.firstLife = art.Any;
                (item.minTimerValue, item.maxTimerValue, item.timerStep, item.timerValue) = (3, 15, 1, 6);
                foreach (
                    var (color, sprite) in art.ByColor()
                        .Where(pair => pair.Key is >= M3Color.Marble1 and <= M3Color.Marble10)
                )
                    item.ColorSprites[color] = sprite;
            }
        );
    }

    private static PaletteItem EvoBomb() =>
        Tool(
            "Evo Bomb",
            PaletteItemKind.Element,
            item =>
            {
                item.elemKind = M3ElementKind.EvoBomb2;
                item.evoBombSprites = [Art("bonuses/bomb_2"), Art("bonuses/bomb_3"), Art("bonuses/bomb_4")];
                item.firstLife = item.evoBombSprites[0];
            }
        );

    private static PaletteItem Spring() =>
        Tool(
            "Spring",
            PaletteItemKind.Element,
            item =>
            {
                item.elemKind = M3ElementKind.Spring;
                item.springSprites = [Art("bonuses/spring_horizontal"), Art("bonuses/spring_vertical")];
                item.firstLife = item.springSprites[1];
            }
        );

    private static PaletteItem ElementBlocker(M3ElementBlockerKind kind, string stem, int most) =>
        Tool(
            kind.ToString(),
            PaletteItemKind.Blocker,
            item =>
            {
                (item.blockerKind, item.elemBlockerKind) = (M3BlockerKind.kElement, kind);
                if (most == 1)
                    item.firstLife = Art(stem);
                else
                    Levels(item, lives => Art($"{stem}_{lives}"), most);
            }
        );

    private static PaletteItem CellBlocker(M3CellBlockerKind kind, string art) =>
        Tool(
            kind.ToString(),
            PaletteItemKind.Blocker,
            item => (item.blockerKind, item.cellBlockerKind, item.firstLife) = (M3BlockerKind.kCell, kind, Art(art))
        );

    private static PaletteItem Mist() =>
        Tool(
            "Mist",
            PaletteItemKind.Blocker,
            item =>
            {
                (item.blockerKind, item.cellDynamicBlockerKind) = (
                    M3BlockerKind.CellDynamic,
                    M3CellDynamicBlockerKind.Mist
                );
                (item.firstLife, item.maxLives) = (Art("goals/mist"), 99);
            }
        );

    private static PaletteItem Topaz() =>
        Tool(
            "Topaz",
            PaletteItemKind.Topaz,
            item =>
            {
                item.topazKind = M3TopazKind.Topaz;
                item.topazSprites =
                [
                    .. ((string[])["1x1", "1x2", "2x1", "2x2", "2x3", "3x2", "3x3"]).Select(size =>
                        Art($"buried/topaz_{size}")
                    ),
                ];
                item.firstLife = item.topazSprites[0];
            }
        );

    private static PaletteItem Protector(ProtectionSet protections) =>
        Tool(
            "Protection",
            PaletteItemKind.Protector,
            item =>
            {
                item.protectionSet = protections;
                item.firstLife = protections.protectionKindSpriteDictionary.GetValueOrDefault(ProtectionKind.NoPlace);
            }
        );

    private static PaletteItem Modifier() =>
        Tool(
            "Colour Group",
            PaletteItemKind.Modifier,
            item =>
            {
                item.ModifierKind = M3ModifierKind.GroupColor;
                item.groupSprites = [.. Enumerable.Range(1, 6).Select(group => Art($"markers/modifier_group_{group}"))];
                item.firstLife = item.groupSprites[0];
            }
        );

    private static void Levels(PaletteItem item, Func<int, Sprite> art, int most)
    {
        item.maxLives = most;
        (item.firstLife, item.secondLife, item.thirdLife) = (art(1), Level(2), Level(3));
        (item.forthLife, item.fifthLife) = (Level(4), Level(5));
        Sprite? Level(int lives) => lives <= most ? art(lives) : null;
    }

    private static PaletteItem Tool(string name, PaletteItemKind kind, Action<PaletteItem> configure)
    {
        var item = ItemTemplate(name);
        item.kind = kind;
        configure(item);
        item.displayedImage.Sprite = item.firstLife;
        return item;
    }
}
