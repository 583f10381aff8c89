/*
 * Builds the palette's tools from the board's own picture tables and sorts them into named areas.
 * CreateStructure calls one small factory per tool; each factory goes through Tool, which copies
 * the card made by ItemTemplate, lets the factory fill in the item's fields, and then shows the
 * item's first picture on the card. Levels fills the picture slots of tools that step through
 * lives, and WithNumber finishes the tools that carry a counter. Nothing is kept between calls, so
 * each call to a factory gives a new card. AsTetrisForm and AddMarbleSprites instead change
 * objects that the caller already has.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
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
using Zentor.Content.Board.Surface;
using Zentor.Content.UI;
using Zentor.Editor.Palette;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.UI.Kit;
using BoardPalette = Zentor.Content.Board.Kit.BoardPalette;

namespace Zentor.Content.Editor.Palette;

/// <summary>
/// The level editor's palette as designers lay it out: a card per tool with the board's own art, in areas of cells and
/// marks, marble colours, pieces, blockers and tiles.
/// </summary>
public static class PaletteContent
{
    /// <summary>
    /// The side of a square card, from which the parts are measured: at 64 the picture is 52
    /// across, the held piece's icon 32, and the number's box 56 wide.
    /// </summary>
    public const float ItemSize = 64f;
    /// <summary>
    /// A fixed width for titles, so that the fold arrow after them stands at the same place whether
    /// the area's name is short or long.
    /// </summary>
    private const float AreaTitleWidth = 150f;
    private static readonly Typography ItemNumber = Typography.OnPaper(20f);
    private static readonly Typography AreaTitle = Typography.OnPaper(22f);

    /// <summary>The card that every tool, the cursor and the picker entries are copied from.</summary>
    public static PaletteItem ItemTemplate(string name = "Palette Item")
    {
        // Later parts are drawn over earlier ones, so the selection background goes first in the
        // card and lies under the picture, the held piece and the number.
        var selected = Surface("ui/card_selected").Named("Selected").Stretched().Hidden();
        var picture = Icon(null, ItemSize - 12f).Named("Picture").At(Anchor.Center);
        // The art comes in many proportions, from square marbles to flat edge markers and 3 by 1
        // worms; each is fitted into the square without being stretched.
        picture.KeepAspect = true;
        var iced = Icon(null, ItemSize / 2f).Named("Held").Pinned(Anchor.BottomLeft, 4f, 4f).Hidden();
        var number = Text(ItemNumber.Aligned(Alignment.Right), ItemSize - 8f).Named("Number");
        number.Object.Pinned(Anchor.BottomRight, -9f, 5f);
        // The number starts switched off, since few tools have one; WithNumber turns it on for
        // those that do.
        number.Object.SetActive(false);
        var card = Surface("ui/card")
            .Named(name)
            .Sized(ItemSize, ItemSize)
            .With(selected, picture, iced, number.Object);
        // Callers get the component, not the scene object, and reach the card itself through its
        // Object, as MarbleColor does to add more parts.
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
        // AreaTitle is added before the view that it looks up, which works because it looks only
        // in OnStart. It turns the title's text into a locale key, "Cells" giving
        // "editor_palette/area_cells", and does nothing if there is no view with a Name.
        area.Object.Add<AreaTitle>();
        // The one arrow fills two roles here: it is the button that is pressed and the image that
        // the view is given as its expand arrow.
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

    /// <summary>
    /// The area names are more than captions: AreaTitle derives locale keys from them, so renaming
    /// an area needs a matching locale entry, or the raw name is shown. The protections are used by
    /// the Protector tool alone, which keeps the set it is given.
    /// </summary>
    public static PaletteItemStructure CreateStructure(ProtectionSet protections) =>
        new()
        {
            Areas =
            [
                new("Cells", [Cell(), Spawner(), Exit(), Portal(), Gravity(), Wall(false), Wall(true), Conveyor()]),
                new("Marbles", [.. BoardPalette.Marbles.Select(marble => MarbleColor(marble.Color, marble.Animal))]),
                new(
                    "Pieces",
                    [
                        Marble(),
                        Lives(M3ElementKind.Box),
                        Lives(M3ElementKind.Granite),
                        Lives(M3ElementKind.StaticGranite),
                        Lives(M3ElementKind.Trash),
                        Lives(M3ElementKind.Fireworks),
                        EmptyFireworks(),
                        Lives(M3ElementKind.IceCube),
                        Lives(M3ElementKind.JellyCube),
                        Lives(M3ElementKind.HoneyPot),
                        Lives(M3ElementKind.DisjointGroup),
                        Plain(M3ElementKind.Cherry),
                        Plain(M3ElementKind.Souvenir),
                        Plain(M3ElementKind.BlockerWithTask),
                        Plain(M3ElementKind.Migrator),
                        SnowGenerator(),
                        Colored(M3ElementKind.ColorizedBlocker),
                        Colored(M3ElementKind.TransformerColorizedBlocker),
                    ]
                ),
                new(
                    "Bonuses",
                    [
                        IceBomb(),
                        EvoBomb(),
                        Plain(M3ElementKind.EvoBombRandom),
                        Spring(),
                        Plain(M3ElementKind.Kite),
                        Colored(M3ElementKind.Lightning),
                    ]
                ),
                new(
                    "Shapes",
                    [
                        Plain(M3ElementKind.Heart),
                        Cupcake(),
                        Mold(),
                        // A match-around group is always made whole, at two lives, so its tool has one step.
                        Plain(M3ElementKind.MatchAround),
                        Plain(M3ElementKind.BigSouvenir),
                        Leveled(M3ElementKind.MatchAroundWhole, 9),
                        Leveled(M3ElementKind.ColorizedMatchAround, 6),
                        Plain(M3ElementKind.Freezer),
                    ]
                ),
                new(
                    "Blockers",
                    [
                        ElementBlocker(M3ElementBlockerKind.Chain, "blockers/chain", 3),
                        ElementBlocker(M3ElementBlockerKind.Ice, "blockers/ice", 5),
                        ElementBlocker(M3ElementBlockerKind.Jelly, "blockers/jelly", 3),
                        ElementBlocker(M3ElementBlockerKind.Vine, "blockers/vine", 1),
                        ElementBlocker(M3ElementBlockerKind.Gold, "blockers/gold", 1),
                        ElementBlocker(M3ElementBlockerKind.Turn, "blockers/turn", 1, lives: 3),
                        CellBlocker(M3CellBlockerKind.Snow, "goals/snow"),
                        CellBlocker(M3CellBlockerKind.Honey, "goals/honey"),
                        Mist(),
                    ]
                ),
                new(
                    "Ground",
                    [
                        Lives(M3ElementKind.Ground),
                        Lives(M3ElementKind.GoldGround),
                        Colored(M3ElementKind.ColorizedGround),
                        // The board's surface draws these three, in pictures of its own.
                        SurfacePiece(M3ElementKind.Bush),
                        SurfacePiece(M3ElementKind.ImmortalBush),
                        SurfacePiece(M3ElementKind.Clouds),
                    ]
                ),
                new("Tiles", [Topaz(), Worm(), Protector(protections), Modifier(), ColorChanger()]),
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

    /// <summary>The five tetris goal forms of the settings column, in the order of their slots.</summary>
    public static readonly M3ElementKind[] TetrisForms =
    [
        M3ElementKind.TetrisS,
        M3ElementKind.TetrisT,
        M3ElementKind.TetrisSquare,
        M3ElementKind.TetrisG,
        M3ElementKind.TetrisLine,
    ];

    /// <summary>Makes a goal slot's card the tool of a tetris form, showing the form's goal picture.</summary>
    public static PaletteItem AsTetrisForm(PaletteItem form, M3ElementKind kind)
    {
        (form.kind, form.elemKind) = (PaletteItemKind.Tetris, kind);
        // The slot's card was not made by Tool for this form, so nothing copies the first picture
        // to the card; both have to be set here, or the card would go on showing its former
        // picture.
        form.firstLife = Art(PiecePictures.Plain[kind]);
        form.displayedImage.Sprite = form.firstLife;
        return form;
    }

    /// <summary>
    /// Gives the colours that a tetris goal may take but no marble goal shows (random and coins) their marble picture.
    /// </summary>
    public static void AddMarbleSprites(SpriteCollection sprites)
    {
        // TryAdd leaves a colour that already has a picture as it was, so the goals' own pictures
        // win. The palette's marble colours are in the list too, and are filled in only where the
        // collection lacks them.
        foreach (var color in (M3Color[])[M3Color.Random, M3Color.Coin, .. BoardPalette.Marbles.Select(m => m.Color)])
            sprites.Marbles.TryAdd(color, Art("marbles/" + PiecePictures.MarbleName(color)));
    }

    /// <summary>The pieces that an element blocker may hold, the first being the one a fresh tool holds.</summary>
    public static PaletteItem[] StorableElements() => [Marble(), Lives(M3ElementKind.Box), Plain(M3ElementKind.Cherry)];

    private static PaletteItem Cell() =>
        Tool("Cell", PaletteItemKind.Cell, item => item.firstLife = Art("cells/tile_light"));

    /// <summary>
    /// The plain spawner is the first picture and the custom one is kept apart in a list, which has
    /// a single entry here.
    /// </summary>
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
                // The directions run clockwise from down: down, left, up, right. Their order is
                // part of the data, so keep it when editing the list.
                item.portalDirections = [M3Direction.Down, M3Direction.Left, M3Direction.Up, M3Direction.Right];
            }
        );

    private static PaletteItem Gravity() =>
        Tool("Gravity", PaletteItemKind.Gravity, item => item.firstLife = Art("markers/gravity_arrow"));

    /// <summary>
    /// One factory makes both wall tools. The plain wall has one picture and its maxLives is left
    /// alone; the destroyable one goes through Levels, which gives it three lives and the pictures
    /// wall_horizontal_1 to wall_horizontal_3.
    /// </summary>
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

    /// <summary>
    /// A marble of one fixed colour, unlike the tool from Marble, which starts on the random
    /// picture and carries a sprite for each colour. Its card also gets an "off" sign and a field
    /// for the colour's weight, both added once Tool has returned and so drawn over the template's
    /// parts.
    /// </summary>
    private static PaletteItem MarbleColor(M3Color color, string animal)
    {
        var item = Tool(
            $"Colour {color}",
            PaletteItemKind.Element,
            item =>
            {
                (item.elemKind, item.elemColor, item.maxLives) = (M3ElementKind.Marble, color, 2);
                // With maxLives at 2 both levels need a picture, and a marble looks the same at
                // either, so the two slots share one sprite.
                item.firstLife = item.secondLife = Art("marbles/" + animal);
            }
        );
        var off = Icon("ui/icons/slash", ItemSize / 2f).Named("Off").At(Anchor.Center).Hidden();
        // The field takes whole numbers of at most four characters, which is about what fits under
        // a card 64 wide.
        var weight = new InputField { Content = InputContent.Integer, CharacterLimit = 4 };
        var field = Box("Weight", Text(ItemNumber, ItemSize).Object).Having(weight).Sized(ItemSize, 22f);
        // The input field writes into the label that was put in its box just above. It is found by
        // type, so a second label in that box could be picked up in its place.
        weight.TextLabel = field.GetInChildren<Label>();
        // A negative offset from the bottom edge moves the field down, out of the card, so that it
        // does not cover the marble; the positive offsets in ItemTemplate move parts inwards.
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
                // The keys are the palette's marble colours only. Random has no entry here, its
                // picture being the first one, set above.
                foreach (var marble in BoardPalette.Marbles)
                    item.ColorSprites[marble.Color] = Art("marbles/" + marble.Animal);
            }
        );

    /// <summary>
    /// A piece with a numbered picture for each life. The kind needs an entry in
    /// PiecePictures.WithLives unless LivesOf names it itself, and the number of steps comes from
    /// the art's Most, so it is not repeated in CreateStructure.
    /// </summary>
    private static PaletteItem Lives(M3ElementKind kind)
    {
        var art = LivesOf(kind);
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

    // The grounds are drawn by the board's surface, not as pieces, but their pictures are numbered the same way.
    private static LivesArt LivesOf(M3ElementKind kind) =>
        kind switch
        {
            M3ElementKind.Ground => new LivesArt("obstacles/ground"),
            M3ElementKind.GoldGround => new LivesArt("obstacles/gold-ground"),
            _ => PiecePictures.WithLives[kind],
        };

    /// <summary>
    /// Empty fireworks have the same element kind as full ones and differ by the isEmptyFireworks
    /// flag alone. The table of pictures is keyed by kind and Lives already uses its entry for the
    /// full ones, so the art is named here.
    /// </summary>
    private static PaletteItem EmptyFireworks()
    {
        var art = new LivesArt("obstacles/fireworks-empty");
        return Tool(
            "Empty Fireworks",
            PaletteItemKind.Element,
            item =>
            {
                (item.elemKind, item.isEmptyFireworks) = (M3ElementKind.Fireworks, true);
                Levels(item, lives => art[lives], art.Most);
            }
        );
    }

    /// <summary>A piece that takes a colour: the rainbow picture on the card, the wheel steps the cursor's colour.</summary>
    private static PaletteItem Colored(M3ElementKind kind)
    {
        var art = PiecePictures.WithColor[kind];
        return Tool(
            kind.ToString(),
            PaletteItemKind.Element,
            item =>
            {
                (item.elemKind, item.firstLife) = (kind, art.Any);
                // The first picture is the one for any colour; the sprites stored here are for the
                // ten marble colours, and other colours that the art may list are filtered out by
                // MarbleColors.
                foreach (var (color, sprite) in MarbleColors(art))
                    item.ColorSprites[color] = sprite;
            }
        );
    }

    /// <summary>A piece whose lives show as a number of steps with the same picture.</summary>
    private static PaletteItem Leveled(M3ElementKind kind, int most) =>
        Tool(
            kind.ToString(),
            PaletteItemKind.Element,
            item =>
            {
                item.elemKind = kind;
                var picture = Art(PiecePictures.Plain[kind]);
                // The picture is looked up once and used for each level, so the steps differ in
                // their number only. With 6 steps the seventh to ninth slots stay null; with 9 all
                // are filled.
                Levels(item, _ => picture, most);
            }
        );

    // A cupcake's first level draws the empty stand; the next ones put the cake on it with more layers.
    private static PaletteItem Cupcake() =>
        Tool(
            "Cupcake",
            PaletteItemKind.Element,
            item =>
            {
                item.elemKind = M3ElementKind.Cupcake;
                var (stand, cake) = (Art("obstacles/cupcake_stand_1"), Art("obstacles/cupcake_whole"));
                // Level 1 gets the stand, while levels 2 and 3 get the same cake picture, so the
                // card does not tell those two apart.
                Levels(item, lives => lives == 1 ? stand : cake, 3);
            }
        );

    // A mold's number is how many pieces of its content the player must bring to it; the wheel steps it.
    private static PaletteItem Mold()
    {
        var item = Tool(
            "Mold",
            PaletteItemKind.Element,
            item =>
            {
                (item.elemKind, item.firstLife) = (M3ElementKind.Mold, Art("goals/mold"));
                (item.minTimerValue, item.maxTimerValue, item.timerStep, item.timerValue) = (1, 60, 1, 15);
            }
        );
        // The number is applied after Tool has run, because WithNumber reads the starting value,
        // 15, that was set while the item was being configured.
        return WithNumber(item);
    }

    // A snowman may stand mirrored: the card turns its one picture over for that (see the spring rule of the item).
    private static PaletteItem SnowGenerator() =>
        Tool(
            "Snow Generator",
            PaletteItemKind.Element,
            item =>
            {
                item.elemKind = M3ElementKind.SnowGenerator;
                var snowman = Art("obstacles/snowman");
                // The list holds two entries, as the spring's does, one for each way the piece can
                // stand; here both are the same sprite, since the card is turned over and not
                // redrawn.
                item.springSprites = [snowman, snowman];
                item.firstLife = snowman;
            }
        );

    /// <summary>
    /// Turns on the number that ItemTemplate leaves hidden and passes the item its own starting
    /// value through ChangeTimerTo. Call it on a finished tool whose timer fields are set: 6 for an
    /// ice bomb, 15 for a mold.
    /// </summary>
    private static PaletteItem WithNumber(PaletteItem item)
    {
        item.TextLabel.Object.SetActive(true);
        item.ChangeTimerTo(item.timerValue);
        return item;
    }

    /// <summary>
    /// Keeps the ten marble colours by comparing enum values, so it relies on Marble1 to Marble10
    /// standing together in M3Color: a colour declared between them would be let through as well.
    /// </summary>
    private static IEnumerable<KeyValuePair<M3Color, Sprite>> MarbleColors(ColorArt art) =>
        art.ByColor().Where(pair => pair.Key is >= M3Color.Marble1 and <= M3Color.Marble10);

    private static PaletteItem Plain(M3ElementKind kind) => Plain(kind, PiecePictures.Plain[kind]);

    /// <summary>
    /// For pieces that the board's surface draws, the picture is looked up in the surface's table
    /// and not in PiecePictures.Plain; the card is made the same way.
    /// </summary>
    private static PaletteItem SurfacePiece(M3ElementKind kind) => Plain(kind, SurfaceCatalog.Pictures[kind]);

    private static PaletteItem Plain(M3ElementKind kind, string art) =>
        Tool(kind.ToString(), PaletteItemKind.Element, item => (item.elemKind, item.firstLife) = (kind, Art(art)));

    /// <summary>
    /// Combines the two kinds of stepping: a sprite for each marble colour, as in Colored, and a
    /// counter that starts at 6 and runs from 3 to 15 in steps of 1.
    /// </summary>
    private static PaletteItem IceBomb()
    {
        var art = PiecePictures.WithColor[M3ElementKind.IceBomb];
        var bomb = Tool(
            "Ice Bomb",
            PaletteItemKind.Element,
            item =>
            {
                item.elemKind = M3ElementKind.IceBomb;
                item.firstLife = art.Any;
                (item.minTimerValue, item.maxTimerValue, item.timerStep, item.timerValue) = (3, 15, 1, 6);
                foreach (var (color, sprite) in MarbleColors(art))
                    item.ColorSprites[color] = sprite;
            }
        );
        return WithNumber(bomb);
    }

    private static PaletteItem EvoBomb() =>
        Tool(
            "Evo Bomb",
            PaletteItemKind.Element,
            item =>
            {
                item.elemKind = M3ElementKind.EvoBomb2;
                // The sprites run in the order of the bomb kinds, so index 0 is the picture of
                // EvoBomb2, the kind set above. The kind and the first sprite have to be changed
                // together.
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
                // Index 0 is the horizontal spring and index 1 the vertical one, so a fresh card
                // shows the vertical spring, not the first in the list.
                item.firstLife = item.springSprites[1];
            }
        );

    // A blocker drawn once for all its lives (a turnstile) has one picture for each of its levels.
    private static PaletteItem ElementBlocker(M3ElementBlockerKind kind, string stem, int most, int lives = 1) =>
        Tool(
            kind.ToString(),
            PaletteItemKind.Blocker,
            item =>
            {
                (item.blockerKind, item.elemBlockerKind) = (M3BlockerKind.kElement, kind);
                // Here most counts the numbered pictures, and lives matters only when there is a
                // single one. Chain, with 3, loads chain_1 to chain_3; Turn, with 1 picture and 3
                // lives, loads "blockers/turn" without a number and uses it for three levels;
                // Vine, with 1 and the default 1, gets one level.
                if (most == 1)
                {
                    var picture = Art(stem);
                    Levels(item, _ => picture, lives);
                }
                else
                    Levels(item, level => Art($"{stem}_{level}"), most);
            }
        );

    /// <summary>
    /// Each family of blockers pairs its blockerKind with a field of its own: kElement with
    /// elemBlockerKind, kCell with cellBlockerKind, CellDynamic with cellDynamicBlockerKind. Set
    /// both halves of the pair when adding a tool.
    /// </summary>
    private static PaletteItem CellBlocker(M3CellBlockerKind kind, string art) =>
        Tool(
            kind.ToString(),
            PaletteItemKind.Blocker,
            item => (item.blockerKind, item.cellBlockerKind, item.firstLife) = (M3BlockerKind.kCell, kind, Art(art))
        );

    /// <summary>
    /// Mist may have up to 99 lives but has one picture, so maxLives is set directly; Levels has
    /// only nine picture slots to fill.
    /// </summary>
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

    // The sizes of buried topazes and worms, width by height, in the order of the board's sets.
    private static readonly (int Width, int Height)[] TopazSizes =
    [
        (1, 1),
        (2, 1),
        (1, 2),
        (2, 2),
        (3, 2),
        (2, 3),
        (3, 3),
    ];

    /// <summary>
    /// The order is not that of the topazes: index 3 is 3 by 1 here and 2 by 2 there, so a step
    /// number means nothing without its own table.
    /// </summary>
    private static readonly (int Width, int Height)[] WormSizes = [(1, 1), (2, 1), (1, 2), (3, 1), (1, 3), (2, 2)];

    private static PaletteItem Topaz() => Buried("Topaz", M3TopazKind.Topaz, "topaz", TopazSizes);

    private static PaletteItem Worm() => Buried("Worm", M3TopazKind.Worm, "worm", WormSizes);

    // Each step of the tool is the next size of the board's set, so that the card shows what a click buries.
    private static PaletteItem Buried(string name, M3TopazKind kind, string art, (int Width, int Height)[] sizes) =>
        Tool(
            name,
            PaletteItemKind.Topaz,
            item =>
            {
                item.topazKind = kind;
                // The sprite at each index belongs to the size at the same index, and the file
                // name is made from that size: the topaz at index 1, (2, 1), is
                // "buried/topaz_2x1". A new size therefore needs a picture named the same way.
                item.topazSprites = [.. sizes.Select(size => Art($"buried/{art}_{size.Width}x{size.Height}"))];
                item.firstLife = item.topazSprites[0];
            }
        );

    private static PaletteItem Protector(ProtectionSet protections) =>
        Tool(
            "Protection",
            PaletteItemKind.Protector,
            item =>
            {
                // At its first step the tool blocks the cell with a no-place piece; the next steps protect it.
                (item.protectionSet, item.elemKind) = (protections, M3ElementKind.NoPlace);
                // A set with no icon for NoPlace leaves the card without a picture here, where the
                // plain indexer would throw.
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
                // Groups are numbered from 1 and the list from 0, so group 1 is at index 0 and
                // group 6 at index 5.
                item.groupSprites = [.. Enumerable.Range(1, 6).Select(group => Art($"markers/modifier_group_{group}"))];
                item.firstLife = item.groupSprites[0];
            }
        );

    private static PaletteItem ColorChanger() =>
        Tool(
            "Colour Changer",
            PaletteItemKind.Modifier,
            item =>
            {
                item.ModifierKind = M3ModifierKind.ColorChanger;
                // The colour changer shares the Modifier tool kind with the colour groups and is
                // told apart by its ModifierKind; it uses the same sprite list, with one entry.
                item.groupSprites = [Art("markers/modifier_color-changer")];
                item.firstLife = item.groupSprites[0];
            }
        );

    /// <summary>
    /// Sets the number of steps and a picture for each. With most at 3, art is called for 1, 2 and
    /// 3 and the fourth to ninth slots become null. The first picture is asked for whatever most
    /// is, and a most above nine would raise maxLives without adding pictures, as the item has nine
    /// slots.
    /// </summary>
    private static void Levels(PaletteItem item, Func<int, Sprite> art, int most)
    {
        item.maxLives = most;
        (item.firstLife, item.secondLife, item.thirdLife) = (art(1), Level(2), Level(3));
        (item.forthLife, item.fifthLife, item.sixthLife) = (Level(4), Level(5), Level(6));
        (item.seventhLife, item.eighthLife, item.ninthLife) = (Level(7), Level(8), Level(9));
        // The check comes before the call, so art is not asked for a level beyond most, for which
        // there may be no picture to load.
        Sprite? Level(int lives) => lives <= most ? art(lives) : null;
    }

    /// <summary>
    /// The common path of the tools: a fresh card, its kind, then the factory's own settings. The
    /// configure step must set firstLife, directly or through Levels, because the card's picture is
    /// taken from it.
    /// </summary>
    private static PaletteItem Tool(string name, PaletteItemKind kind, Action<PaletteItem> configure)
    {
        var item = ItemTemplate(name);
        item.kind = kind;
        configure(item);
        // This has to follow configure, since firstLife is not set before it. It also means that a
        // sprite put straight on displayedImage inside configure would be overwritten.
        item.displayedImage.Sprite = item.firstLife;
        return item;
    }
}
