/*
 * Exercises the editor's colour check, colour assignment, colour list edits and
 * tool-against-element rules on a small level. xUnit builds a new instance of the class for each
 * test case, so each one gets its own EditedLevel and Dispose stops that level's runtime
 * afterwards. Most tests first write elements or colours straight into the tier, which passes no
 * rule and leaves no undo record. They then hold a tool and ask the editor; the tool must be held
 * first, because the editor takes it from its cursor and not from an argument.
 */
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Randomness;

namespace Zentor.Editor.Tests.Edits;

/// <summary>The colour check before a play-test and the rules on which tool may change which element.</summary>
public sealed class ElementRuleTests : IDisposable
{
    private readonly EditedLevel _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Distinct groups are what counts, not marbles: groups 0, 1, 2 need three colours, so two
    /// colours fail, while 0, 1, 2, 2 on four marbles still fits three. An empty colour list fails
    /// even with no groups at all.
    /// </summary>
    [Theory]
    [InlineData(new M3Color[0], new int[0], false)]
    [InlineData(new[] { M3Color.Marble1, M3Color.Marble2 }, new[] { 0, 1, 2 }, false)]
    [InlineData(new[] { M3Color.Marble1, M3Color.Marble2, M3Color.Marble3 }, new[] { 0, 1, 2, 2 }, true)]
    [InlineData(new[] { M3Color.Marble1 }, new int[0], true)]
    public void APlayTestNeedsAColourOnAndNoMoreColourGroupsThanColours(M3Color[] colors, int[] groups, bool valid)
    {
        var tier = _level.Tier;
        // The fixture starts with Marble1 and Marble2 on, which would spoil the case without
        // colours.
        tier.colors = [];
        foreach (var color in colors)
            tier.colors.Add(color, 100);
        for (var i = 0; i < groups.Length; i++)
        {
            // Fills the four columns row by row, so the fourth marble (i = 3) lands at row 0,
            // column 3.
            var marble = _level.Put(i / 4, i % 4, M3ElementKind.Marble, M3Color.Random);
            marble.AddModifier(new M3Modifier(M3ModifierKind.GroupColor) { value = groups[i] });
        }

        Assert.Equal(valid, _level.Editor.ValidateColors());
    }

    [Fact]
    public void AMarbleWithoutAToolColourTakesOneOfTheTiersColours()
    {
        _level.Tier.colors = [];
        _level.Tier.colors.Add(M3Color.Marble2, 100);
        _level.Tier.colors.Add(M3Color.Marble4, 100);
        // A fixed seed repeats the same draws on each run, so the check that both colours turn up
        // cannot fail by chance.
        M3EngineRandom.Instance.SetSeed(3);
        var seen = new HashSet<M3Color>();

        for (var i = 0; i < 40; i++)
        {
            var marble = new M3Element { kind = M3ElementKind.Marble };
            _level.Editor.EnsureColor(marble, M3Color.None);
            seen.Add(marble.color);
        }
        // A cherry stays without a colour even when the tool offers one.
        var cherry = new M3Element { kind = M3ElementKind.Cherry, color = M3Color.None };
        _level.Editor.EnsureColor(cherry, M3Color.Marble5);

        Assert.Equal([M3Color.Marble2, M3Color.Marble4], seen.Order());
        Assert.Equal(M3Color.None, cherry.color);
    }

    /// <summary>
    /// The edit is allowed exactly when the two springs lie differently, since the same orientation
    /// would change nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void ASpringGoesOnASpringOnlyToTurnIt(bool lying, bool toolLying, bool allowed)
    {
        var spring = (M3SpringElement)_level.Put(1, 1, M3ElementKind.Spring, M3Color.None);
        spring.isHor = lying;
        _level.HoldElement(M3ElementKind.Spring, M3Color.None).springIsHor = toolLying;

        Assert.Equal(allowed, _level.Editor.CanEditElementWithCursorAt(1, 1, true));
        // With the last argument false the same spring passes in all three cases, so the
        // orientation rule binds only when it is true.
        Assert.True(_level.Editor.CanEditElementWithCursorAt(1, 1, false));
    }

    [Theory]
    [InlineData(M3ElementKind.Cherry, M3ElementKind.Marble, true)]
    [InlineData(M3ElementKind.Marble, M3ElementKind.Cupcake, false)]
    [InlineData(M3ElementKind.Heart, M3ElementKind.Marble, false)]
    [InlineData(M3ElementKind.Box, M3ElementKind.Marble, true)]
    [InlineData(M3ElementKind.Box, M3ElementKind.Granite, true)]
    [InlineData(M3ElementKind.Box, M3ElementKind.Box, true)]
    [InlineData(M3ElementKind.Box, M3ElementKind.FreezerFiller, true)]
    [InlineData(M3ElementKind.Box, M3ElementKind.Cupcake, false)]
    [InlineData(M3ElementKind.Cupcake, M3ElementKind.Marble, false)]
    [InlineData(M3ElementKind.ColorizedBlocker, M3ElementKind.Marble, false)]
    [InlineData(M3ElementKind.Clouds, M3ElementKind.Marble, true)]
    public void WhichToolMayReplaceWhichElement(M3ElementKind tool, M3ElementKind present, bool allowed)
    {
        _level.Put(1, 1, present);
        _level.HoldElement(tool);

        Assert.Equal(allowed, _level.Editor.CanEditElementWithCursorAt(1, 1, true));
    }

    [Fact]
    public void TheBoxToolReplacesAMarbleAndTakesOneAwayWithARightClick()
    {
        _level.Put(1, 1, M3ElementKind.Marble);
        _level.Put(2, 2, M3ElementKind.Marble);
        // The tool's level becomes the lives of the box it places, hence the 2 expected below.
        _level.HoldElement(M3ElementKind.Box, M3Color.None, level: 2);

        Assert.True(_level.Click(1, 1));
        Assert.Equal((M3ElementKind.Box, 2), (_level.Tier.elements[1, 1]!.kind, _level.Tier.elements[1, 1]!.lives));
        // The box tool is still held here, so a right click can remove an element of another kind
        // than the tool's.
        Assert.True(_level.RightClick(2, 2));
        Assert.Null(_level.Tier.elements[2, 2]);
        // One record for the click and one for the right click; the two Put calls add none.
        Assert.Equal(2, _level.Records);
    }

    [Fact]
    public void ACellProtectedAgainstModifiersRefusesClouds()
    {
        _level.Put(1, 1, M3ElementKind.Marble);
        _level.Tier.cells[1, 1]!.spawnProtections = ProtectionKind.Modificator | ProtectionKind.Prebooster;
        _level.HoldElement(M3ElementKind.Clouds, M3Color.None);

        Assert.True(_level.Editor.IsProtected(new Position(1, 1), ProtectionKind.Modificator));
        // The cell has the Modificator flag but not Element, so a combined question is true only
        // if all the flags asked for are set.
        Assert.False(
            _level.Editor.IsProtected(new Position(1, 1), ProtectionKind.Modificator | ProtectionKind.Element)
        );
        Assert.False(_level.Click(1, 1));
    }

    [Fact]
    public void ColoursAreSwitchedAndWeighedInTheTier()
    {
        var editor = _level.Editor;
        editor.SetColorWeight(new ColorData(M3Color.Marble2, 250));
        Assert.Equal(250, _level.Tier.colors.Get(M3Color.Marble2)!.Weight);

        editor.SetColor(new ColorData(M3Color.Marble2), false);
        editor.SetColor(new ColorData(M3Color.Marble6, 60), true);
        // Marble1 is left from the fixture, Marble2 is gone and Marble6 follows it; the comparison
        // also fixes the order.
        Assert.Equal([M3Color.Marble1, M3Color.Marble6], _level.Tier.colors.Select(entry => entry.Value));
    }
}
