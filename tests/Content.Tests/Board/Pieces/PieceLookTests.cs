/*
 * Draws three contact sheets: marbles and bonuses, obstacles and blockers, and the spare views. A
 * test opens a PieceSheet sized for its content, adds captioned groups from left to right, breaks
 * rows with NextRow and ends with Save, which makes the game draw everything. The order of the
 * calls is the layout, so moving a group moves those after it. Nothing checks that a group fits,
 * so the columns and rows given to the sheet must grow with what is added.
 */
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.CellBlockers;
using Zentor.Board.Views.Obstacles;
using Zentor.Board.Views.Tiles;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Zentor.Board.Model.Kinds.M3ElementKind;
using static Zentor.Content.Tests.Board.Pieces.PieceStage;

namespace Zentor.Content.Tests.Board.Pieces;

/// <summary>Draws the contact sheets of docs/pieces.md; anything that is missing from them fails the run.</summary>
public sealed class PieceLookTests
{
    private static readonly M3Color[] Colors = [.. BoardPalette.Marbles.Select(marble => marble.Color)];

    [Fact]
    public void MarblesAndBonuses()
    {
        // Seven rows: the marbles, the colour changers, and one for each of the five AddColors
        // calls, which start their own row.
        using var sheet = new PieceSheet(columns: 15, rows: 7);
        M3Color[] marbles = [.. Colors, M3Color.Coin, M3Color.Chameleon, M3Color.Random];
        sheet.Add("Marbles", marbles.Select(color => Element(Marble, color)));
        sheet.Add("Springs", new M3SpringElement { isHor = true }, new M3SpringElement());
        sheet.NextRow();
        sheet.Add("Colour changers", Colors.Select(Changer));
        (M3ElementKind Bonus, bool IsHorizontal)[] badges =
        [
            (Kite, false),
            (Spring, true),
            (Spring, false),
            (EvoBomb3, false),
            (Lightning, false),
        ];
        // The badge can be set only on a piece that is already shown. Add returns the holders in
        // the order of the elements, so Zip pairs each with its badge.
        foreach (
            var (holder, badge) in sheet
                .Add("Bonus badges", badges.Select(_ => Element(Marble, M3Color.Marble4)))
                .Zip(badges)
        )
            holder.ShowBonusIcon(badge.Bonus, badge.IsHorizontal);

        AddColors("Lightning", Lightning);
        sheet.Add("Bombs", Element(EvoBomb2), Element(EvoBomb3), Element(EvoBomb4), Element(EvoBombRandom));
        AddColors("Ice bombs", IceBomb);
        sheet.Add("Kite and honey kite", Element(Kite), Element(HoneyKite));
        sheet.Add("Cherry and souvenir", Element(Cherry), Element(Souvenir));
        AddColors("Buckets", ColorizedBlocker);
        sheet.Add("Hearts", Element(Heart), Element(HeartPair));
        AddColors("Flower beds", ColorizedGround);
        AddColors("Flasks", TransformerColorizedBlocker);
        sheet.Save("pieces-colours");

        // Starts the row before adding, unlike AddLives, so groups added afterwards continue on
        // the same row. None comes last to show the piece without a colour.
        void AddColors(string caption, M3ElementKind kind)
        {
            sheet.NextRow();
            sheet.Add(caption, Colors.Append(M3Color.None).Select(color => Element(kind, color)));
        }
    }

    [Fact]
    public void ObstaclesAndBlockers()
    {
        // The fullest rows are 18 cells wide, for example 4 + 3 + 3 + 3 + 5 in the first. Four
        // plain rows of 1.3 and two large ones of 2.3 make 9.8 cells, which fits in 7.7 × 1.3 =
        // 10.01.
        using var sheet = new PieceSheet(columns: 18, rows: 7.7f);
        AddLives(
            ("Crate", Box, 4),
            ("Granite", Granite, 3),
            ("Fixed granite", StaticGranite, 3),
            ("Bin", Trash, 3),
            ("Ice cube", IceCube, 5)
        );
        AddLives(
            ("Jelly cube", JellyCube, 3),
            ("Honey pot", HoneyPot, 3),
            ("Fireworks", Fireworks, 3),
            ("Soil", Ground, 3),
            ("Gold soil", GoldGround, 3),
            ("Bush", Bush, 1),
            ("Bramble", ImmortalBush, 1),
            ("Cloud", Clouds, 1)
        );
        sheet.Add(
            "Lamp, lit at no lives",
            Enumerable.Range(0, 4).Select(lives => Element(DisjointGroup, lives: lives))
        );
        sheet.Add("Empty fireworks", Enumerable.Range(1, 3).Select(EmptyFireworks));
        // The first snowman stays as it is; the second is mirrored and the third stopped, which
        // takes the holders that Add returns.
        var snowmen = sheet.Add(
            "Snowman: mirrored, stopped",
            Enumerable.Range(0, 3).Select(_ => Element(SnowGenerator))
        );
        ((M3SnowGeneratorView)snowmen[1].elemView!).SetMirrored(true, animate: false);
        ((M3SnowGeneratorView)snowmen[2].elemView!).AnimateDisable();
        AddLives(("Safe", BlockerWithTask, 1), ("Crab", Migrator, 2));

        // The colour under a blocker is picked by lives + 1, so ice with five lives reaches index
        // 6 and needs at least seven colours in the palette.
        foreach (
            var (kind, most) in new[]
            {
                (M3ElementBlockerKind.Chain, 4),
                (M3ElementBlockerKind.Ice, 5),
                (M3ElementBlockerKind.Jelly, 3),
                (M3ElementBlockerKind.Gold, 2),
                (M3ElementBlockerKind.Turn, 3),
                (M3ElementBlockerKind.Vine, 1),
            }
        )
            sheet.Add(
                kind.ToString(),
                Enumerable.Range(1, most).Select(lives => Covered(kind, lives, Colors[lives + 1]))
            );
        sheet.NextRow();

        // Cells are numbered row by row from the top left. Leaving out cell 1 makes an L, so the
        // joined tray has an inner corner, and cell 2 shows a tray without lives.
        sheet.AddLarge("Cupcakes", cell => cell == 1 ? null : Element(Cupcake, lives: cell == 2 ? 0 : 1));
        sheet.AddLarge(
            "Mold",
            cell =>
                cell == 0
                    ? null
                    : new M3MoldElem
                    {
                        targetKind = M3MoldKind.Fox,
                        targetCount = 12,
                        isCounter = cell == 3,
                    }
        );
        // The lives run 0, 1, 2, 0 over the four cells, so the states are seen joined to one
        // another.
        sheet.AddLarge("Rock pool", cell => Element(MatchAround, lives: cell % 3));
        AddWhole("Ship in a bottle", BigSouvenir, 1);
        AddWhole("Freezer", Freezer, 1);
        AddWhole("Bottle crate", ColorizedMatchAround, 1);
        sheet.NextRow();
        foreach (var lives in Enumerable.Range(1, LivesArt.Limit))
            AddWhole($"Bookcase {lives}", MatchAroundWhole, lives);
        sheet.Save("pieces-obstacles");

        // Only the top left cell gets an element; the other three get bare tiles for its picture
        // to spread over.
        void AddWhole(string caption, M3ElementKind kind, int lives) =>
            sheet.AddLarge(caption, cell => cell == 0 ? Element(kind, lives: lives) : null);

        // One group per kind, with lives from 1 to its most, and then a new row. Groups added
        // before the call share its row, as the lamps and snowmen do with the safe.
        void AddLives(params (string Caption, M3ElementKind Kind, int Most)[] kinds)
        {
            foreach (var (caption, kind, most) in kinds)
                sheet.Add(caption, Enumerable.Range(1, most).Select(lives => Element(kind, lives: lives)));
            sheet.NextRow();
        }
    }

    [Fact]
    public void SpareViews()
    {
        using var sheet = new PieceSheet(columns: 9, rows: 4.8f);
        // Views that join to their neighbours or cover cells are keyed true and drawn two by two;
        // the others are drawn singly.
        var spares = Spares().ToLookup(view => view is M3TileableBaseView or M3BaseCellBlockerView);
        // The chunk is as long as the sheet is wide, so the two nines must change together.
        foreach (var row in spares[false].Chunk(9))
        {
            // The caption is the type name without its last four letters and its prefixes:
            // M3NativeCupcakeView becomes "Nat. Cupcake". The element is a marble for every
            // template, since only the view is of interest.
            foreach (var template in row)
                sheet.Add(
                    template.GetType().Name[..^4].Replace("M3", "").Replace("Native", "Nat. ").Replace("Evo", ""),
                    [sheet.Stage.Show(Element(Marble, lives: 3), template)]
                );
            sheet.NextRow();
        }
        foreach (var template in spares[true])
            sheet.AddLarge(template.Object.Name, cell => cell == 1 ? null : Part(cell), template);
        sheet.Save("pieces-spare", alsoSmall: false);

        // One mold element serves all these templates: two lives in the first cell, one in the
        // others, and the counter only in the last.
        static M3Element Part(int cell) =>
            new M3MoldElem
            {
                lives = cell == 0 ? 2 : 1,
                targetKind = M3MoldKind.Owl,
                targetCount = 7,
                isCounter = cell == 3,
            };
    }

    private static M3Element EmptyFireworks(int lives) => new M3FireworksElement { lives = lives, isEmpty = true };
}
