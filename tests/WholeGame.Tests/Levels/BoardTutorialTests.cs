using System.Text.RegularExpressions;
using Quorvel.Locales;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Zentor.Autoplay.Inside;
using Zentor.Board.Engine.Strategies.Tap;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Damage;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Randomness;
using Zentor.Board.Model.Sources;
using Zentor.Board.Model.Tutorials;
using Zentor.Content.Match;
using Zentor.GameFlow.Match.Hud;
using Zentor.GameFlow.Match.Tutorials;
using Zentor.UI.Hud;

namespace Zentor.WholeGame.Tests.Levels;

public sealed class BoardTutorialTests
{
    private const float FrameSeconds = 0.1f;

    // Enough draws of the board's random animals to meet one that a level forgot to fix.
    private const int Seeds = 6;

    // Enough animals for a taught lightning to sweep the board, rather than a handful that ends the lesson flat.
    private const int LeastLightningTargets = 8;

    private static readonly Position[] Sides = [Position.Up, Position.Down, Position.Left, Position.Right];

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1280, 720)]
    [InlineData("en", 1024, 768)]
    [InlineData("ru", 1024, 768)]
    [InlineData("en", 1920, 1080)]
    [InlineData("ru", 1920, 1080)]
    public void EveryTutorialCanBeReadAndFollowedToItsEnd(string language, int width, int height)
    {
        using var installation = new Installation { Language = language, Window = (width, height) };
        installation.RunFromCity(game =>
        {
            game.FrameSeconds = FrameSeconds;
            game.SkipOffers();
            foreach (var index in MatchCatalog.Tutorials.Turorials.Keys)
            {
                (game.Profile.LevelCounter, game.Profile.Lives) = (index, 5);
                game.OpenLevelPopup();
                game.EnterLevel();

                var shown = 0;
                game.FollowTutorial(step =>
                {
                    // The bubble has popped in, and what it stands for has stepped aside.
                    game.StepFor(0.5f);
                    if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
                        game.Screenshot(
                            Path.Combine(folder, $"lesson-{index + 1:00}-{++shown}-{language}-{width}x{height}.png")
                        );
                    Inspect(game, step, language);
                });

                Assert.False(game.Board.tutorialEngine.IsTutorialRunning, $"Level {index + 1} goes on teaching.");
                game.LeaveLevel();
            }
        });
    }

    // The animals around a lesson's group are drawn at random unless the level fixes them, and one of the group's
    // colour would join it: the tap would collect more than the lesson lights, and perhaps make a bonus it never names.
    // Each animal next to the group must therefore be fixed in the level file in another colour; a few seeds then show
    // that the tap takes just what is lit.
    [Fact]
    public void TheCellsThatALessonLightsAreTheWholeGroupThatItsTapCollects()
    {
        using var installation = new Installation();
        installation.RunFromCity(game =>
        {
            game.FrameSeconds = FrameSeconds;
            var pack = AssetLibrary.Load<LevelPackContainer>(AssetLevelsManager.DefaultPackAssetPath)!.Levels;
            foreach (var (index, tiers) in MatchCatalog.Tutorials.Turorials)
            {
                // Only the first step that asks for a move meets the board as the level draws it: the steps that only
                // talk before it change nothing there. A booster's step lights what the booster reaches, not a group.
                var steps = tiers.Tier[0].Tutorials;
                var talks = steps.TakeWhile(talk => talk.tutorialKind == TutorialKind.UITutorial).ToList();
                if (
                    steps.Skip(talks.Count).FirstOrDefault()
                    is not {
                        tutorialKind: TutorialKind.ElementTutorial,
                        clickByKind: false,
                        clickableElements: [var tap, ..],
                    } step
                )
                    continue;
                var cells = step.highlightableElements is [] ? step.clickableElements : step.highlightableElements;
                var lit = cells.Select(cell => (Position)cell).ToHashSet();
                var around = lit.SelectMany(cell => Sides.Select(side => cell + side)).Except(lit).ToHashSet();
                var fixedColours = LevelsUtils
                    .LoadLevel(LevelLocation.Resources, pack[index])
                    .FirstTier.Elements.Where(record =>
                        record is { Kind: M3ElementKind.Marble, Color: > M3Color.Random }
                    )
                    .ToDictionary(record => new Position(record.Row, record.Column), record => record.Color);
                for (var seed = 0; seed < Seeds; seed++)
                {
                    OpenAtItsLesson(game, index, seed);
                    foreach (var talk in talks)
                    {
                        var text = talk.tutorialText.Localize()!;
                        game.StepUntil($"\"{talk.tutorialText}\" is said", () => game.VisibleTexts().Contains(text));
                        game.ClickWhenReady("Tap Area");
                    }

                    // A group of bonuses takes in no animal, so only a group of animals needs its neighbours fixed.
                    var tapped = game.Board.GetElementAt(tap.Y, tap.X)!;
                    var joinable = Tap2Strategy.IsValidMarble(tapped) ? around : [];
                    foreach (var cell in joinable.Where(cell => IsMatchableAnimal(game.Board.GetElementAt(cell))))
                        Assert.True(
                            fixedColours.TryGetValue(cell, out var colour) && colour != tapped.color,
                            $"Level {index + 1}: the animal at row {cell.Row}, column {cell.Column}, next to the lesson's group, is not fixed in another colour."
                        );
                    var group = ((Tap2Strategy)game.Board.GetStartegy()).GetConnectedElements(tapped)!;
                    Assert.True(
                        lit.SetEquals(group.Select(piece => piece.Position)),
                        $"Level {index + 1}, seed {seed}: the tap takes {group.Count}, the lesson lights {lit.Count}."
                    );
                    game.LeaveLevel();
                }
            }
        });
    }

    // The lightning strikes every free animal of the tapped one's colour, all over the board, and while a lesson runs it
    // spares those that the lesson leaves dark. An animal drawn at random in that colour, outside the lit ones, is
    // therefore a fault twice over: the lesson does not show it, and the strike that it promises passes it by.
    [Fact]
    public void ALessonOnTheLightningLightsEveryAnimalOfTheColourThatItStrikes()
    {
        using var installation = new Installation();
        installation.RunFromCity(game =>
        {
            game.FrameSeconds = FrameSeconds;
            foreach (var (index, tiers) in MatchCatalog.Tutorials.Turorials)
            {
                if (
                    tiers.Tier[0].Tutorials
                    is not [
                        {
                            tutorialKind: TutorialKind.BoosterTutorial,
                            boosterKind: M3BoosterKind.Lightning,
                            clickableElements: [var tap, ..],
                        } step,
                        ..,
                    ]
                )
                    continue;
                var lit = step.highlightableElements.Select(cell => (Position)cell).ToHashSet();
                for (var seed = 0; seed < Seeds; seed++)
                {
                    OpenAtItsLesson(game, index, seed);
                    var colour = game.Board.GetElementAt(tap.Y, tap.X)!.color;
                    var dark = game
                        .Board.elements.Filled()
                        .Where(element => element is { kind: M3ElementKind.Marble, blocker: null })
                        .Where(element => element.color == colour && !lit.Contains(element.Position))
                        .ToList();
                    Assert.True(
                        dark.Count == 0,
                        $"Level {index + 1}, seed {seed}: {dark.Count} animals of the colour that the lightning strikes are not lit."
                    );
                    game.LeaveLevel();
                }
            }
        });
    }

    private static void OpenAtItsLesson(HeadlessGame game, int index, int seed)
    {
        (game.Profile.LevelCounter, game.Profile.Lives) = (index, 5);
        game.SkipOffers();
        M3EngineRandom.Instance.SetSeed(seed);
        game.OpenLevelPopup();
        game.EnterLevel();
        game.StepUntil($"level {index + 1} asks for its tap", () => Guide.WaitingBoard is not null);
    }

    // An animal in ice, or held by any blocker but a chain or a vine, joins no group, whatever its colour.
    private static bool IsMatchableAnimal(M3Element? element) =>
        Tap2Strategy.IsValidMarble(element) && !element.MatchBlocked();

    private static bool EndsOnALoneWord(TextBlock text)
    {
        if (text.LineCount < 2)
            return false;
        // Placements stand on their lines' baselines, y up, and count the characters of the text without its tags.
        var plain = Regex.Replace(text.Text, "<[^>]*>", "");
        var bottom = text.Placements.Min(glyph => glyph.Position.Y);
        var start = text
            .Placements.Where(glyph => glyph.Position.Y - bottom < text.FittedSize / 2f)
            .Min(glyph => glyph.Index);
        var last = plain[start..].Trim();
        return !last.Contains(' ') && !last.Contains('\u00a0');
    }

    private static void Inspect(HeadlessGame game, TierTutorial step, string language)
    {
        Assert.Empty(game.ClippedLabels());
        Assert.True(PointsAtSomething(game, step), $"\"{step.tutorialText}\" points at nothing.");
        Assert.True(HasWorkToShow(game, step), $"\"{step.tutorialText}\" shows a bonus with nothing to do.");

        // A text that fits only in a smaller type looks crowded, and what is lit under the bubble cannot be seen.
        var view = Stage.FindAll<TutorialEngineVisualizer>().Single();
        Assert.True(
            view.BubbleText.Block.FittedSize >= view.BubbleText.Style.Size,
            $"\"{step.tutorialText}\" is too long for its bubble, which shrinks it to {view.BubbleText.Block.FittedSize:0}."
        );
        // A last line of a single word reads as an afterthought; English sets the last two words of a lesson together.
        Assert.False(
            language == "en" && EndsOnALoneWord(view.BubbleText.Block),
            $"\"{step.tutorialText}\" leaves the last word of its text alone on a line."
        );
        var under = UnderTheBubble(game, step, view);
        Assert.True(
            under.Count == 0,
            $"\"{step.tutorialText}\" hides under its bubble what it lights or asks to tap: {string.Join(", ", under)}."
        );
        // A step leaves the whole board in sight, and the pet beside it: where neither end of the screen has room for the
        // bubble, it stands beside the board, clear of the pet, and off the board's frame.
        var level = game.Profile.LevelCounter + 1;
        var cells = CoveredCells(game, view);
        Assert.True(
            cells.Count == 0,
            $"\"{step.tutorialText}\" on level {level} lies over the cells {string.Join(", ", cells)}."
        );
        // Nor does it hide the level's number and moves, which the player reads: beside a pet that leaves no room under
        // the goals, it stands over the pet, unless the step lights the pet, which it then hides nothing of.
        var pet = PetAndMeter().ToList();
        var lightsThePet = LitOnTheOverlay(view).Exists(spot => pet.Exists(spot.Overlaps));
        var header = LevelAndMoves().Where(part => BubbleParts(view).Exists(part.Overlaps)).ToList();
        Assert.True(
            header.Count == 0 || lightsThePet,
            $"\"{step.tutorialText}\" on level {level} lies over the level's number and moves at "
                + $"{string.Join(", ", header)}, though the pet beside them has nothing to show."
        );
        // A pet that the bubble stands over has faded out from under it, rather than peek out round its edges.
        var peeking = PetParts()
            .Where(part => BubbleParts(view).Exists(WorldRectOf(part).Overlaps) && UIGroup.AlphaOf(part) > 0.05f)
            .ToList();
        Assert.True(
            peeking.Count == 0,
            $"\"{step.tutorialText}\" on level {level} leaves the pet in sight round its bubble: "
                + string.Join(", ", peeking.Select(part => part.Name))
        );
        // The card and its prompt stand whole on the screen, in the longer language too.
        var (screen, drawn) = (
            WorldRectOf(view.Object),
            view.Bubble.GetAllInChildren<UIRect>()
                .Where(part => part.Object.ActiveInHierarchy && part.Object.Get<Label>()?.Text != "")
                .Select(part => part.WorldRect)
                .Aggregate((all, part) => all.Union(part))
        );
        Assert.True(
            drawn.X >= screen.X && drawn.Y >= screen.Y && drawn.XMax <= screen.XMax && drawn.YMax <= screen.YMax,
            $"\"{step.tutorialText}\" on level {level} leaves the screen at {screen}: its bubble stands at {drawn}."
        );
        if (view.IsBubbleBesideTheBoard)
        {
            var rim = FrameOf(game, view).Where(WorldRectOf(view.Bubble).Overlaps).ToList();
            Assert.True(
                rim.Count == 0,
                $"\"{step.tutorialText}\" on level {level} lies over the board's frame at {string.Join(", ", rim)}."
            );
        }
        var covered = HiddenPieces(game, step, view);
        Assert.True(
            covered.Count == 0
                || covered.TrueForAll(piece => InTheOuterRowsUnder(game, view, piece.Cell))
                    && (LightsAnOuterRow(game, step) || HasPiecesAtBothEnds(game)),
            $"\"{step.tutorialText}\" hides under its bubble {string.Join(", ", covered.Select(piece => piece.Name))}."
        );

        // Only what the step points at acts: neither the back key nor, beside a tap area that ends the step, a click
        // on the gear opens the settings over it.
        game.Press(Key.Escape);
        game.StepFor(0.5f);
        Assert.False(game.IsOpen("settings"), $"Escape opens the settings over \"{step.tutorialText}\".");
        if (step.tutorialKind == TutorialKind.UITutorial)
            return;
        var gear = Stage.Find<SettingsButton>()!.Object;
        Assert.Throws<UnreachableTargetException>(() => Reach.PointOf(gear));
        game.ClickAt(gear.Require<UIRect>().WorldPoint(new Vector2(0.5f)));
        game.StepFor(0.5f);
        Assert.False(game.IsOpen("settings"), $"A click on the gear opens the settings over \"{step.tutorialText}\".");
    }

    // What the step points at or lights, and every piece but a plain animal, must stay in sight: a goal's piece or a
    // bonus under the bubble, or the architect who stands out of it, is one that the player is not shown.
    private static List<(Position Cell, string Name)> HiddenPieces(
        HeadlessGame game,
        TierTutorial step,
        TutorialEngineVisualizer view
    )
    {
        var parts = BubbleParts(view);
        var shown = step
            .highlightableElements.Concat(step.clickableElements)
            .Select(cell => (Position)cell)
            .ToHashSet();
        var board = game.Board;
        var hidden = new List<(Position Cell, string Name)>();
        foreach (var cell in board.cells.Filled())
        {
            var element = board.GetElementAt(cell.Position);
            var plain = element is null or { kind: M3ElementKind.Marble, blocker: null };
            if (plain && !shown.Contains(cell.Position))
                continue;
            var middle = MiddleOf(game, cell.Position);
            if (parts.Exists(part => part.Overlaps(middle)))
                hidden.Add(
                    (
                        cell.Position,
                        $"{element?.kind.ToString() ?? "the lit cell"} at row {cell.Position.Row}, column {cell.Position.Column}"
                    )
                );
        }
        return hidden;
    }

    // A lesson that lights the board's top or bottom rows keeps its bubble off what it lights: on a board as tall as the
    // screen the bubble then lies over the other end, whatever stands there. A button beside the board is no excuse: a
    // bubble at either end leaves it in sight.
    private static bool LightsAnOuterRow(HeadlessGame game, TierTutorial step)
    {
        var rows = game.Board.cells.Filled().Select(cell => cell.Position.Row).ToList();
        var (top, bottom) = (rows.Min(), rows.Max());
        return step
            .highlightableElements.Concat(step.clickableElements)
            .Any(cell => cell.Y <= top + 1 || cell.Y >= bottom - 1);
    }

    // Where a bubble must lie over the board, it lies over the two rows at its own end of the screen, never further in.
    private static bool InTheOuterRowsUnder(HeadlessGame game, TutorialEngineVisualizer view, Position cell)
    {
        var rows = game.Board.cells.Filled().Select(filled => filled.Position.Row).ToList();
        return view.BubbleContainer.Pivot.Y > 0.5f ? cell.Row <= rows.Min() + 1 : cell.Row >= rows.Max() - 1;
    }

    private static bool HasPiecesAtBothEnds(HeadlessGame game)
    {
        var pieces = game
            .Board.elements.Filled()
            .Where(element => element is not { kind: M3ElementKind.Marble, blocker: null })
            .Select(element => element.Position.Row)
            .ToList();
        var rows = game.Board.cells.Filled().Select(cell => cell.Position.Row).ToList();
        return pieces.Exists(row => row <= rows.Min() + 1) && pieces.Exists(row => row >= rows.Max() - 1);
    }

    // Neither the card nor the architect who stands out of it, nor its prompt, lies over the middle of a lit spot or of
    // a cell that the player is asked to tap, whatever the board's height: that is what the step is about.
    private static List<string> UnderTheBubble(HeadlessGame game, TierTutorial step, TutorialEngineVisualizer view)
    {
        var parts = BubbleParts(view);
        var places = Stage
            .FindByName("Spots")!
            .Children.Where(spot => spot.ActiveSelf)
            .Select(spot => spot.Require<UIRect>().WorldRect)
            .Select(spot => ($"the spot at {spot.Center}", Rect.FromCenter(spot.Center, spot.Size / 2f)))
            .Concat(
                step.clickableElements.Select(cell =>
                    ($"the cell to tap at row {cell.Y}, column {cell.X}", MiddleOf(game, (Position)cell))
                )
            );
        return
        [
            .. places.Where(place => parts.Exists(part => part.Overlaps(place.Item2))).Select(place => place.Item1),
        ];
    }

    private static List<Position> CoveredCells(HeadlessGame game, TutorialEngineVisualizer view)
    {
        var parts = BubbleParts(view);
        return
        [
            .. game
                .Board.cells.Filled()
                .Select(cell => cell.Position)
                .Where(cell => parts.Exists(part => part.Overlaps(MiddleOf(game, cell)))),
        ];
    }

    // The pet's place while it holds a pet, and its meter, which shows with it.
    private static IEnumerable<Rect> LevelAndMoves()
    {
        var info = Stage.Find<ZentorMatchUI>()!.InfoPanel;
        return new[] { info.LevelCounter.Object, info.MovesCounter.Object }
            .Where(part => part.ActiveInHierarchy)
            .Select(WorldRectOf);
    }

    // The spots that the step cuts out of the shade, each as far as its middle half, as the bubble weighs them.
    private static List<Rect> LitOnTheOverlay(TutorialEngineVisualizer view) =>
        [
            .. view
                .HighlightsContainer.Object.Children.Where(spot => spot.ActiveInHierarchy)
                .Select(spot => WorldRectOf(spot))
                .Select(spot => Rect.FromCenter(spot.Center, spot.Size / 2f)),
        ];

    private static IEnumerable<Rect> PetAndMeter() => PetParts().Select(WorldRectOf);

    private static IEnumerable<SceneObject> PetParts()
    {
        var pet = Stage.Find<ZentorMatchUI>()!.InfoPanel.PetContainer;
        return new[] { pet, pet.Parent?.Find("Charge") }
            .Where(part => part is { ActiveInHierarchy: true, Children.Count: > 0 })
            .Select(part => part!);
    }

    // The cells with the frame's rim beside them, on the screen.
    private static IEnumerable<Rect> FrameOf(HeadlessGame game, TutorialEngineVisualizer view) =>
        game
            .Board.cells.Filled()
            .Select(cell => MiddleOf(game, cell.Position))
            .Select(middle => Rect.FromCenter(middle.Center, middle.Size * 2f))
            .Select(square => square.Inflated(new Vector2(square.Width * view.FrameBeyondTheCells, 0f)));

    private static Rect WorldRectOf(SceneObject widget) => widget.Require<UIRect>().WorldRect;

    // What the bubble draws: a prompt with nothing to say, under a step that asks for a tap, draws nothing.
    private static List<Rect> BubbleParts(TutorialEngineVisualizer view) =>
        [
            .. view
                .Bubble.GetAllInChildren<UIRect>()
                .Where(part => part.Object.ActiveInHierarchy && part.Object.Get<Label>()?.Text != "")
                .Select(part => part.WorldRect),
        ];

    // The middle half of a cell, where its piece stands.
    private static Rect MiddleOf(HeadlessGame game, Position cell)
    {
        var centre = Guide.PointOf(game.Board, cell);
        var half = (Guide.PointOf(game.Board, cell + Position.Right) - centre).Length() / 4f;
        return Rect.FromCenter(centre, new Vector2(half * 2f));
    }

    // A lightning that is taught must find many animals of its colour, or it strikes next to nothing and teaches nothing.
    private static bool HasWorkToShow(HeadlessGame game, TierTutorial step) =>
        step is not { clickByKind: true, elementKind: M3ElementKind.Lightning }
        || game.Board.GetFirstM3ElementByKind(M3ElementKind.Lightning) is not { } lightning
        || game.Board.EnumerateElementsForLightning(new ExtraDamageData { Color = lightning.color }).Count()
            >= LeastLightningTargets;

    // A step that darkens the screen must light something up, and its cells must be on the board.
    private static bool PointsAtSomething(HeadlessGame game, TierTutorial step) =>
        step.highlightableElements.TrueForAll(cell => game.Board.GetCellAt(cell) is not null)
        && (!step.enableBlackout || Stage.FindByName("Spots")!.Children.Count > 0);
}
