/*
 * Drives a PaletteItem through its public methods and through simulated pointer input, and checks
 * its level, timer, colour, size and click behaviour. A test calls Item, which builds a scene
 * object with the views, applies the test's settings and draws the starting level; the test then
 * acts on the item and reads its fields, its images and the RecordingDelegate behind it. Copy
 * extends that path with ConfigWith. The sprite tables are static and mostly compared by
 * reference, so a shown icon can be traced back to its index. Call logs are compared as whole
 * lists, so a changed order or an extra call fails a test.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.CellBlockers;
using Zentor.Board.Views.Configuration;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Tests.Palette;

/// <summary>A palette item's value rules, its copy rule and its click rules, on an item with all of its views.</summary>
public sealed class PaletteItemTests : IDisposable
{
    /// <summary>
    /// 92/255 is about 0.361 in each colour channel while alpha stays 1, so an item that is off is
    /// darkened, not made transparent.
    /// </summary>
    private static readonly Color OffGrey = new(92f / 255f, 92f / 255f, 92f / 255f, 1f);
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own game,
    /// ended by Dispose. The field is set before a test body runs, and so before Item adds its
    /// object to the active scene.
    /// </summary>
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AMarbleColourItemAlternatesBetweenOnAndOffWithoutChangingItsSprite()
    {
        // With maxLives at 2 a marble colour has two levels: 1 means on and 2 means off. From
        // level 1 the first right click goes to 2, and the second passes the top and comes back to
        // 1.
        var item = Item(
            PaletteItemKind.Element,
            i => (i.elemKind, i.elemColor, i.maxLives) = (M3ElementKind.Marble, M3Color.Marble3, 2)
        );
        var sprite = item.displayedImage.Sprite;

        item.OnClick(MouseButton.Right, shift: false);
        Assert.Equal(2, item.curLevel);
        Assert.True(item.OffSign!.ActiveSelf);
        Assert.Equal(OffGrey, item.displayedImage.Color);
        Assert.False(item.ColorWeightInputField!.Object.ActiveSelf);

        item.OnClick(MouseButton.Right, shift: false);
        Assert.Equal(1, item.curLevel);
        Assert.False(item.OffSign.ActiveSelf);
        Assert.Equal(Color.White, item.displayedImage.Color);
        Assert.True(item.ColorWeightInputField.Object.ActiveSelf);
        Assert.Same(sprite, item.displayedImage.Sprite);
        // The factory also calls ChangeLevelTo and does not clear LevelReports, yet the list holds
        // just the two clicks. Reports therefore come from the click step, not from setting a
        // level.
        Assert.Equal([2, 1], Delegate(item).LevelReports);
    }

    [Theory]
    [InlineData(3, 1, 1)] // wraps above the highest
    [InlineData(3, 0, 3)] // and at zero or below
    [InlineData(3, -4, 3)]
    [InlineData(3, 2, 2)]
    [InlineData(12, 10, 10)] // a level past the nine sprites shows none
    public void LevelsWrapBetweenOneAndTheHighest(int maxLives, int asked, int expected)
    {
        var item = Item(PaletteItemKind.Element, i => (i.elemKind, i.maxLives) = (M3ElementKind.Box, maxLives));

        // A level below the range goes straight to the highest and is not counted back modulo the
        // range: with three levels, -4 gives 3, where modulo counting would give 2.
        item.ChangeLevelTo(asked);

        Assert.Equal(expected, item.curLevel);
        // Level n shows the sprite at index n - 1. Level 10 is within maxLives 12, so it is kept
        // as the level, but there is no tenth sprite and the icon's sprite becomes null.
        Assert.Equal(expected <= 9 ? Sprites[expected - 1] : null, item.displayedImage.Sprite);
    }

    [Fact]
    public void ALockedItemKeepsItsFixedLevelAndIgnoresSteps()
    {
        var item = Item(PaletteItemKind.Element, i => (i.lockLevel, i.fixedLevel, i.maxLives) = (true, 2, 3));

        // Level 3 is within maxLives, so it is the lock that holds the item at fixedLevel 2. The
        // step on the next line must also stay silent: a locked item sends the delegate no level
        // report.
        item.ChangeLevelTo(3);
        item.OnLevelChange();

        Assert.Equal(2, item.curLevel);
        Assert.Empty(Delegate(item).LevelReports);
    }

    [Fact]
    public void AMistItemClampsItsLevelAndTintsItWithThatBanksColourOnEveryRun()
    {
        var item = Item(
            PaletteItemKind.Blocker,
            i =>
                (i.blockerKind, i.cellDynamicBlockerKind, i.maxLives) = (
                    M3BlockerKind.CellDynamic,
                    M3CellDynamicBlockerKind.Mist,
                    5
                )
        );

        // Mist clamps where other kinds wrap: 0 gives 1, not the highest level, and 8 gives 5. The
        // icon keeps the first sprite at level 5, so the level can be seen from the tint alone.
        item.ChangeLevelTo(0);
        Assert.Equal(1, item.curLevel);
        item.ChangeLevelTo(8);
        Assert.Equal(5, item.curLevel);
        Assert.Same(Sprites[0], item.displayedImage.Sprite);
        Assert.Equal(M3Mist_LevelEditor.ColorOfBank(5), item.displayedImage.Color);
        // Guards the tint check above: if banks 4 and 5 had the same colour, a tint that is one
        // level off would pass unnoticed.
        Assert.NotEqual(M3Mist_LevelEditor.ColorOfBank(4), M3Mist_LevelEditor.ColorOfBank(5));
        // Compares the view's colours with the separate calculation in BankColour. Banks 7 and 40
        // lie above this item's highest level, so the colour rule has to hold beyond the levels
        // the item can reach.
        foreach (var bank in new[] { 1, 2, 7, 40 })
            Assert.Equal(BankColour(bank), M3Mist_LevelEditor.ColorOfBank(bank));
    }

    [Theory]
    [InlineData(5, false, 1)]
    [InlineData(1, true, 5)]
    [InlineData(3, false, 4)]
    public void AnIceBombsTimerWrapsWithinItsRange(int start, bool shift, int expected)
    {
        var item = Item(
            PaletteItemKind.Element,
            i => (i.elemKind, i.minTimerValue, i.maxTimerValue, i.timerStep) = (M3ElementKind.IceBomb, 1, 5, 1)
        );
        item.ChangeTimerTo(start);

        // Shift reverses the step. From 5 the next value, 6, is past maxTimerValue and becomes 1;
        // from 1 a shifted step gives 0, below minTimerValue, and becomes 5.
        item.OnClick(MouseButton.Right, shift);

        Assert.Equal(expected, item.timerValue);
        Assert.Equal($"{expected}", item.TextLabel.Text);
    }

    [Theory]
    [InlineData(4, false, 2, M3ElementKind.EvoBomb2)]
    [InlineData(2, true, 4, M3ElementKind.EvoBomb4)]
    [InlineData(2, false, 3, M3ElementKind.EvoBomb3)]
    public void AnEvoBombsSizeWrapsBetweenTwoAndFour(int start, bool shift, int expected, M3ElementKind kind)
    {
        var item = Item(
            PaletteItemKind.Element,
            i => (i.elemKind, i.evoBombSprites) = (M3ElementKind.EvoBomb2, Sprites[..3])
        );
        // The factory gives each case the kind EvoBomb2, so the expected kind has to be derived
        // from the size. Sizes start at 2, which puts the sprite at index size - 2: from size 4 a
        // step up wraps to 2, with EvoBomb2 and Sprites[0].
        item.ChangeEvoBombTo(start);

        item.OnClick(MouseButton.Right, shift);

        Assert.Equal((expected, kind), (item.evoBombLevel, item.elemKind));
        Assert.Same(Sprites[expected - 2], item.displayedImage.Sprite);
    }

    [Fact]
    public void AnEvoBombWithoutSpritesChangesNothing()
    {
        var item = Item(PaletteItemKind.Element, i => (i.elemKind, i.evoBombLevel) = (M3ElementKind.EvoBomb3, 3));

        // evoBombSprites is left unset here, and that alone stops the change. Size 9 is outside
        // the range, but it is not even wrapped: both size and kind stay as they were.
        item.ChangeEvoBombTo(9);
        Assert.Equal((3, M3ElementKind.EvoBomb3), (item.evoBombLevel, item.elemKind));

        // A copy of it still takes its size.
        var copy = Item(PaletteItemKind.Element, _ => { });
        copy.ConfigWith(item);
        Assert.Equal((3, M3ElementKind.EvoBomb3), (copy.evoBombLevel, copy.elemKind));
    }

    [Theory]
    [InlineData(6, true, 0, ProtectionKind.NoPlace)]
    [InlineData(0, false, 6, ProtectionKind.Modificator)]
    [InlineData(1, true, 2, ProtectionKind.CellBlocker)]
    public void TheProtectionStepWrapsThroughTheSevenKinds(int start, bool up, int step, ProtectionKind protection)
    {
        // Only the step number is preset; OnProtectorChange works out the kind from the new step.
        // The steps run from 0 to 6, so one up from 6 gives 0 and one down from 0 gives 6.
        var item = Item(PaletteItemKind.Protector, i => i.protectorLevel = start);

        item.OnProtectorChange(up);

        Assert.Equal((step, protection), (item.protectorLevel, item.currentProtectionKind));
        Assert.Same(ProtectionSprites[protection], item.displayedImage.Sprite);
    }

    [Theory]
    [InlineData(3, true, 1)]
    [InlineData(1, false, 3)]
    public void TopazModifierAndPortalStepsWrap(int start, bool up, int expected)
    {
        // Topaz levels count from 1, while modifier and portal levels are indexes from 0, so the
        // same case data is shifted by one for the latter two. A start of 3 going up means topaz 3
        // to 1, but modifier and portal index 2 to 0.
        var topaz = Item(PaletteItemKind.Topaz, i => i.topazSprites = Sprites[..3]);
        topaz.ChangeTopazTo(start);
        topaz.OnTopazChange(up);
        Assert.Equal(expected, topaz.topazLevel);
        Assert.Same(Sprites[expected - 1], topaz.displayedImage.Sprite);

        var modifier = Item(
            PaletteItemKind.Modifier,
            i => (i.groupSprites, i.modifierLevel) = (Sprites[..3], start - 1)
        );
        modifier.OnModifierChange(up);
        Assert.Equal(expected - 1, modifier.modifierLevel);
        Assert.Same(Sprites[expected - 1], modifier.displayedImage.Sprite);

        var portal = Item(
            PaletteItemKind.Portal,
            i => i.portalDirections = [M3Direction.Down, M3Direction.Left, M3Direction.Up]
        );
        portal.ChangePortalDirectionTo(start - 1);
        portal.OnPortalDirectionChange(up);
        Assert.Equal(expected - 1, portal.portalLevel);
        Assert.Equal(portal.portalDirections[expected - 1], portal.currentPortalDirection);
    }

    [Fact]
    public void APortalIconTurnsTowardsItsDirection()
    {
        var portal = Item(PaletteItemKind.Portal, i => i.portalDirections = [M3Direction.Down, M3Direction.Up]);

        portal.ChangePortalDirectionTo(1);
        Assert.Equal(180f, portal.displayedImage.Object.LocalRotation, 3);
        // Index 2 is past the end of the two directions and wraps to 0, which is Down. An icon for
        // Down is not turned, and one for Up is turned by half a circle.
        portal.ChangePortalDirectionTo(2);
        Assert.Equal(0f, portal.displayedImage.Object.LocalRotation, 3);
    }

    [Fact]
    public void ASpawnerItemShowsItsNumberOrTheBareSpawnerCell()
    {
        var item = Item(PaletteItemKind.Spawner, i => i.spawnerSprites = [Sprites[5]]);

        // A number above zero shows the spawner's own sprite with the number as its label. Zero
        // hides the label and falls back to the first level sprite, which here stands for the bare
        // cell.
        item.ChangeSpawnerTo(3);
        Assert.Equal(("3", true), (item.TextLabel.Text, item.TextLabel.Object.ActiveSelf));
        Assert.Same(Sprites[5], item.displayedImage.Sprite);

        item.ChangeSpawnerTo(0);
        Assert.False(item.TextLabel.Object.ActiveSelf);
        Assert.Same(Sprites[0], item.displayedImage.Sprite);
    }

    [Fact]
    public void AColourWithoutItsOwnSpriteTintsTheIconAndNoneLeavesItWhite()
    {
        var item = Item(PaletteItemKind.Element, i => i.elemKind = M3ElementKind.Cherry);
        // Only Marble2 gets a sprite of its own. That sprite is shown untinted, although red is
        // passed in; Marble5 has none, so the base icon takes the red; None ignores the red and
        // stays white.
        item.ColorSprites[M3Color.Marble2] = Sprites[7];
        var red = new Color(1f, 0f, 0f);

        item.ChangeColorTo(M3Color.Marble2, red);
        Assert.Equal((Sprites[7], Color.White), (item.displayedImage.Sprite, item.displayedImage.Color));

        item.ChangeColorTo(M3Color.Marble5, red);
        Assert.Equal((Sprites[0], red), (item.displayedImage.Sprite, item.displayedImage.Color));

        item.ChangeColorTo(M3Color.None, red);
        Assert.Equal((M3Color.None, Color.White), (item.elemColor, item.displayedImage.Color));
    }

    [Theory]
    [InlineData("250", 250, true)]
    [InlineData("-5", -5, true)]
    [InlineData("lots", 100, false)]
    [InlineData("", 100, false)]
    [InlineData("99999999999", 100, false)]
    public void OnlyAWholeNumberBecomesTheWeight(string text, int weight, bool told)
    {
        var item = Item(
            PaletteItemKind.Element,
            i => (i.elemKind, i.elemColor) = (M3ElementKind.Marble, M3Color.Marble1)
        );
        item.ColorWeightInputField!.Text = text;

        // The weight stays at 100 when the text does not parse as an int. The last case is all
        // digits but exceeds 2147483647, so it is refused just like a word, while a negative
        // number is accepted.
        item.OnWeightChanged(text);

        Assert.Equal(weight, item.ColorWeight);
        Assert.Equal(told, Delegate(item).WeightReports > 0);
        // Refused text stays in the field as typed; the item does not write its old weight back
        // over it.
        Assert.Equal(text, item.ColorWeightInputField.Text);
    }

    [Fact]
    public void TheWeightInputShowsTheWeightAndReportsItsEndOfEditing()
    {
        var item = Item(
            PaletteItemKind.Element,
            i => (i.elemKind, i.elemColor) = (M3ElementKind.Marble, M3Color.Marble1)
        );
        item.SetColorWeight(40);
        Assert.Equal("40", item.ColorWeightInputField!.Text);

        item.ColorWeightInputField.Focus();
        item.ColorWeightInputField.Text = "70";
        item.ColorWeightInputField.Unfocus();

        // One report for the whole sequence: setting the weight in code, assigning the text and
        // leaving the field must not each send their own.
        Assert.Equal((70, 1), (item.ColorWeight, Delegate(item).WeightReports));
    }

    [Fact]
    public void ACopyTakesTheSourcesLockedOrPaletteLevelOrStartsAtOne()
    {
        // The three sources differ in where a copy gets its level: a locked one hands over
        // fixedLevel 2, one with usePaletteLevel off gives 1 whatever its own level, and the
        // default hands over its current level 3.
        var locked = Item(
            PaletteItemKind.Element,
            i => (i.lockLevel, i.fixedLevel, i.maxLives, i.curLevel) = (true, 2, 3, 3)
        );
        var unlinked = Item(PaletteItemKind.Element, i => (i.usePaletteLevel, i.maxLives, i.curLevel) = (false, 3, 3));
        var linked = Item(PaletteItemKind.Element, i => (i.maxLives, i.curLevel) = (3, 3));

        Assert.Equal(2, Copy(locked).curLevel);
        Assert.Equal(1, Copy(unlinked).curLevel);
        Assert.Equal(3, Copy(linked).curLevel);
        // The copy takes the level that the lock gave, but not the lock itself.
        Assert.False(Copy(locked).lockLevel);
    }

    [Fact]
    public void ACopyOfAnEvoBombAtSizeZeroHasSizeTwo()
    {
        var item = Item(
            PaletteItemKind.Element,
            i => (i.elemKind, i.evoBombSprites, i.evoBombLevel) = (M3ElementKind.EvoBomb3, Sprites[..3], 0)
        );

        var copy = Copy(item);

        // A step down from 2 wraps to 4, but a copied size of 0 becomes 2, so zero counts as the
        // smallest size and not as a wrap. The kind follows the size, which is why EvoBomb3 turns
        // into EvoBomb2.
        Assert.Equal((2, M3ElementKind.EvoBomb2), (copy.evoBombLevel, copy.elemKind));
    }

    [Fact]
    public void ACopyOfAProtectorKeepsTheKindButStartsItsOwnStepAtZero()
    {
        var item = Item(PaletteItemKind.Protector);
        item.OnProtectorChange(true);
        item.OnProtectorChange(true);
        Assert.Equal(ProtectionKind.CellBlocker, item.currentProtectionKind);

        var copy = Copy(item);
        // The source is at step 2, yet the copy has the same kind with step 0. The icon must
        // therefore be chosen from the kind; going by the copy's step would show the wrong sprite.
        Assert.Equal((ProtectionKind.CellBlocker, 0), (copy.currentProtectionKind, copy.protectorLevel));
        Assert.Same(ProtectionSprites[ProtectionKind.CellBlocker], copy.displayedImage.Sprite);

        // The next step counts from the copy's own 0, so it reaches step 1, Prebooster, and not
        // the kind that follows CellBlocker.
        copy.OnProtectorChange(true);
        Assert.Equal(ProtectionKind.Prebooster, copy.currentProtectionKind);
    }

    [Fact]
    public void ASnowGeneratorsCardTurnsOverWithItsFlagAndASpringsDoesNot()
    {
        var snowman = Item(
            PaletteItemKind.Element,
            i => (i.elemKind, i.springSprites) = (M3ElementKind.SnowGenerator, Sprites[..2])
        );
        var spring = Item(
            PaletteItemKind.Element,
            i => (i.elemKind, i.springSprites) = (M3ElementKind.Spring, Sprites[..2])
        );

        snowman.ChangeSpringTo(true);
        spring.ChangeSpringTo(true);
        // An X scale of -1 mirrors the icon. Both items get the same flag and the same sprites, so
        // only the element kind can account for the difference.
        Assert.Equal(
            (-1f, 1f),
            (snowman.displayedImage.Object.LocalScale.X, spring.displayedImage.Object.LocalScale.X)
        );

        snowman.ChangeSpringTo(false);
        Assert.Equal(1f, snowman.displayedImage.Object.LocalScale.X);
    }

    [Fact]
    public void ACopyCarriesTimersSpringsTopazesPortalsAndSpawners()
    {
        // The sources are set up through their fields, without the Change methods, so ConfigWith
        // has to bring the values over and also bring the copy's label and icon into line with
        // them.
        var bomb = Copy(
            Item(
                PaletteItemKind.Element,
                i => (i.elemKind, i.minTimerValue, i.maxTimerValue, i.timerValue) = (M3ElementKind.Mold, 2, 8, 6)
            )
        );
        Assert.Equal((2, 8, 6, "6"), (bomb.minTimerValue, bomb.maxTimerValue, bomb.timerValue, bomb.TextLabel.Text));
        Assert.True(bomb.TextLabel.Object.ActiveSelf);

        var spring = Copy(
            Item(
                PaletteItemKind.Element,
                i => (i.elemKind, i.springSprites, i.springIsHor) = (M3ElementKind.Spring, Sprites[..2], true)
            )
        );
        // A horizontal spring shows the first of its two sprites. Its label stays hidden, since a
        // spring has no timer to show.
        Assert.Equal((true, Sprites[0]), (spring.springIsHor, spring.displayedImage.Sprite));
        Assert.False(spring.TextLabel.Object.ActiveSelf);

        var topaz = Copy(
            Item(
                PaletteItemKind.Topaz,
                i => (i.topazSprites, i.topazLevel, i.topazKind) = (Sprites[..3], 2, M3TopazKind.Worm)
            )
        );
        Assert.Equal(
            (2, M3TopazKind.Worm, Sprites[1]),
            (topaz.topazLevel, topaz.topazKind, topaz.displayedImage.Sprite)
        );

        var portal = Copy(
            Item(
                PaletteItemKind.Portal,
                i => (i.portalDirections, i.portalLevel) = ([M3Direction.Down, M3Direction.Left], 1)
            )
        );
        Assert.Equal(M3Direction.Left, portal.currentPortalDirection);

        var spawner = Copy(Item(PaletteItemKind.Spawner, i => (i.spawnerSprites, i.spawnerLevel) = ([Sprites[4]], 2)));
        Assert.Equal((2, "2"), (spawner.spawnerLevel, spawner.TextLabel.Text));
    }

    [Fact]
    public void ACopyOfAStoringBlockerShowsItsElementUnderAHalfClearIcon()
    {
        var ice = Item(
            PaletteItemKind.Blocker,
            i =>
                (i.blockerKind, i.elemBlockerKind, i.StorableIndex) = (
                    M3BlockerKind.kElement,
                    M3ElementBlockerKind.Ice,
                    2
                )
        );
        // The inner sprite is set by hand and is not tied to StorableIndex, so a copy can show it
        // only by taking it from the source's inner image.
        ice.icedElemImage.Sprite = Sprites[6];

        var copy = Copy(ice);
        Assert.Equal(
            (2, Sprites[6], true),
            (copy.StorableIndex, copy.icedElemImage.Sprite, copy.icedElemImage.Object.ActiveSelf)
        );
        Assert.Equal(0.5f, copy.displayedImage.Color.A);

        // The same item is configured a second time, now from a plain element. ConfigWith must
        // undo the half alpha and hide the inner icon, or an item that is used again would keep
        // the look of its former source.
        copy.ConfigWith(Item(PaletteItemKind.Element));
        Assert.Equal((1f, false), (copy.displayedImage.Color.A, copy.icedElemImage.Object.ActiveSelf));
    }

    [Fact]
    public void ALeftClickSelectsThroughTheDelegateThenReportsTheClick()
    {
        var item = Item(PaletteItemKind.Cell);

        item.OnClick(MouseButton.Left, shift: false);
        Assert.True(item.selectionBackground.ActiveSelf);
        Assert.Equal(["can select", "selected", "left click"], Delegate(item).Calls);

        var refused = Item(PaletteItemKind.Cell);
        Delegate(refused).CanSelect = false;
        // A refusal stops the selection and its report, but the click itself is still reported, so
        // a delegate cannot take "left click" to mean that the item is now selected.
        refused.OnClick(MouseButton.Left, shift: false);
        Assert.False(refused.selectionBackground.ActiveSelf);
        Assert.Equal(["can select", "left click"], Delegate(refused).Calls);
    }

    [Theory]
    [InlineData(
        PaletteItemKind.Spawner,
        2,
        new[] { "right?", "can select", "selected", "settings", "select on right?" }
    )]
    [InlineData(PaletteItemKind.Spawner, 0, new[] { "right?", "level", "select on right?" })]
    [InlineData(PaletteItemKind.Wall, 0, new[] { "right?", "level", "select on right?" })]
    public void ARightClickOnANumberedSpawnerOpensItsSettings(PaletteItemKind kind, int number, string[] calls)
    {
        var item = Item(kind, i => (i.spawnerSprites, i.maxLives) = ([Sprites[3]], 3));
        // Runs after the factory has cleared the log, and the expected lists begin with "right?",
        // so setting a spawner number must not call the delegate. A number above zero replaces the
        // level step with selecting and opening the settings; with zero, a spawner steps its level
        // as a wall does.
        item.ChangeSpawnerTo(number);

        item.OnClick(MouseButton.Right, shift: false);

        Assert.Equal(calls, Delegate(item).Calls);
    }

    [Fact]
    public void ARightClickDoesNothingWhereTheDelegateRefusesIt()
    {
        var item = Item(PaletteItemKind.Element, i => i.maxLives = 3);
        Delegate(item).RightClickable = false;

        item.OnClick(MouseButton.Right, shift: false);
        // The log holds one "right?" for two clicks: the right click is asked about and refused,
        // while the middle button is ignored without a question.
        item.OnClick(MouseButton.Middle, shift: false);

        Assert.Equal(1, item.curLevel);
        Assert.Equal(["right?"], Delegate(item).Calls);
    }

    [Fact]
    public void ARightClickThatTheDelegateWantsSelectedAlsoSelects()
    {
        var item = Item(PaletteItemKind.Element, i => (i.elemKind, i.maxLives) = (M3ElementKind.Box, 3));
        Delegate(item).SelectOnRightClick = true;

        item.OnClick(MouseButton.Right, shift: false);

        Assert.Equal(2, item.curLevel);
        // The level steps first, and only then is the delegate asked about selecting. The
        // selection still goes through "can select", so a delegate can refuse it here as it can on
        // a left click.
        Assert.Equal(["right?", "level", "select on right?", "can select", "selected"], Delegate(item).Calls);
    }

    [Fact]
    public void TheRightButtonOverAnItemOnTheScreenStepsIt()
    {
        var canvas = SceneObject.Create("Canvas").Add(new Canvas());
        var item = Item(PaletteItemKind.Element, i => (i.elemKind, i.maxLives) = (M3ElementKind.Box, 3));
        item.Object.SetParent(canvas.Object);
        item.Object.Get<UIRect>()!.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(60f));
        // A frame runs after the placement and before the item's centre is read, so that the point
        // used for the clicks comes from an updated layout.
        _game.Step();
        var middle = item.Object.Get<UIRect>()!.WorldPoint(new Vector2(0.5f));

        _game.Send(
            InputEvent.PointerMove(middle),
            InputEvent.PointerDown(middle, MouseButton.Right),
            InputEvent.PointerUp(middle, MouseButton.Right)
        );
        Assert.Equal(2, item.curLevel);

        // The item is placed with a size of 60 and reaches about 30 from its centre, so a point
        // 200 to the side is clear of it.
        var aside = middle + new Vector2(200f, 0f);
        _game.Send(
            InputEvent.PointerMove(aside),
            InputEvent.PointerDown(aside, MouseButton.Right),
            InputEvent.PointerUp(aside, MouseButton.Right)
        );
        Assert.Equal(2, item.curLevel);

        // A right drag that ends on the item is no click on it.
        _game.Send(InputEvent.PointerDown(aside, MouseButton.Right));
        _game.Send(InputEvent.PointerMove(middle), InputEvent.PointerUp(middle, MouseButton.Right));
        Assert.Equal(2, item.curLevel);

        // Nor is a click on a panel that lies in front of it.
        var cover = SceneObject.Create("Panel").Add(new Image());
        cover.Object.SetParent(canvas.Object);
        cover.Object.Get<UIRect>()!.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200f));
        _game.Step();
        // No move is sent because the pointer already rests on the item's centre. The cover,
        // parented to the canvas after the item, lies in front and takes the click.
        _game.Send(InputEvent.PointerDown(middle, MouseButton.Right), InputEvent.PointerUp(middle, MouseButton.Right));
        Assert.Equal(2, item.curLevel);

        cover.Object.SetActive(false);
        _game.Step();
        _game.Send(InputEvent.PointerDown(middle, MouseButton.Right), InputEvent.PointerUp(middle, MouseButton.Right));
        // The same click counts again once the cover is hidden, which shows that the cover blocked
        // it and that the item had not simply stopped responding.
        Assert.Equal(3, item.curLevel);
    }

    // The rule as designers read it: a seed from the bank seeds a second source, which skips a few reals first.
    private static Color BankColour(int bank)
    {
        // A seeded Random repeats its sequence, so a bank always gives the same colour. The order
        // of the draws is part of the rule: skip count, hue, saturation, value; swapping any two
        // changes the colours.
        var random = new Random(new Random(bank).Next());
        var skipped = (int)(random.NextDouble() * 25);
        var hue = 0.0;
        // The loop draws skipped + 1 numbers and keeps the last as the hue. The count runs from 0
        // to 24: with 0 the first draw is the hue, and with 3 three draws are dropped and the
        // fourth is used.
        for (var i = 0; i <= skipped; i++)
            hue = random.NextDouble();
        // Saturation is held at 0.5 or more and value at 0.7 or more, which keeps the tints from
        // becoming too pale or too dark. A draw of 0.2 gives 0.5 and 0.7, and one of 0.9 is kept
        // in both.
        var saturation = Math.Max(0.5, random.NextDouble());
        var value = Math.Max(0.7, random.NextDouble());
        return Color.FromHsv((float)hue, (float)saturation, (float)value);
    }

    private static readonly Sprite[] Sprites =
    [
        .. Enumerable.Range(0, 9).Select(i => Sprite.FromSvg($"level {i + 1}", "<svg/>")),
    ];

    /// <summary>
    /// The keys are single bits: step 0 gives 1, step 2 gives 4 and step 6 gives 64. Looking up a
    /// kind whose value is not one of these seven throws.
    /// </summary>
    private static readonly Dictionary<ProtectionKind, Sprite> ProtectionSprites = Enumerable
        .Range(0, 7)
        .ToDictionary(step => (ProtectionKind)(1 << step), step => Sprite.FromSvg($"protection {step}", "<svg/>"));

    private static RecordingDelegate Delegate(PaletteItem item) => (RecordingDelegate)item.itemDelegate!;

    /// <summary>
    /// Starts from a complete item of kind kNone with its own views, so whatever a test finds on
    /// the copy beyond the factory's defaults was put there by ConfigWith.
    /// </summary>
    private static PaletteItem Copy(PaletteItem source)
    {
        var copy = Item(PaletteItemKind.kNone);
        copy.ConfigWith(source);
        return copy;
    }

    /// <summary>An item as the palette's templates make it: icon, inner icon, label, marks and weight input.</summary>
    private static PaletteItem Item(PaletteItemKind kind, Action<PaletteItem>? configure = null)
    {
        var root = SceneObject.Create("Palette Item");
        root.Add<UIRect>();
        var item = new PaletteItem
        {
            kind = kind,
            displayedImage = root.AddChild("Icon").Add<Image>(),
            icedElemImage = root.AddChild("Inner Icon").Add<Image>(),
            TextLabel = root.AddChild("Label").Add<Label>(),
            selectionBackground = root.AddChild("Selection"),
            OffSign = root.AddChild("Off"),
            ColorWeightInputField = root.AddChild("Weight").Add<InputField>(),
            itemDelegate = new RecordingDelegate(),
            protectionSet = new ProtectionSet { protectionKindSpriteDictionary = ProtectionSprites },
        };
        (item.firstLife, item.secondLife, item.thirdLife) = (Sprites[0], Sprites[1], Sprites[2]);
        (item.forthLife, item.fifthLife, item.sixthLife) = (Sprites[3], Sprites[4], Sprites[5]);
        (item.seventhLife, item.eighthLife, item.ninthLife) = (Sprites[6], Sprites[7], Sprites[8]);
        // Both marks start hidden, so a test that finds one active knows that the item switched it
        // on.
        item.selectionBackground.SetActive(false);
        item.OffSign.SetActive(false);
        // Runs after the views and sprites are assigned, so a test can replace them, and before
        // the item is attached to its object and its level is drawn, so both see the test's
        // settings.
        configure?.Invoke(item);
        root.Add(item);
        Stage.ActiveScene.Add(root);
        // Applies the configured level so that the icon matches it before the test begins. The log
        // is cleared afterwards, leaving just the calls that the test itself causes; LevelReports
        // and WeightReports are not reset.
        item.ChangeLevelTo(item.curLevel);
        ((RecordingDelegate)item.itemDelegate).Calls.Clear();
        return item;
    }

    /// <summary>
    /// Answers the item's questions from settable flags and logs the calls in order. A weight
    /// report only raises its counter and does not appear in Calls, so weight tests read
    /// WeightReports instead.
    /// </summary>
    private sealed class RecordingDelegate : IPaletteItemDelegate
    {
        public List<string> Calls { get; } = [];

        public List<int> LevelReports { get; } = [];

        public int WeightReports { get; private set; }

        public bool CanSelect { get; set; } = true;

        public bool RightClickable { get; set; } = true;

        public bool SelectOnRightClick { get; set; }

        public bool PaletteItemCanBeSelected(PaletteItem item)
        {
            Calls.Add("can select");
            return CanSelect;
        }

        public void PaletteItemSelected(PaletteItem item) => Calls.Add("selected");

        public void PaletteItemChangedLevelTo(PaletteItem item, int lvl)
        {
            Calls.Add("level");
            LevelReports.Add(lvl);
        }

        public bool PaletteItemInteractibleOnRightClick(PaletteItem item)
        {
            Calls.Add("right?");
            return RightClickable;
        }

        public bool PaletteItemMustBeSelectedOnRightClick(PaletteItem item)
        {
            Calls.Add("select on right?");
            return SelectOnRightClick;
        }

        public void PaletteItemLeftClicked(PaletteItem item) => Calls.Add("left click");

        public void PaletteItemWeightInputChanged(PaletteItem item) => WeightReports++;

        public void OpenSettings(PaletteItem item) => Calls.Add("settings");
    }
}
