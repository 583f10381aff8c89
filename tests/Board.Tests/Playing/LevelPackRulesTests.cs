using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorvel.Platform.Assets;
using Zentor.Board.Model.Sources;
using Zentor.Board.Model.Tutorials;
using Zentor.Content.Match;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Playing;

/// <summary>The mistakes that a level of the pack can make and still load and play.</summary>
public sealed class LevelPackRulesTests
{
    private static readonly string[] TierKeys = ["ft", "st", "tt"];
    private static readonly string[] RequiredLists = ["clr", "cls", "els", "hw", "vw", "p"];

    // Where a cell or an element keeps a blocker: its own, a mist over the cell, a heart's pair's.
    private static readonly string[] BlockerKeys = ["b", "db", "hpb"];

    private static readonly M3Color[] MainColors =
    [
        M3Color.Marble3,
        M3Color.Marble4,
        M3Color.Marble5,
        M3Color.Marble7,
        M3Color.Marble9,
        M3Color.Marble10,
    ];

    // The tap rule makes these from a group's size, from the first levels on, so no level needs to bring them.
    private static readonly string[] KnownFromTheStart =
    [
        $"element {M3ElementKind.Marble}",
        $"element {M3ElementKind.Kite}",
        $"element {M3ElementKind.Spring}",
        $"element {M3ElementKind.Lightning}",
        $"element {M3ElementKind.EvoBomb3}",
    ];

    private static List<string> Pack =>
        JsonConvert.DeserializeObject<LevelPackContainer>(AssetFiles.ReadText("levels/default.json"))!.Levels;

    private static TutorialsCollection Tutorials =>
        JsonConvert.DeserializeObject<TutorialsCollection>(AssetFiles.ReadText("Configs/board_tutorials.json"))!;

    public static TheoryData<string> Addresses => [.. Pack];

    [Theory]
    [MemberData(nameof(Addresses))]
    public void AFileSpellsOutWhatItsReaderWouldOtherwiseGuess(string address)
    {
        var document = JObject.Parse(AssetFiles.ReadText($"{address}.json"));

        Assert.Equal(M3Level.CurrentLevelsVersion, (int?)document["lvl_version"]);
        foreach (var tierKey in TierKeys)
        {
            var tier = Assert.IsType<JObject>(document[tierKey]);
            foreach (var list in RequiredLists)
                Assert.True(tier[list] is JArray, $"{tierKey} has no list \"{list}\".");

            // The reader drops a marble goal that names another slot's kind.
            for (var slot = 1; slot <= 3; slot++)
            {
                var isMarbleGoal = (int?)tier[$"m{slot}c"] > 0 && (int?)tier[$"m{slot}"] > 0;
                var kind = (M3TaskKind)((int?)tier[$"t{slot}k"] ?? -1);
                if (isMarbleGoal || kind is M3TaskKind.MarbleOne or M3TaskKind.MarbleTwo or M3TaskKind.MarbleThree)
                    Assert.True(
                        kind == M3TaskKind.MarbleOne + slot - 1,
                        $"{tierKey}: the marble goal in slot {slot} is of kind {kind}."
                    );
            }

            // A blocker or a wall that a hit can break reads as already broken without its lives.
            foreach (var cell in tier["cls"]!.Cast<JObject>())
            foreach (var key in BlockerKeys)
                Assert.True(
                    cell[key] is not JObject blocker || (int?)blocker["l"] >= 1,
                    $"{tierKey}: the \"{key}\" blocker of the cell at {At(cell)} has no life."
                );
            foreach (var wall in tier["hw"]!.Concat(tier["vw"]!).Cast<JObject>())
                Assert.True(
                    (bool?)wall["d"] != true || (int?)wall["l"] >= 1,
                    $"{tierKey}: the breakable wall at {At(wall)} has no life."
                );

            var elements = tier["els"]!.Cast<JObject>().ToDictionary(At);
            foreach (var (position, element) in elements)
            {
                Assert.True((int?)element["l"] >= 1, $"{tierKey}: the element at {position} has no life.");
                foreach (var key in BlockerKeys)
                    Assert.True(
                        element[key] is not JObject blocker || (int?)blocker["l"] >= 1,
                        $"{tierKey}: the \"{key}\" blocker of the element at {position} has no life."
                    );
                foreach (var filler in FillersOf(element))
                {
                    var expected = FillerKindOf((M3ElementKind)(int)element["k"]!);
                    Assert.True(
                        elements.TryGetValue(position + filler, out var record) && (int?)record["k"] == (int)expected,
                        $"{tierKey}: the piece at {position} has no {expected} record at {position + filler}."
                    );
                }
            }
        }
    }

    // A member that the reader does not know, or a misspelt key, would be dropped without a word.
    [Theory]
    [MemberData(nameof(Addresses))]
    public void AFileSaysNothingThatItsReaderWouldDrop(string address)
    {
        var file = JObject.Parse(AssetFiles.ReadText($"{address}.json"));
        var level = LoneLevel.Read(AssetFiles.FullPath($"{address}.json"));

        var written = JObject.Parse(LevelsUtils.SerializeLevel(level.ToModel()));

        Assert.Equal(Leaves(file), Leaves(written));
    }

    [Theory]
    [MemberData(nameof(Addresses))]
    public void EveryColumnIsFedAndEveryBeltGoesRound(string address)
    {
        foreach (var (name, tier) in PlayedTiers(LoneLevel.Read(AssetFiles.FullPath($"{address}.json"))))
        {
            foreach (var cell in tier.cells.Filled())
                Assert.True(
                    cell.hasSpawner || cell.portalExit is not null || IsFedFromAbove(tier, cell),
                    $"The {name} tier's cell at {cell.Position} is first in its column and spawns nothing."
                );

            Assert.Empty(BeltFlaws(name, tier));
        }
    }

    [Fact]
    public void ABeltWithATailIntoItsRingDoesNotGoRound()
    {
        Position[] ring = [new(0, 0), new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
        var tier = new Sketch("???/???/???").Conveyor(ring).Conveyor(new(2, 0), new(1, 0)).ToLevel().firstTier;

        Assert.Equal(
            [
                $"The first tier's belt piece at {new Position(1, 0)} is fed by 2 pieces.",
                $"The first tier's belt piece at {new Position(2, 0)} is fed by 0 pieces.",
            ],
            BeltFlaws("first", tier).Order()
        );
    }

    [Theory]
    [MemberData(nameof(Addresses))]
    public void ColoursAndGoalsAreOnesThatTheTapRuleCanWin(string address)
    {
        foreach (var (name, tier) in PlayedTiers(LoneLevel.Read(AssetFiles.FullPath($"{address}.json"))))
        {
            var colors = tier.colors.Select(entry => entry.Value).ToList();
            Assert.All(colors, color => Assert.Contains(color, MainColors));
            Assert.All(
                tier.elements.Filled(),
                element =>
                    Assert.True(
                        element.color is M3Color.None or M3Color.Random || MainColors.Contains(element.color),
                        $"The {name} tier's element at {element.Position} is {element.color}."
                    )
            );

            foreach (var slot in new[] { tier.task1, tier.task2, tier.task3 }.Where(slot => slot.kind.IsMarbleTask()))
                Assert.Contains(slot.color, colors);

            Assert.True(
                (tier.tetrisSCount, tier.tetrisTCount, tier.tetrisSquareCount, tier.tetrisGCount, tier.tetrisLineCount)
                    == (0, 0, 0, 0, 0),
                $"The {name} tier has a shape goal, which only the line rule counts."
            );

            // A snowman throws snow around it, and under itself too unless its cell refuses snow, where nothing
            // reaches it while the snowman stands.
            foreach (var snowman in tier.elements.Filled().Where(e => e.kind == M3ElementKind.SnowGenerator))
                Assert.True(
                    tier.cells.At(snowman.Position)?.spawnProtections.HasFlag(ProtectionKind.CellBlocker) == true,
                    $"The {name} tier's snowman at {snowman.Position} can throw snow under itself."
                );
        }
    }

    [Theory]
    [MemberData(nameof(Addresses))]
    public void NoGoalRepeatsOneThatTheBoardSetsByItself(string address)
    {
        var file = AssetFiles.FullPath($"{address}.json");
        using var game = new BoardGame();
        var tiers = PlayedTiers(LoneLevel.Read(file)).ToList();
        var bare = PlayedTiers(LoneLevel.Read(file)).ToList();

        for (var index = 0; index < tiers.Count; index++)
        {
            var (name, tier) = tiers[index];
            var stated = new[] { tier.task1, tier.task2, tier.task3 }.Where(slot => slot.IsValid).ToList();
            var implied = GoalsOnBoard(game, Cleared(bare[index].Tier));
            var goals = GoalsOnBoard(game, tier);

            // Snowmen make snow before any lies there, so their level has to say how much.
            var hasSnowmen = tier.elements.Filled().Any(element => element.kind == M3ElementKind.SnowGenerator);
            foreach (var slot in stated)
            {
                Assert.False(
                    implied.ContainsKey(slot.kind) && !(slot.kind == M3TaskKind.Snow && hasSnowmen),
                    $"The {name} tier states the goal {slot.kind}, which its board sets by itself."
                );
                Assert.True(
                    goals.TryGetValue(slot.kind, out var target)
                        && (slot.kind.IsAutomaticGoal() || target == slot.target),
                    $"The {name} tier asks for {slot.target} {slot.kind}, and its board makes the goal {target}."
                );
            }
        }
    }

    [Fact]
    public void TutorialsTeachEachBoosterAndEachNewThingOnTheFirstTier()
    {
        var tutorials = Tutorials;
        var pack = Pack;
        Assert.All(
            tutorials.Turorials,
            entry =>
                Assert.Equal([0], entry.Value.Tier.Where(tier => tier.Value.Tutorials.Count > 0).Select(t => t.Key))
        );

        var unlocks = JObject.Parse(AssetFiles.ReadText("Configs/unlocks.json"))["BoostersUnlock"]!;
        foreach (var booster in unlocks.Cast<JProperty>().Select(entry => Enum.Parse<M3BoosterKind>(entry.Name)))
            Assert.Contains(
                tutorials.Turorials.Values,
                tutorial =>
                    tutorial.boosterKind == booster
                    && tutorial
                        .Tier[0]
                        .Tutorials.Exists(step =>
                            step.tutorialKind == TutorialKind.BoosterTutorial && step.boosterKind == booster
                        )
            );

        HashSet<string> met = [.. KnownFromTheStart];
        for (var index = 0; index < pack.Count; index++)
        {
            var level = LoneLevel.Read(AssetFiles.FullPath($"{pack[index]}.json"));
            var brought = level.EnumerateTiers().SelectMany(ThingsOn).Where(met.Add).ToList();
            Assert.True(
                brought.Count == 0 || tutorials.Turorials.ContainsKey(index),
                $"Level {index + 1} brings {string.Join(", ", brought)} with no tutorial."
            );
        }
    }

    // A level-start boost stays off the board while a lesson runs, so on the level where a boost is free, and on for
    // every attempt, a lesson would hold back the boost that the level is tuned with.
    [Fact]
    public void NoLessonRunsOnALevelWhereABoostIsFree()
    {
        var tutorials = Tutorials;
        var unlocks = JObject.Parse(AssetFiles.ReadText("Configs/unlocks.json"))["PreboosterUnlock"]!;

        Assert.All(
            unlocks.Cast<JProperty>(),
            unlock =>
                Assert.False(
                    tutorials.Turorials.ContainsKey((int)unlock.Value),
                    $"Level {(int)unlock.Value + 1}, where {unlock.Name} is free, has a lesson."
                )
        );
    }

    // A lesson that speaks of the whole board, such as a wind that blows everything one way, has nothing to point at.
    private static readonly string[] WholeBoardLessons = ["board_tutorials/gravity"];

    // A step that speaks of what is on the board or in the interface shows the player where to look: cells, a kind of
    // piece, or a named part of the interface.
    [Fact]
    public void EveryTutorialStepPointsAtWhatItSpeaksOf()
    {
        var steps = Tutorials.Turorials.SelectMany(entry =>
            entry.Value.Tier.Values.SelectMany(sequence => sequence.Tutorials).Select(step => (entry.Key, step))
        );

        Assert.All(
            steps,
            entry =>
                Assert.True(
                    PointsAtSomething(entry.step) || WholeBoardLessons.Contains(entry.step.tutorialText),
                    $"Level {entry.Key + 1}: \"{entry.step.tutorialText}\" points at nothing."
                )
        );
    }

    // A step that lights the whole of a gem or a worm hidden under the board shows the player where such things lie, and
    // the goal counts every one of them: one left dark is one that the player has to find without the lesson.
    [Fact]
    public void ALessonThatShowsWhereAHiddenPieceLiesShowsWhereEachOfItsKindLies()
    {
        var pack = Pack;
        foreach (var (index, tutorial) in Tutorials.Turorials)
        {
            var hidden = LoneLevel
                .Read(AssetFiles.FullPath($"{pack[index]}.json"))
                .firstTier.cells.Filled()
                .Select(cell => cell.AnchoredTopaz)
                .OfType<M3Topaz>()
                .ToList();
            foreach (var step in tutorial.Tier[0].Tutorials)
            {
                var lit = step
                    .highlightableElements.Concat(step.clickableElements)
                    .Select(cell => (Position)cell)
                    .ToHashSet();
                foreach (var kind in hidden.Where(piece => lit.IsSupersetOf(piece.Area)).Select(piece => piece.kind))
                {
                    var dark = hidden.Count(piece => piece.kind == kind && !lit.IsSupersetOf(piece.Area));
                    Assert.True(
                        dark == 0,
                        $"Level {index + 1}: \"{step.tutorialText}\" lights a {kind} and leaves {dark} of them dark."
                    );
                }
            }
        }
    }

    // A lesson that asks for a tap lets through the cells that it opens, and the tap rule then refuses a piece held by
    // a blocker, a chained animal among them, however lit its group. Such a piece may be lit, to show what the tap
    // frees, but the cells open to the tap are only those that take it.
    [Fact]
    public void EveryCellThatALessonOpensToATapTakesIt()
    {
        var pack = Pack;
        foreach (var (index, tutorial) in Tutorials.Turorials)
        {
            var tier = LoneLevel.Read(AssetFiles.FullPath($"{pack[index]}.json")).firstTier;
            var steps = tutorial
                .Tier[0]
                .Tutorials.Where(step => step is { tutorialKind: TutorialKind.ElementTutorial, clickByKind: false });
            foreach (var step in steps)
            {
                var open = step.isHighlightElementsInteractable
                    ? step.clickableElements.Concat(step.highlightableElements)
                    : step.clickableElements;
                foreach (var cell in open.Select(cell => (Position)cell))
                    Assert.True(
                        tier.elements.At(cell) is { blocker: null },
                        $"Level {index + 1}: \"{step.tutorialText}\" opens the cell at row {cell.Row}, column {cell.Column} to a tap that it refuses."
                    );
            }
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void EveryTutorialTextIsWrittenInEachLanguage(string language)
    {
        var texts = JObject.Parse(AssetFiles.ReadText($"locales/{language}/board_tutorials.json"));
        var steps = Tutorials
            .Turorials.Values.SelectMany(tutorial => tutorial.Tier.Values)
            .SelectMany(s => s.Tutorials);

        Assert.All(steps, step => Assert.False(string.IsNullOrWhiteSpace((string?)texts[step.tutorialText])));

        // Lines break at a plain space, so a dash after one can start a line, which reads as a new speaker's words.
        Assert.All(
            texts.Properties(),
            text =>
                Assert.False(
                    text.Value.ToString().Contains(" \u2014"),
                    $"\"{text.Name}\" has a plain space before a dash, where a no-break one belongs."
                )
        );
    }

    // A short preposition, conjunction or "не" left at the end of a line ("рядом с" above "кустами") reads as a slip in
    // Russian, in a lesson's bubble as in a conversation, a popup or a button: it is held to the word after it by a
    // no-break space, across a tag as well. So is a count to the noun that it counts ("30" above "красных птиц"), and
    // a dash to the word before it, lest it start a line, where it reads as a new speaker's words.
    [Fact]
    public void NoRussianTextLeavesAShortWordAtTheEndOfALine()
    {
        var dangling = new Regex(
            @"(?<![\p{L}\p{Nd}])(?:[вВсСкКуУиИаАоОяЯ]|[сСвВкКпПдД]о|[нН][еа]|[зЗ]а|[иИ]з|[оО][тб]|\{\d+\}(?= \{\d+:)) "
        );
        var texts = Directory
            .GetFiles(AssetFiles.FullPath("locales/ru"), "*.json")
            .SelectMany(file =>
                JObject
                    .Parse(File.ReadAllText(file))
                    .Descendants()
                    .OfType<JValue>()
                    .Where(value => value.Type == JTokenType.String)
                    .Select(value => (Where: $"{Path.GetFileName(file)}: {value.Path}", Text: (string)value!))
            )
            .ToList();

        Assert.Contains(texts, text => text.Where.StartsWith("board_tutorials.json"));
        Assert.All(
            texts,
            text =>
                Assert.False(
                    dangling.IsMatch(Regex.Replace(text.Text, "<[^>]*>", "")) || text.Text.Contains(" \u2014"),
                    $"\"{text.Where}\" can break a line after a short word or a count, or before a dash, where a no-break space belongs."
                )
        );
    }

    private static bool PointsAtSomething(TierTutorial step) =>
        step.AnyClickableElement
        || step.highlightableElements.Count > 0
        || step.highlightByKind
        || step.highlighAllCells
        || !string.IsNullOrWhiteSpace(step.uiElementName)
        || !string.IsNullOrWhiteSpace(step.uiElementTag);

    private static IEnumerable<(string Name, M3Tier Tier)> PlayedTiers(M3Level level) =>
        new[] { ("first", level.firstTier), ("second", level.secondTier), ("third", level.thirdTier) }.Where(tier =>
            tier.Item2.cells.Filled().Any()
        );

    // A line for each leaf makes a failure name the member that differs.
    private static List<string> Leaves(JObject json) =>
        [.. json.Descendants().Where(token => !token.HasValues).Select(leaf => $"{leaf.Path} = {leaf}").Order()];

    private static Position At(JObject record) => new((int?)record["r"] ?? 0, (int?)record["c"] ?? 0);

    private static IEnumerable<Position> FillersOf(JObject element) =>
        element["Fillers"] is JArray fillers
            ? fillers
                .Cast<JObject>()
                .Select(filler => new Position((int?)filler["Row"] ?? 0, (int?)filler["Column"] ?? 0))
            : [];

    private static M3ElementKind FillerKindOf(M3ElementKind root) =>
        Enum.GetValues<M3ElementKind>()
            .Single(kind => kind.IsMulticellFillerKind() && kind.GetRootKindForFiller() == root);

    // Each piece hands what it carries to the next, through a portal whose entrance faces its way. On belts that go
    // round, every piece also has exactly one piece before it; a tail that runs into a ring leaves its first piece with
    // none, and gives the piece where it joins two.
    private static List<string> BeltFlaws(string name, M3Tier tier)
    {
        var pieces = tier.conveyors.Filled().ToList();
        var feeders = pieces.ToDictionary(piece => piece.Position, _ => 0);
        List<string> flaws = [];
        foreach (var piece in pieces)
        {
            var next =
                tier.cells.At(piece.Position)?.portalEnter is { } entrance && entrance.direction == piece.direction
                    ? entrance.pair?.cell?.Position
                    : piece.Position + piece.direction;
            if (next is { } onward && feeders.ContainsKey(onward))
                feeders[onward]++;
            else
                flaws.Add($"The {name} tier's belt ends at {piece.Position}.");
        }

        flaws.AddRange(
            feeders
                .Where(piece => piece.Value != 1)
                .Select(piece => $"The {name} tier's belt piece at {piece.Key} is fed by {piece.Value} pieces.")
        );
        return flaws;
    }

    // Holes let what falls through, so only the first cell from the top has nothing to come from.
    private static bool IsFedFromAbove(M3Tier tier, M3Cell cell)
    {
        for (var above = cell.Position - cell.gravity; tier.cells.Covers(above); above -= cell.gravity)
            if (tier.cells.At(above) is not null)
                return true;
        return false;
    }

    private static M3Tier Cleared(M3Tier tier)
    {
        (tier.task1, tier.task2, tier.task3) = (new(), new(), new());
        return tier;
    }

    /// <summary>The goals that the engine sets when it opens the tier, with their targets.</summary>
    private static Dictionary<M3TaskKind, int> GoalsOnBoard(BoardGame game, M3Tier tier)
    {
        game.Start(new M3Level { version = M3Level.CurrentLevelsVersion, firstTier = tier }, seed: 1);
        return game.Engine.Tasks.ToDictionary(goal => goal.Key, goal => goal.Value.targetProgress);
    }

    private static IEnumerable<string> ThingsOn(M3Tier tier)
    {
        foreach (var element in tier.elements.Filled())
        {
            yield return $"element {element.kind}";
            if (element.blocker is { } blocker)
                yield return $"blocker {blocker.elemBlockerKind}";
            foreach (var modifier in element.Modifiers.Keys)
                yield return $"modifier {modifier}";
        }

        foreach (var cell in tier.cells.Filled())
        {
            if (cell.blocker is { } blocker)
                yield return $"cell blocker {blocker.cellBlockerKind}";
            if (cell.dynamicBlocker is not null)
                yield return "mist";
            if (cell.topaz is { } topaz)
                yield return $"topaz {topaz.kind}";
            if (cell.hasExit)
                yield return "souvenir exit";
            if (cell.portalEnter is not null)
                yield return "portal";
            if (cell.gravity != M3Direction.Down)
                yield return "gravity";
        }

        if (tier.conveyors.Filled().Any())
            yield return "conveyor";
        if (tier.horWalls.Filled().Any() || tier.vertWalls.Filled().Any())
            yield return "wall";
    }
}
