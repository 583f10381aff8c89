/*
 * Pins the level file format by sending hand-written JSON through the reader and writer and
 * checking what comes out. Document overlays the members a test names onto the first tier of an
 * otherwise empty level, Load turns that into an M3Level, and Save turns the level back into JSON.
 * Sorted flattens JSON to one line per leaf, so the order of keys does not matter in a comparison.
 * Other tests cover links between cells, copies, the migration of files without a version, and
 * input that is refused, dropped or reported as unplayable.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zentor.Board.Model.Sources;

namespace Zentor.Board.Tests.Model;

public sealed class LevelFileTests : IDisposable
{
    private const string EmptyTier =
        """{"clr":[],"ColorWeights":[],"cls":[],"els":[],"hw":[],"vw":[],"cnv":[],"p":[],"Spawners":[],"SpawnLimits":[]}""";

    // Written by hand, so that it pins every key of the format.
    private const string EveryRecord = """
        "MaxRowCount":5, "MaxColumnCount":9, "trn":25, "tm":60,
        "m1c":4, "m1":30, "t1k":1, "m2":6, "t2k":4, "t3k":42,
        "ttrs1":{"tc":1,"tcl":1}, "ttrs2":{"tc":2}, "ttrs3":{"tc":3}, "ttrs4":{"tc":4}, "ttrs5":{"tc":5,"tcl":4},
        "clr":[4,5], "ColorWeights":[10,100],
        "SmartDropSettings":{"generation_at_start":false,"compliment_down":0.25},
        "Spawners":[{}, {"WeightedSpawn":[{},{"Kind":3,"BlockerKind":71}],"Weights":[3,1],"PredefinedSpawn":[{"Kind":40,"Limit":2}],"PredefinedLoops":-1,"Icon":2}],
        "SpawnLimits":[{"Kind":11}, {"Kind":50,"Min":1,"Max":0,"Limit":9}],
        "cls":[
          {"s":true,"sl":2,"g":{"w":2,"h":1,"gk":2},"b":{"k":1,"l":2,"bk":1}},
          {"c":1,"db":{"k":3,"l":1,"dbk":1},"Gravity":0,"go":3,"sps":34},
          {"c":2,"e":true}, {"c":3}, {"c":4}, {"c":5}, {"c":6}, {"c":7}, {"c":8},
          {"r":1}, {"r":1,"c":1}, {"r":1,"c":2}, {"r":1,"c":3}, {"r":1,"c":4}],
        "els":[
          {"k":2,"clr":4,"l":1,"t":3,"b":{"k":2,"l":2,"bk":2},"mk":[{"mkk":4,"mvk":2},{"mkk":2}]},
          {"c":1,"k":60,"ih":true,"mk":[]},
          {"c":2,"k":28,"ie":true,"mk":[]},
          {"c":3,"k":48,"im":true,"mk":[]},
          {"c":4,"k":34,"hwa":[{"c":4},{"c":5}],"hpb":{"k":2,"l":1,"bk":1},"mk":[]},
          {"c":6,"k":36,"dg":{"dga":[3]},"mk":[]},
          {"c":7,"k":40,"dg":{"dga":[]},"mk":[]},
          {"c":8,"k":38,"dg":{"dga":[4,7]},"mtk":3,"mtc":8,"mic":true,"mk":[]},
          {"r":1,"k":6,"Fillers":[{"Column":1},{"Row":1},{}],"mk":[]},
          {"r":1,"c":1,"k":41,"Fillers":[],"mk":[]},
          {"r":1,"c":2,"k":46,"Fillers":[],"fc":[4,5],"mk":[]},
          {"r":1,"c":3,"k":108,"Fillers":[],"cmac":[5],"mk":[]},
          {"r":1,"c":4,"k":25,"mk":[]}],
        "hw":[{"r":1,"hw":true,"d":true,"l":2}], "vw":[{"r":4,"c":8}],
        "cnv":[{"c":2,"cnvd":3,"dg":{"dga":[3,7]}}],
        "p":[{"r":1,"c":1,"tc":3,"tend":4,"texd":0}]
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets a
    /// HeadlessGame of its own and disposes it.
    /// </summary>
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALevelLoadsAndSavesToTheSameJson()
    {
        var document = Document(EveryRecord);
        document.Merge(JObject.Parse("""{"level_name":"2026-01-02T03:04","level_char":2,"Difficulty":1}"""));

        var level = Load(document);

        // An empty list or object counts as a leaf too, so losing one on the way fails here, and
        // the index in each path makes the order of list items count.
        Assert.Equal(Sorted(document), Sorted(Save(level)));
        Assert.False(level.hasUnsavedChanges);
    }

    // Every form asks for a count and a colour of its own, so that two crossed forms cannot pass for each other.
    [Fact]
    public void EachTetrisRecordIsTheGoalOfItsOwnFormInTheTierTheFileAndACopy()
    {
        var level = Load(
            Document(
                """
                "ttrs1":{"tc":1,"tcl":3}, "ttrs2":{"tc":2,"tcl":4}, "ttrs3":{"tc":3,"tcl":5},
                "ttrs4":{"tc":4,"tcl":6}, "ttrs5":{"tc":5,"tcl":7}
                """
            )
        );
        (int, M3Color)[] goals =
        [
            (1, M3Color.Marble2),
            (2, M3Color.Marble3),
            (3, M3Color.Marble4),
            (4, M3Color.Marble5),
            (5, M3Color.Marble6),
        ];

        var tier = level.firstTier;
        (int, M3Color)[] read =
        [
            (tier.tetrisSCount, tier.tetrisSColor),
            (tier.tetrisTCount, tier.tetrisTColor),
            (tier.tetrisSquareCount, tier.tetrisSquareColor),
            (tier.tetrisGCount, tier.tetrisGColor),
            (tier.tetrisLineCount, tier.tetrisLineColor),
        ];
        Assert.Equal(goals, read);
        // Writing back and cloning run in one chain, so a form mixed up by either step shows as a
        // wrong pair: ttrs3 must still arrive as TetrisSquare with (3, Marble4).
        var written = level.ToModel().FirstTier.Clone();
        Assert.Equal(
            goals,
            new[]
            {
                written.TetrisS,
                written.TetrisT,
                written.TetrisSquare,
                written.TetrisG,
                written.TetrisLine,
            }.Select(record => (record!.Count, record.Color))
        );
    }

    [Fact]
    public void LoadingLinksWhatSpansSeveralCells()
    {
        var tier = Load(Document(EveryRecord)).firstTier;

        Assert.Same(tier.cells[0, 0]!.topaz, tier.cells[0, 1]!.topaz);
        // The record in p sits at (1,1) and gives a tc of 3 but no row for the other end, which is
        // found at (0,3).
        Assert.Same(tier.cells[0, 3]!.portalExit, tier.cells[1, 1]!.portalEnter!.pair);
        Assert.Same(tier.elements[0, 4], Assert.IsType<M3HeartPair>(tier.elements[0, 5]).main);
        // The bounds follow the cells in use and not the size the file allows: there may be 5
        // rows, and a vw record sits in row 4, yet the last row is 1.
        Assert.Equal((0, 1, 0, 8), (tier.StartRow(), tier.EndRow(), tier.StartCol(), tier.EndCol()));
    }

    [Fact]
    public void ACopySharesOnlyTheRecordsThatAreNeverEdited()
    {
        var level = LevelsUtils.DeserializeLevel(Document(EveryRecord).ToString());

        var shared = SharedObjects(level, level.Clone()).ToList();

        var heart = level.FirstTier.Elements.OfType<M3HeartsElementModel>().Single();
        var modifiers = level.FirstTier.Elements.SelectMany(element => element.Modifiers ?? []);
        // The order counts: the walk meets the two modifiers of the first element before the
        // blocker of the heart, which comes fifth. A list or cell blocker that Clone passed on
        // uncopied would lengthen the result and fail the test.
        Assert.Equal([.. modifiers, heart.PairedElementBlocker!], shared);
    }

    [Fact]
    public void AFileWithoutAVersionIsMigrated()
    {
        // The palette has one colour, so the elements of kind 2 that replace kinds 45 and 25 can
        // only get clr 6, whatever is drawn.
        var document = Document(
            """
            "clr":[6], "Spawners":null, "ssc":3, "ssr":1, "m1c":6, "m1":5, "cls":[{"sa":true},{"c":1},{"c":2}],
            "els":[{"k":45,"l":3},{"c":1,"k":25},{"c":2,"k":6,"bsf":[{"x":1,"y":0}],"Fillers":[{"Row":4}],"mk":[{"mkk":1}]}]
            """
        );
        document.Remove("lvl_version");

        var level = Load(document);

        // The old ssc 3 and ssr 1 become a spawner with 3 loops, and the sa mark leaves its cell.
        // The bsf offset with x 1 replaces the old Fillers entry as Column 1, the modifier beside
        // it is dropped, and the one colour gets a weight of 100.
        var expected = Document(
            """
            "clr":[6], "ColorWeights":[100], "m1c":6, "m1":5, "t1k":1, "cls":[{},{"c":1},{"c":2}],
            "Spawners":[{"PredefinedSpawn":[{"Kind":40,"Limit":1},{"Limit":1}],"PredefinedLoops":3}],
            "els":[{"k":2,"clr":6,"l":1,"mk":[{"mkk":2}]},{"c":1,"k":2,"clr":6,"l":1,"mk":[{}]},{"c":2,"k":6,"Fillers":[{"Column":1}],"mk":[]}]
            """
        );
        // The text saved for this level carries no version either, so the expected side must lose
        // it too.
        expected.Remove("lvl_version");
        Assert.Equal(Sorted(expected), Sorted(Save(level)));
        Assert.True(level.hasUnsavedChanges);
    }

    [Fact]
    public void AnOldFileWithBushesButNoColoursIsRefused()
    {
        // Json.NET accepts single quotes, which spares the escapes. Migrating kind 25 takes a
        // colour from clr, and here clr is empty.
        var document = Document("'els':[{'c':1,'k':25}]");
        document.Remove("lvl_version");

        Assert.Contains("no colours", Assert.Throws<InvalidDataException>(() => Load(document)).Message);
    }

    /// <summary>
    /// The first case has m1c and m1 beside its kind and is dropped without asking for a new save.
    /// The other two bring a kind alone, and dropping them marks the tier to be saved again.
    /// </summary>
    [Theory]
    [InlineData("'m1c':3,'m1':5,'t1k':4", false)]
    [InlineData("'t1k':4", true)]
    [InlineData("'t1k':13", true)]
    public void AGoalThatMakesNoSenseIsDropped(string slot, bool resave)
    {
        var tier = Load(Document(slot)).firstTier;

        Assert.Equal((true, resave), (tier.task1.IsDummy, tier.mustBeResaved));
    }

    /// <summary>
    /// The type of the exception is left open, but its message must give the reason. Two sizes of
    /// 2000000000 add up to more than an int holds, so a range check that wraps round would let
    /// that g record through.
    /// </summary>
    [Theory]
    [InlineData("'cls':null", "'cls'")]
    [InlineData("'p':null", "no portal list")]
    [InlineData("'cls':[null]", "ft.cls[0]")]
    [InlineData("'els':[{'r':1}]", "has no kind")]
    [InlineData("'els':[{'k':34}]", "'hwa'")]
    [InlineData("'els':[{'k':34,'hwa':[]}]", "outside its tier")]
    [InlineData("'els':[{'k':36,'dg':{}}]", "'dga'")]
    [InlineData("'els':[{'k':46,'Fillers':[]}]", "'fc'")]
    [InlineData("'els':[{'k':6}]", "no filler list")]
    [InlineData("'cnv':[{}]", "'dg'")]
    [InlineData("'cls':[{'r':8}]", "outside its tier")]
    [InlineData("'cls':[{'g':{'w':2000000000,'h':2000000000}}]", "no cell")]
    [InlineData("'MaxRowCount':2000000000", "cannot be")]
    [InlineData("'ColorWeights':[1]", "0 colours but 1 weights")]
    [InlineData("'Spawners':[{'WeightedSpawn':[{}]}]", "0 weights")]
    [InlineData("'SpawnLimits':[{'Kind':11},{'Kind':11}]", "two spawn limits")]
    public void AMalformedTierIsRefusedWithAReason(string members, string reason) =>
        Assert.Contains(reason, Assert.ThrowsAny<Exception>(() => Load(Document(members))).Message);

    /// <summary>
    /// SingleOrDefault throws on two flaws, so a case must give exactly the one it names, or none
    /// for null. A positive sum is not enough: -100 and 200 make 100 and are still refused. For two
    /// colours the weights [0,0] are a flaw but [0] is not, so the colour left without a weight
    /// must get one above 0. That also takes 2147483647, the largest int, over the limit. A lone
    /// colour may weigh 0, as there is nothing to choose.
    /// </summary>
    [Theory]
    [InlineData(EveryRecord, null)]
    [InlineData("'cls':[{'Gravity':99}]", "99 is no M3Direction.")]
    [InlineData("'els':[{'k':46,'Fillers':[],'fc':[-3]}]", "-3 is no M3Color.")]
    [InlineData("'Spawners':[{'PredefinedSpawn':[{'Kind':19}]}]", "19 is no M3SpawnKind.")]
    [InlineData("'els':[{'k':34,'hwa':[{},{'r':-1},{'c':1}]}]", "The way of a heart leaves its tier at (R: -1, C: 0).")]
    [InlineData("'trn':2000000000", "A tier cannot have more than 10000 moves.")]
    [InlineData("'clr':[4,5],'ColorWeights':[2147483647]", "A list of weights adds up to more than can be drawn from.")]
    [InlineData("'clr':[4,5],'ColorWeights':[0,0]", "A list of weights has a weight below 0, or nothing to draw.")]
    [InlineData("'clr':[4,5],'ColorWeights':[-100,200]", "A list of weights has a weight below 0, or nothing to draw.")]
    [InlineData("'clr':[4,5],'ColorWeights':[0]", null)]
    [InlineData("'clr':[4],'ColorWeights':[0]", null)]
    [InlineData(
        "'Spawners':[{'WeightedSpawn':[{},{'Kind':11}],'Weights':[0,0]}]",
        "A list of weights has a weight below 0, or nothing to draw."
    )]
    [InlineData(
        "'Spawners':[{'WeightedSpawn':[{},{'Kind':1}],'Weights':[1,1]}]",
        "A spawner gives Marble1, which is nothing that can be spawned."
    )]
    [InlineData(
        "'Spawners':[{'PredefinedSpawn':[{'Kind':90,'Limit':1}],'PredefinedLoops':1}]",
        "A spawner gives Crown, which is nothing that can be spawned."
    )]
    [InlineData(
        "'Spawners':[{'PredefinedSpawn':[{'Kind':0,'BlockerKind':41,'Limit':1}],'PredefinedLoops':1}]",
        "A spawner gives GlassSouvenir1, which is nothing that can be spawned."
    )]
    [InlineData("'Spawners':[{'PredefinedSpawn':[{'Kind':0,'BlockerKind':72},{'Kind':0}]}]", null)]
    public void ATierThatLoadsButCannotBePlayedHasItsFlawNamed(string members, string? flaw) =>
        Assert.Equal(flaw, TierFlaws.Of(Load(Document(members)).firstTier).SingleOrDefault());

    /// <summary>
    /// An empty object and an empty list are valid JSON but no level, so they must end in a
    /// JsonException just like empty or cut-off text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("[]")]
    [InlineData("{\"ft\":{\"clr\":[")]
    public void TextThatIsNoLevelIsRefused(string text) =>
        Assert.ThrowsAny<JsonException>(() => LevelsUtils.DeserializeLevel(text));

    [Fact]
    public void RevertingUndoesEveryEdit()
    {
        var level = new Sketch("RG/x#").Collect('R', 5).ToLevel();
        var (saved, tier) = (Sorted(Save(level)), level.firstTier);
        tier.Resize(1, 3);
        Assert.Equal("RG#", Legend.Draw(tier.cells, tier.elements));
        (tier.tetrisLineCount, tier.SmartDropSettings) = (2, new() { ["compliment_down"] = 0.5 });

        level.RevertLastSavedVersion();

        Assert.Equal(saved, Sorted(Save(level)));
        // The revert restores the tier object that was there before the edits, so a reference
        // taken earlier still shows the current state.
        Assert.Same(tier, level.firstTier);
    }

    /// <summary>
    /// The members replace or extend those of ft only. A null is stored as JSON null and does not
    /// remove the key, so 'cls':null tests a null list and not a missing one.
    /// </summary>
    private static JObject Document(string firstTierMembers)
    {
        var document = JObject.Parse(
            $$"""{"lvl_version":2,"ft":{{EmptyTier}},"st":{{EmptyTier}},"tt":{{EmptyTier}}}"""
        );
        foreach (var (key, value) in JObject.Parse($"{{{firstTierMembers}}}"))
            document["ft"]![key] = value;
        return document;
    }

    private static M3Level Load(JObject document)
    {
        var level = new M3Level();
        level.Config(LevelsUtils.DeserializeLevel(document.ToString()));
        return level;
    }

    private static JObject Save(M3Level level) => JObject.Parse(LevelsUtils.SerializeLevel(level.ToModel()));

    /// <summary>The objects that two copies hold in common, met in the same place of each.</summary>
    private static IEnumerable<object> SharedObjects(object? original, object? copy)
    {
        // Sharing a string or a primitive does no harm, as neither can be edited. Strings must
        // also stop here because they are enumerable and would be walked character by character.
        if (original is null || copy is null || original is string || original.GetType().IsPrimitive)
            yield break;
        if (ReferenceEquals(original, copy))
        {
            yield return original;
            yield break;
        }

        // Lists are paired item by item, other objects property by property. Indexers are left out
        // because GetValue would need an index for them, and value types because they have no
        // identity to share. The walk does not remember where it has been, so it needs models
        // without cycles.
        var pairs = original is System.Collections.IEnumerable items
            ? items.Cast<object?>().Zip(((System.Collections.IEnumerable)copy).Cast<object?>())
            : original
                .GetType()
                .GetProperties()
                .Where(property => property.GetIndexParameters().Length == 0 && !property.PropertyType.IsValueType)
                .Select(property => (property.GetValue(original), property.GetValue(copy)));
        foreach (var (first, second) in pairs)
        foreach (var shared in SharedObjects(first, second))
            yield return shared;
    }

    // A line for each leaf makes a failure name the member that differs.
    private static List<string> Sorted(JObject json) =>
        [.. json.Descendants().Where(token => !token.HasValues).Select(leaf => $"{leaf.Path} = {leaf}").Order()];
}
