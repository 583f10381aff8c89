/*
 * Checks that the editor's palette offers, draws and names what the board needs. Tests that look
 * at pictures or layout call Shown, which builds the palette in a UIGame that the caller must
 * dispose. The coverage, title and buried-size tests need no screen and read the structure from
 * PaletteContent.CreateStructure directly. The coverage test turns both tools and level contents
 * into text labels, the first in its own switch and the second in KindsOn, so a change to the
 * wording of one must be made in the other.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Sources;
using Zentor.Content.Board.Pieces;
using Zentor.Content.Board.Surface;
using Zentor.Content.Editor.Palette;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI;
using Zentor.Editor.Palette;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Tests.Editor.Palette;

/// <summary>The editor's palette as laid out: every tool carries the art its value rules step through.</summary>
public sealed class PaletteContentTests
{
    [Fact]
    public void EveryToolShowsBoardArtAndStepsThroughItsValuesWithoutLosingIt() =>
        Isolated.Run(() =>
        {
            var (ui, builder) = Shown();
            using var game = ui;
            Assert.Equal(
                ["Cells", "Marbles", "Pieces", "Bonuses", "Shapes", "Blockers", "Ground", "Tiles"],
                Areas(builder)
            );

            // The picture is checked before any click, so a tool that starts without one fails
            // with a different message from a tool that loses it while stepping.
            foreach (var item in builder.Items)
            {
                Assert.True(item.displayedImage.Sprite is not null, $"{item.Object.Name} shows no picture");
                item.itemDelegate = new SteppingDelegate();
                // Eight right clicks, with shift held on clicks 0, 3 and 6, mix both ways of
                // stepping: three clicks with shift and five without.
                for (var click = 0; click < 8; click++)
                    item.OnClick(MouseButton.Right, shift: click % 3 == 0);
                if (item.kind == PaletteItemKind.Modifier)
                    item.OnModifierChange(true);
                // Marble colour items may end a run of clicks with no sprite, so they are exempt
                // here, though they too had to show one before the first click.
                Assert.True(
                    item.displayedImage.Sprite is not null || item.IsMarbleColorItem,
                    $"{item.Object.Name} lost its picture at level {item.curLevel}"
                );
            }
        });

    // Tools that step through looks of their own: a spring's and a snowman's ways round, a cupcake's layers.
    private static readonly M3ElementKind[] OwnSteps =
    [
        M3ElementKind.Spring,
        M3ElementKind.SnowGenerator,
        M3ElementKind.Cupcake,
    ];

    /// <summary>
    /// A piece that has one picture shows it in the palette, from the same table as the thumbnails and the goals take
    /// it (the surface's own for what the surface draws), so that the editor never shows one piece in two pictures.
    /// </summary>
    [Fact]
    public void EveryToolOfAPieceWithOnePictureShowsThatPicture() =>
        Isolated.Run(() =>
        {
            var (ui, builder) = Shown();
            using var game = ui;
            // ToDictionary throws on a repeated key, so a kind listed in both tables fails the
            // test here rather than letting one picture hide the other.
            var pictures = PiecePictures.Plain.Concat(SurfaceCatalog.Pictures).ToDictionary();
            var checkedKinds = new List<M3ElementKind>();
            foreach (var item in builder.Items.Where(item => item.kind == PaletteItemKind.Element))
            {
                // Kinds with no entry in either table are passed over in silence, as are those in
                // OwnSteps, whose first look need not be the table's picture.
                if (!pictures.TryGetValue(item.elemKind, out var art) || OwnSteps.Contains(item.elemKind))
                    continue;
                // The comparison is by reference: firstLife must be the very object that Art
                // returns for that name, and a second sprite with the same look would fail.
                Assert.True(
                    ReferenceEquals(Zentor.Content.Board.Kit.BoardArt.Art(art), item.firstLife),
                    $"{item.Object.Name} shows another picture than its {art}"
                );
                checkedKinds.Add(item.elemKind);
            }
            // The loop skips whatever has no table entry, so it could pass without comparing
            // anything. These three kinds prove that it reached real pieces.
            Assert.Contains(M3ElementKind.ImmortalBush, checkedKinds);
            Assert.Contains(M3ElementKind.MatchAroundWhole, checkedKinds);
            Assert.Contains(M3ElementKind.ColorizedMatchAround, checkedKinds);
        });

    [Fact]
    public void EveryPieceBlockerAndBuriedKindOfTheShippedLevelsHasATool() =>
        Isolated.Run(() =>
        {
            var tools = PaletteContent
                .CreateStructure(PaletteContent.Protections())
                .Areas.SelectMany(area => area.Items);
            // Each tool becomes a label of its category and kind, such as "element Heart" or
            // "buried Worm". The unguarded Blocker arm takes whatever the two guarded ones leave,
            // so a blocker that is neither kElement nor kCell counts as dynamic. The last arm
            // gives a bare kind with no prefix, which matches nothing that KindsOn yields.
            var offered = tools
                .Select(tool =>
                    tool.kind switch
                    {
                        PaletteItemKind.Element => $"element {tool.elemKind}",
                        PaletteItemKind.Blocker when tool.blockerKind == M3BlockerKind.kElement =>
                            $"blocker {tool.elemBlockerKind}",
                        PaletteItemKind.Blocker when tool.blockerKind == M3BlockerKind.kCell =>
                            $"cell {tool.cellBlockerKind}",
                        PaletteItemKind.Blocker => $"dynamic {tool.cellDynamicBlockerKind}",
                        PaletteItemKind.Topaz => $"buried {tool.topazKind}",
                        PaletteItemKind.Modifier => $"modifier {tool.ModifierKind}",
                        _ => $"{tool.kind}",
                    }
                )
                .ToHashSet();

            // A set keeps one entry per label however many levels use it, and its sorting puts the
            // missing labels in a steady order when the final assertion fails.
            var used = new SortedSet<string>();
            foreach (var file in Directory.GetFiles(AssetFiles.FullPath("levels"), "level_*.json"))
            {
                var level = new M3Level();
                level.Config(LevelsUtils.DeserializeLevel(File.ReadAllText(file)));
                foreach (var tier in level.EnumerateTiers())
                    used.UnionWith(KindsOn(tier));
            }

            // With no level files, or with levels read as empty, the set would be empty and the
            // last check would pass for nothing. These two labels rule that out.
            Assert.Contains("element Heart", used);
            Assert.Contains("buried Worm", used);
            // The check runs one way: each label used in a level needs a tool, while a tool that
            // no level uses is allowed.
            Assert.Equal([], used.Except(offered));
        });

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void EveryAreaHasItsTitleInTheLocale(string language)
    {
        var texts = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(AssetFiles.FullPath($"locales/{language}/editor_palette.json"))
        )!;
        // The names come from the structure, and KeyFor turns each into its locale key, so an area
        // added to the palette needs an entry in both languages before this passes.
        var areas = PaletteContent.CreateStructure(PaletteContent.Protections()).Areas.Select(area => area.Name);
        Assert.All(areas, name => Assert.True(texts.ContainsKey(AreaTitle.KeyFor(name)), $"{name} has no title"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void TheSmartDropButtonIsCalledAsThePopupItOpens(string language)
    {
        // The indexer throws when a key is absent, so a missing text fails the test instead of
        // letting two absent values compare as equal.
        string Text(string file, string key) =>
            System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(
                File.ReadAllText(AssetFiles.FullPath($"locales/{language}/{file}.json"))
            )![key];

        Assert.Equal(Text("editor_palette", "editor_palette/smart_drop"), Text("editor", "editor/smart_drop"));
    }

    [Fact]
    public void EachBuriedToolShowsTheSizeThatTheBoardBuriesAtEachStep() =>
        Isolated.Run(() =>
        {
            var tools = PaletteContent
                .CreateStructure(PaletteContent.Protections())
                .Areas.SelectMany(area => area.Items);
            // Each row ties a buried kind to the set of sizes the board uses and to the prefix of
            // its art names.
            foreach (
                var (kind, set, art) in new[]
                {
                    (M3TopazKind.Topaz, Buried.Topazes(), "topaz"),
                    (M3TopazKind.Worm, Buried.Worms(), "worm"),
                }
            )
            {
                // Single throws unless exactly one buried tool exists for the kind, so a missing
                // tool and a doubled one both fail here.
                var tool = tools.Single(tool => tool.kind == PaletteItemKind.Topaz && tool.topazKind == kind);
                // Names are compared in order and in number, so step i of the tool must match size
                // i of the set. An entry of width 2 and height 1 in the topaz set asks for
                // "board/buried/topaz_2x1".
                Assert.Equal(
                    set.Topazes.Select(info => $"board/buried/{art}_{info.width}x{info.height}"),
                    tool.topazSprites.Select(sprite => sprite.Name)
                );
            }
        });

    // Every thing on a tier that a tool places, named as the palette names its tools; fillers belong to their root, and
    // the evo bomb tool steps through the three sizes.
    private static IEnumerable<string> KindsOn(M3Tier tier)
    {
        foreach (var element in tier.elements)
        {
            if (element is null)
                continue;
            // Only the element label is withheld for these kinds. Their blocker and modifiers are
            // still reported below.
            if (
                element.kind
                is not (
                    M3ElementKind.BigSouvenirFiller
                    or M3ElementKind.MatchAroundWholeFiller
                    or M3ElementKind.FreezerFiller
                    or M3ElementKind.ColorizedMatchAroundFiller
                    or M3ElementKind.HeartPair
                )
            )
                yield return element.kind is M3ElementKind.EvoBomb3 or M3ElementKind.EvoBomb4
                    ? "element EvoBomb2"
                    : $"element {element.kind}";
            if (element.blocker is { } blocker)
                yield return $"blocker {blocker.elemBlockerKind}";
            // Clouds sits on an element as a modifier, but it is matched against a tool of the
            // Element kind and so takes that label.
            foreach (var modifier in element.Modifiers.Keys)
                yield return modifier == M3ModifierKind.Clouds ? "element Clouds" : $"modifier {modifier}";
        }
        foreach (var cell in tier.cells)
        {
            // The three checks are independent, so one cell can yield up to three labels, and a
            // null cell yields none.
            if (cell?.blocker is { } blocker)
                yield return $"cell {blocker.cellBlockerKind}";
            if (cell?.dynamicBlocker is { } mist)
                yield return $"dynamic {mist.kind}";
            if (cell?.topaz is { } topaz)
                yield return $"buried {topaz.kind}";
        }
    }

    [Fact]
    public void ThePaletteReadsAtTheSmallestWindowAndFoldsItsAreas() =>
        Isolated.Run(() =>
        {
            var (ui, builder) = Shown();
            using var game = ui;
            game.Game.CheckLayouts("editor-palette", () => builder);

            // Child 2 is the "Pieces" area, by the order that the first test asserts. Moving an
            // area ahead of it would make this fold another one.
            var pieces = builder.AreasContainer.Object.Children[2].Get<PaletteItemAreaView>()!;
            game.Game.Click(pieces.ExpandButton);
            Assert.False(pieces.IsExpanded);
            game.Game.Step(2);
            game.Game.KeepPicture("editor-palette-folded");
        });

    /// <summary>
    /// Reads the text each area view displays, in child order, so the caller's comparison covers
    /// the order of the areas as well as their wording.
    /// </summary>
    private static IEnumerable<string> Areas(PalettePanelBuilder builder) =>
        builder.AreasContainer.Object.Children.Select(area => area.Get<PaletteItemAreaView>()!.Name.Text);

    private static (UIGame Game, PalettePanelBuilder Builder) Shown()
    {
        var areas = Column().Named("Palette").Spaced(10f);
        var panel = Panel(areas.Object).Named("Palette Panel").At(Anchor.Center);
        var ui = new UIGame(() => new UIRoot().Add(panel));
        // The structure, container and template are all set before Build is called, and the items
        // are read only after it.
        var builder = panel.Object.Add(
            new PalettePanelBuilder
            {
                DefaultStructure = PaletteContent.CreateStructure(PaletteContent.Protections()),
                AreasContainer = areas.Object.Require<UIRect>(),
                AreaTemplate = PaletteContent.AreaTemplate(),
            }
        );
        builder.Build();
        // The level depends on the order of the colour enum: Marble4 and the colours before it go
        // to level 1, and those after it to level 2. Callers thus get these items already at a
        // chosen level.
        foreach (var item in builder.Items.Where(item => item.IsMarbleColorItem))
            item.ChangeLevelTo(item.elemColor <= Zentor.Board.Model.Kinds.M3Color.Marble4 ? 1 : 2);
        ui.Game.Step(2);
        return (ui, builder);
    }

    // Answers as the editor does for a palette item, so that each right click steps the item's own value.
    private sealed class SteppingDelegate : IPaletteItemDelegate
    {
        public bool PaletteItemCanBeSelected(PaletteItem item) => true;

        /// <summary>
        /// The notifications do nothing, because the test reads the outcome from the item itself.
        /// </summary>
        public void PaletteItemSelected(PaletteItem item) { }

        public void PaletteItemChangedLevelTo(PaletteItem item, int lvl) { }

        public bool PaletteItemInteractibleOnRightClick(PaletteItem item) => true;

        /// <summary>
        /// Answering false lets a right click step the value without asking for the item to be
        /// selected too.
        /// </summary>
        public bool PaletteItemMustBeSelectedOnRightClick(PaletteItem item) => false;

        public void PaletteItemLeftClicked(PaletteItem item) { }

        public void PaletteItemWeightInputChanged(PaletteItem item) { }

        public void OpenSettings(PaletteItem item) { }
    }
}
