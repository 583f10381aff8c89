/*
 * Tests the level editor in its role as delegate of the palette items. The constructor wires an
 * editor by hand with a grid, a cursor container, resources and goal slots, and the helpers at the
 * end build items with the views they need. A test selects or clicks an item, types a weight or
 * turns the wheel, and the editor answers by changing the cursor item, the current tier or the
 * goal picker. Checks compare those with the undo records and the unsaved flag, since some edits
 * count in one and not in the other.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Kinds;
using Zentor.Editor.Constructor;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;
using Zentor.Editor.Tests.Edits;

namespace Zentor.Editor.Tests.Palette;

/// <summary>The editor as the palette's delegate: selection and the cursor, colours, goals and the mouse wheel.</summary>
public sealed class PaletteDelegateTests : IDisposable
{
    private readonly EditedLevel _level = new();
    private readonly LevelConstructor _editor;

    public PaletteDelegateTests()
    {
        // The editor must be taken before the goal items are made, because Goal hands it to them
        // as their delegate.
        _editor = _level.Editor;
        // The pointer counts as over the board from the start, so the wheel works unless a test
        // turns this off.
        _editor.constructionGrid = SceneObject.Create("Grid").Add(new ConstructionGrid { m_mouseOver = true });
        _editor.CursorContainer = SceneObject.Create("Cursor").Add<UIRect>();
        _editor.m_paletteItemTemplate = Viewed(new PaletteItem());
        _editor.resources = EditorConfiguration.Resources(storables: [Element(M3ElementKind.Marble)]);
        (_editor.marble1ColorItem, _editor.marble2ColorItem, _editor.marble3ColorItem) = (Goal(), Goal(), Goal());
        _editor.taskPickerPanel = SceneObject.Create("Task Picker").Add<UIRect>();
        _level.Game.LoadEditorConfig();
        // Wheel movements under 0.5 are ignored and steps must be at least 0.1 apart; the times
        // passed by the wheel tests are chosen around these two values.
        _editor.minScrollDelta = 0.5f;
        _editor.minScrollCooldown = 0.1f;
    }

    public void Dispose() => _level.Dispose();

    [Fact]
    public void SelectingAnItemMakesAFreshCursorCopyAndUnmarksTheOldTool()
    {
        var box = Palette(Element(M3ElementKind.Box, maxLives: 3));
        var wall = Palette(Viewed(new PaletteItem { kind = PaletteItemKind.Wall }));
        box.OnSelect();
        // The first cursor copy is kept so that its destruction can be checked after the second
        // selection replaces it.
        var first = _editor.m_cursorItem!;

        wall.OnSelect();

        Assert.False(box.selectionBackground.ActiveSelf);
        Assert.True(wall.selectionBackground.ActiveSelf);
        Assert.True(first.IsDestroyed);
        Assert.Equal(PaletteItemKind.Wall, _editor.m_cursorItem!.kind);
        // The copy has no delegate, so it cannot report clicks or level changes to the editor as
        // the palette's own item does.
        Assert.Null(_editor.m_cursorItem.itemDelegate);
        Assert.Same(_editor.CursorContainer.Object, _editor.m_cursorItem.Object.Parent);
        Assert.Equal(40f, _editor.m_cursorItem.Object.Get<UIRect>()!.Size.X);
        // No graphic on the cursor may catch the pointer, or the copy would cover the board
        // beneath it.
        Assert.All(_editor.m_cursorItem.GetAllInChildren<Graphic>(true), graphic => Assert.False(graphic.IsHitTarget));
    }

    [Fact]
    public void AColouredElementWithoutAColourTakesTheFirstOfItsDictionary()
    {
        var marble = Element(M3ElementKind.Marble, color: M3Color.None);
        // Marble4 is added before Marble2 on purpose: the first colour is the first one added, not
        // the lowest.
        marble.ColorSprites[M3Color.Marble4] = Picture("m4");
        marble.ColorSprites[M3Color.Marble2] = Picture("m2");

        Palette(marble).OnSelect();

        Assert.Equal(M3Color.Marble4, _editor.m_cursorItem!.elemColor);
    }

    [Fact]
    public void WhileAPortalWaitsForItsExitNothingIsSelectedButARightClickStillSteps()
    {
        var box = Palette(Element(M3ElementKind.Box, maxLives: 3));
        // A non-null entrance alone means a portal is half placed, and it blocks selection.
        _editor.curEnterPortal = new();

        box.OnClick(MouseButton.Left, shift: false);
        // The right click still moves the box from level 1 to level 2, but does not pick it up.
        box.OnClick(MouseButton.Right, shift: false);

        Assert.Null(_editor.m_cursorItem);
        Assert.Equal(2, box.curLevel);
    }

    [Fact]
    public void ARightClickOnABoxPicksItUpWithItsNewLevelButOnAWallOnlySteps()
    {
        var box = Palette(Element(M3ElementKind.Box, maxLives: 3));
        var wall = Palette(Viewed(new PaletteItem { kind = PaletteItemKind.Wall, maxLives = 3 }));

        box.OnClick(MouseButton.Right, shift: false);
        // The level is stepped before the item is copied, so the cursor already carries level 2.
        Assert.Equal(2, _editor.m_cursorItem!.curLevel);

        wall.OnClick(MouseButton.Right, shift: false);
        Assert.Equal(2, wall.curLevel);
        // The box is still held, which shows that the wall's right click changed only the wall.
        Assert.Equal(M3ElementKind.Box, _editor.m_cursorItem!.elemKind);
    }

    [Fact]
    public void EscapeDropsTheToolAndItsLayerAndDoesNothingWithoutOne()
    {
        // Nothing is selected yet, so this call must pass without an error and leave the selection
        // null.
        _editor.PaletteItemUnselected();
        Assert.Null(_editor.m_selectedPaletteItem);

        var gravity = Palette(Viewed(new PaletteItem { kind = PaletteItemKind.Gravity }));
        gravity.OnSelect();
        // Selecting the gravity tool also switches to its layer for as long as it is held, and
        // dropping the tool must undo that.
        Assert.Equal(ConstructorLayers.Gravity, _editor.temporarySelectedLayer);
        var cursor = _editor.m_cursorItem!;

        _editor.PaletteItemUnselected();

        Assert.Equal((null, null), (_editor.m_selectedPaletteItem, _editor.m_cursorItem));
        // The dropped cursor is checked through the reference taken earlier, since the editor's
        // own field is already null.
        Assert.False(cursor.Object.ActiveSelf);
        Assert.False(gravity.selectionBackground.ActiveSelf);
        Assert.Equal(ConstructorLayers.None, _editor.temporarySelectedLayer);
    }

    [Fact]
    public void SwitchingAColourItemOnAndOffChangesTheTiersColoursOneUndoEach()
    {
        var colors = _level.Tier.colors;
        // The tier has no Marble3, so the item starts at level 2, which means off.
        var marble3 = ColourItem(M3Color.Marble3);
        var before = _level.Snapshot;
        // A weight of 7 is put in the field to show that switching the colour on sets 100 and does
        // not reuse what was there.
        marble3.SetColorWeight(7);

        // Changing the level alone does not tell the editor; the trigger on the next line does,
        // and that makes the record.
        marble3.ChangeLevelTo(1);
        marble3.TriggerLevelChanged();
        Assert.Equal(100, colors.Get(M3Color.Marble3)!.Weight);
        Assert.Equal("100", marble3.ColorWeightInputField!.Text);

        // The item has two levels, so a right click takes it from 1, on, to 2, off, and the colour
        // leaves the tier.
        marble3.OnClick(MouseButton.Right, shift: false);
        Assert.False(colors.Contains(M3Color.Marble3));
        Assert.Equal(2, _level.Records);

        // Two records were made, so two undos must give back the exact starting state.
        _editor.UndoOneAction();
        _editor.UndoOneAction();
        Assert.Equal(before, _level.Snapshot);
    }

    /// <summary>
    /// Typing 0 removes the colour and sets the item to level 2; typing 250 keeps it at level 1
    /// with that weight. Either is one undo step, and undoing it brings back the starting weight of
    /// 100.
    /// </summary>
    [Theory]
    [InlineData("0", false, 2)]
    [InlineData("250", true, 1)]
    public void ATypedWeightOfZeroSwitchesTheColourOffAndAnyOtherIsItsWeight(string text, bool kept, int level)
    {
        var marble1 = ColourItem(M3Color.Marble1);

        marble1.OnWeightChanged(text);

        Assert.Equal(kept, _level.Tier.colors.Contains(M3Color.Marble1));
        if (kept)
            Assert.Equal(250, _level.Tier.colors.Get(M3Color.Marble1)!.Weight);
        Assert.Equal(level, marble1.curLevel);
        Assert.Equal(1, _level.Records);
        _editor.UndoOneAction();
        Assert.Equal(100, _level.Tier.colors.Get(M3Color.Marble1)!.Weight);
    }

    [Fact]
    public void AWeightIsIgnoredWhileThePanelFillsOrForAColourTheTierLacks()
    {
        var marble1 = ColourItem(M3Color.Marble1);
        var marble5 = ColourItem(M3Color.Marble5);
        // While the panel is being filled, text changes come from the editor itself and must not
        // be taken as edits.
        _editor.isConfiguringUI = true;
        marble1.OnWeightChanged("30");
        _editor.isConfiguringUI = false;
        // Marble5 is not in the tier, so its weight is dropped and the colour is not added.
        marble5.OnWeightChanged("30");

        Assert.Equal(100, _level.Tier.colors.Get(M3Color.Marble1)!.Weight);
        Assert.Equal(0, _level.Records);
    }

    [Fact]
    public void TheGoalPickerOpensBesideASlotAndAMarbleEntryBecomesThatSlotsMarbleGoal()
    {
        // The entry has a general marble kind; which of the three marble goals it becomes depends
        // on the slot that opened the picker.
        var entry = Viewed(new PaletteItem { TaskKind = M3TaskKind.PseudoMarble, elemColor = M3Color.Marble4 });
        entry.itemDelegate = _editor;
        _editor.taskPicketItems.Add(entry);

        _editor.marble2ColorItem.OnClick(MouseButton.Left, shift: false);
        Assert.Null(_editor.m_cursorItem);
        Assert.True(_editor.taskPickerPanel.Object.ActiveSelf);
        Assert.Same(_editor.marble2ColorItem, _editor.taskPickerOpenItem);

        // The flag is cleared after the picker opens, so that finding it set later can only come
        // from choosing the entry.
        _level.Level.hasUnsavedChanges = false;
        entry.OnClick(MouseButton.Left, shift: false);

        Assert.Equal((M3TaskKind.MarbleTwo, M3Color.Marble4), (_level.Tier.task2.kind, _level.Tier.task2.color));
        Assert.True(_level.Level.hasUnsavedChanges);
        Assert.False(_editor.taskPickerPanel.Object.ActiveSelf);
        // Choosing a goal marks the level as unsaved but makes no undo record.
        Assert.Equal(0, _level.Records);
    }

    [Theory]
    [InlineData(M3Color.Marble3, M3Color.Marble5)]
    [InlineData(M3Color.Marble5, M3Color.Marble1)] // the last gives the first
    [InlineData(M3Color.Coin, M3Color.Marble1)] // an unknown colour gives the first
    public void TheColourStepGoesForwardThroughTheDictionarysOrder(M3Color current, M3Color next)
    {
        var dict = new ColorSpriteDictionary
        {
            [M3Color.Marble1] = Picture("1"),
            [M3Color.Marble3] = Picture("3"),
            [M3Color.Marble5] = Picture("5"),
        };

        Assert.Equal(next, LevelConstructor.ScrollPaletteColor(dict, current));
        // An empty or missing dictionary has nothing to step to, so the current colour is
        // returned.
        Assert.Equal(current, LevelConstructor.ScrollPaletteColor([], current));
        Assert.Equal(current, LevelConstructor.ScrollPaletteColor(null, current));
    }

    /// <summary>
    /// The index moves by one and wraps within the count: 2 of 3 goes up to 0, 0 goes down to 2,
    /// and with a single entry it stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true, 1)]
    [InlineData(2, 3, true, 0)]
    [InlineData(0, 3, false, 2)]
    [InlineData(0, 1, false, 0)]
    public void NextIndexWrapsBothWays(int index, int count, bool increase, int expected) =>
        Assert.Equal(expected, LevelConstructor.NextIndex(index, count, increase));

    /// <summary>
    /// The cycle runs Random, Marble2 up to Marble10, Coin and back to Random. None enters it at
    /// Random in both directions, and Marble1, which is outside it, stays as it is.
    /// </summary>
    [Theory]
    [InlineData(M3Color.None, true, M3Color.Random)]
    [InlineData(M3Color.None, false, M3Color.Random)]
    [InlineData(M3Color.Random, true, M3Color.Marble2)]
    [InlineData(M3Color.Random, false, M3Color.Coin)]
    [InlineData(M3Color.Marble2, false, M3Color.Random)]
    [InlineData(M3Color.Marble6, true, M3Color.Marble7)]
    [InlineData(M3Color.Marble6, false, M3Color.Marble5)]
    [InlineData(M3Color.Marble10, true, M3Color.Coin)]
    [InlineData(M3Color.Coin, true, M3Color.Random)]
    [InlineData(M3Color.Coin, false, M3Color.Marble10)]
    [InlineData(M3Color.Marble1, true, M3Color.Marble1)]
    [InlineData(M3Color.Marble1, false, M3Color.Marble1)]
    public void TheTetrisColourCycleLeavesOutTheFirstMarble(M3Color color, bool inc, M3Color next) =>
        Assert.Equal(next, LevelConstructor.NextTetrisColor(color, inc));

    [Fact]
    public void TheWheelStepsAMarblesColourOncePerCooldownAndOnlyOverTheBoard()
    {
        var marble = Element(M3ElementKind.Marble, color: M3Color.Marble3);
        foreach (var color in (M3Color[])[M3Color.Marble1, M3Color.Marble3, M3Color.Marble4])
            marble.ColorSprites[color] = Picture($"{color}");
        Palette(marble).OnSelect();

        _editor.ScrollCursorItem(1f, 10f, false, false);
        // Only 0.05 has passed since the last step, less than the cooldown of 0.1, so the colour
        // stays at Marble4.
        _editor.ScrollCursorItem(1f, 10.05f, false, false);
        Assert.Equal(M3Color.Marble4, _editor.m_cursorItem!.elemColor);

        _editor.ScrollCursorItem(-1f, 10.2f, false, false); // down goes forward too
        // Marble4 is the last of the three colours, so the next step wraps to Marble1.
        Assert.Equal(M3Color.Marble1, _editor.m_cursorItem.elemColor);

        _editor.ScrollCursorItem(0.2f, 11f, false, false); // below the smallest movement
        _editor.constructionGrid.m_mouseOver = false;
        _editor.ScrollCursorItem(1f, 12f, false, false);
        Assert.Equal(M3Color.Marble1, _editor.m_cursorItem.elemColor);
    }

    /// <summary>
    /// The count stops at either end and does not wrap, and the level is expected to be marked
    /// unsaved even when the limit keeps the count as it was.
    /// </summary>
    [Theory]
    [InlineData(99, true, 99)]
    [InlineData(0, false, 0)]
    [InlineData(4, true, 5)]
    public void TheWheelCountsATetrisGoalWithinNoughtToNinetyNine(int count, bool up, int expected)
    {
        _level.Tier.tetrisSquareCount = count;
        _editor.tetris3 = Tetris();
        _editor.m_cursorItem = Element(M3ElementKind.TetrisSquare);
        // The helper makes an ordinary element, so the kind is changed here to have the wheel
        // treat it as a tetris goal.
        _editor.m_cursorItem.kind = PaletteItemKind.Tetris;

        _editor.ScrollCursorItem(up ? 1f : -1f, 5f, false, false);

        Assert.Equal(expected, _level.Tier.tetrisSquareCount);
        Assert.Equal($"{expected}", _editor.tetris3.Count.Text);
        Assert.True(_level.Level.hasUnsavedChanges);
    }

    /// <summary>
    /// The slot is the position of the form among the editor's five settings, so tetris1 belongs to
    /// TetrisS and tetris5 to TetrisLine.
    /// </summary>
    [Theory]
    [InlineData(M3ElementKind.TetrisS, 0)]
    [InlineData(M3ElementKind.TetrisT, 1)]
    [InlineData(M3ElementKind.TetrisSquare, 2)]
    [InlineData(M3ElementKind.TetrisG, 3)]
    [InlineData(M3ElementKind.TetrisLine, 4)]
    public void TheWheelStepsTheCountAndColourOfTheHeldTetrisFormOnly(M3ElementKind form, int slot)
    {
        TetrisSetting[] slots = [Tetris(), Tetris(), Tetris(), Tetris(), Tetris()];
        (_editor.tetris1, _editor.tetris2, _editor.tetris3, _editor.tetris4, _editor.tetris5) = (
            slots[0],
            slots[1],
            slots[2],
            slots[3],
            slots[4]
        );
        _editor.m_cursorItem = Element(form);
        _editor.m_cursorItem.kind = PaletteItemKind.Tetris;

        _editor.ScrollCursorItem(1f, 5f, false, false);
        // Shift moves the wheel from the count to the colour; the time is one second later, so the
        // cooldown does not swallow the step.
        _editor.ScrollCursorItem(1f, 6f, false, shift: true);

        var tier = _level.Tier;
        (M3ElementKind Form, int Count, M3Color Color)[] goals =
        [
            (M3ElementKind.TetrisS, tier.tetrisSCount, tier.tetrisSColor),
            (M3ElementKind.TetrisT, tier.tetrisTCount, tier.tetrisTColor),
            (M3ElementKind.TetrisSquare, tier.tetrisSquareCount, tier.tetrisSquareColor),
            (M3ElementKind.TetrisG, tier.tetrisGCount, tier.tetrisGColor),
            (M3ElementKind.TetrisLine, tier.tetrisLineCount, tier.tetrisLineColor),
        ];
        // Every form starts at no pieces of a random colour; one step up on each wheel gives one piece and the second marble.
        foreach (var (goal, count, color) in goals)
            Assert.Equal(goal == form ? (1, M3Color.Marble2) : (0, M3Color.Random), (count, color));
        // The panel's slot of that form shows the new count; the other slots were never touched.
        Assert.Equal(
            Enumerable.Range(0, slots.Length).Select(index => index == slot ? "1" : ""),
            slots.Select(setting => setting.Count.Text)
        );
    }

    [Fact]
    public void WithShiftTheWheelStepsTheTetrisLineColourAndItsPictureEvenToAColourWithoutOne()
    {
        var coin = Picture("coin");
        // Coin is the only colour given a picture here, so the next step, to Random, has none to
        // show.
        _editor.resources.DefaultSprites.Marbles[M3Color.Coin] = coin;
        _level.Tier.tetrisLineColor = M3Color.Marble10;
        _editor.tetris5 = Tetris();
        _editor.m_cursorItem = Element(M3ElementKind.TetrisLine);
        _editor.m_cursorItem.kind = PaletteItemKind.Tetris;

        _editor.ScrollCursorItem(1f, 5f, false, shift: true);
        Assert.Equal((M3Color.Coin, coin), (_level.Tier.tetrisLineColor, _editor.tetris5.Color.Sprite));

        _editor.ScrollCursorItem(1f, 6f, false, shift: true);
        Assert.Equal(M3Color.Random, _level.Tier.tetrisLineColor);
        // The old coin picture must be cleared, or the panel would show a colour the tier no
        // longer has.
        Assert.Null(_editor.tetris5.Color.Sprite);
        Assert.Equal(0, _level.Tier.tetrisLineCount);
    }

    [Fact]
    public void ARightClickOnTheColourlessMarbleToolLeavesTheTiersColoursAlone()
    {
        // With two levels this tool steps like a colour item, but its colour is None, which must
        // not be added to or removed from the tier.
        var marble = Palette(Element(M3ElementKind.Marble, color: M3Color.None, maxLives: 2));
        var before = _level.Snapshot;

        marble.OnClick(MouseButton.Right, shift: false);
        marble.OnClick(MouseButton.Right, shift: false);

        Assert.False(_level.Tier.colors.Contains(M3Color.None));
        Assert.Equal(0, _level.Records);
        Assert.Equal(before, _level.Snapshot);
    }

    [Fact]
    public void WithCtrlTheWheelTurnsAnElementIntoEachStoringBlockerAndBack()
    {
        var ice = Blocker(M3ElementBlockerKind.Ice);
        var vine = Blocker(M3ElementBlockerKind.Vine);
        // Position 0 stands for the plain element, 1 for ice and 2 for vine, so scrolling down
        // from the element wraps to 2.
        _editor.blockerCollection = [_editor.resources.DefaultStorableElements.Collection[0], ice, vine];
        var cherry = Palette(Element(M3ElementKind.Cherry, color: M3Color.None, maxLives: 3));
        // The level is raised before the selection, so the cursor copies level 2 and the test can
        // see it survive the round trip.
        cherry.ChangeLevelTo(2);
        cherry.OnSelect();
        var cursor = _editor.m_cursorItem!;

        _editor.ScrollCursorItem(-1f, 1f, ctrl: true, false);
        Assert.Equal(
            (PaletteItemKind.Blocker, M3ElementBlockerKind.Vine, 2),
            (cursor.kind, cursor.elemBlockerKind, cursor.BlockerIndex)
        );
        // The element is kept as a hidden item inside the cursor, with its kind and level, while
        // the cursor shows a blocker.
        var stored = cursor.StorableItem!;
        Assert.Equal((M3ElementKind.Cherry, 2, false), (stored.elemKind, stored.curLevel, stored.Object.ActiveSelf));

        _editor.ScrollCursorItem(-1f, 2f, ctrl: true, false);
        Assert.Equal((M3ElementBlockerKind.Ice, 1), (cursor.elemBlockerKind, cursor.BlockerIndex));
        // Going from one blocker to another keeps the same stored item and does not make a new
        // one.
        Assert.Same(stored, cursor.StorableItem);

        _editor.ScrollCursorItem(-1f, 3f, ctrl: true, false);
        // The cursor gets back the cherry at level 2 and not the marble at position 0 of the
        // collection; the stored item is then no longer needed and is destroyed.
        Assert.Equal(
            (PaletteItemKind.Element, M3ElementKind.Cherry, 2),
            (cursor.kind, cursor.elemKind, cursor.curLevel)
        );
        Assert.Null(cursor.StorableItem);
        Assert.True(stored.IsDestroyed);
    }

    [Fact]
    public void WithoutCtrlTheWheelStepsABlockersLivesAndCtrlStepsTheElementItHolds()
    {
        var storables = new[] { Element(M3ElementKind.Marble), Element(M3ElementKind.Cherry) };
        storables[1].firstLife = Picture("cherry");
        _editor.resources.DefaultStorableElements.Collection = storables;
        var ice = Blocker(M3ElementBlockerKind.Ice);
        ice.maxLives = 2;
        // The blocker is put straight on the cursor, without a selection, so it starts at level 1
        // and holds the storable at index 0.
        _editor.m_cursorItem = ice;

        _editor.ScrollCursorItem(1f, 1f, false, false);
        Assert.Equal(2, ice.curLevel);

        _editor.ScrollCursorItem(1f, 2f, ctrl: true, false);
        // With ctrl the index moves from 0 to 1 and the inner image takes the first-life picture
        // of that storable.
        Assert.Equal((1, storables[1].firstLife), (ice.StorableIndex, ice.icedElemImage.Sprite));
    }

    /// <summary>
    /// Clicks and level changes reach the editor only through the delegate, so an item used as a
    /// palette button must pass through here.
    /// </summary>
    private PaletteItem Palette(PaletteItem item)
    {
        item.itemDelegate = _editor;
        return item;
    }

    private PaletteItem ColourItem(M3Color color)
    {
        var item = Palette(Element(M3ElementKind.Marble, color: color, maxLives: 2));
        item.OffSign = item.Object.AddChild("Off");
        item.ColorWeightInputField = item.Object.AddChild("Weight").Add<Quorvel.Platform.UI.Controls.InputField>();
        // Level 1 means the tier has the colour and level 2 that it lacks it. Setting the level
        // this way makes no undo record, so tests can count records from zero.
        item.ChangeLevelTo(_level.Tier.colors.Contains(color) ? 1 : 2);
        _editor.marbleColorItems.Add(item);
        return item;
    }

    private PaletteItem Goal()
    {
        var item = Viewed(new PaletteItem());
        item.itemDelegate = _editor;
        return item;
    }

    private static TetrisSetting Tetris()
    {
        var root = SceneObject.Create("Tetris");
        return root.Add(
            new TetrisSetting
            {
                Count = root.AddChild("Count").Add<Label>(),
                Color = root.AddChild("Colour").Add<Image>(),
            }
        );
    }

    /// <summary>
    /// The defaults give a Marble1 item with one life; tests that step levels must ask for more.
    /// </summary>
    private static PaletteItem Element(M3ElementKind kind, M3Color color = M3Color.Marble1, int maxLives = 1) =>
        Viewed(
            new PaletteItem
            {
                kind = PaletteItemKind.Element,
                elemKind = kind,
                elemColor = color,
                maxLives = maxLives,
            }
        );

    /// <summary>
    /// Two kinds are needed: the general one says the blocker sits on an element, the other says
    /// which blocker it is.
    /// </summary>
    private static PaletteItem Blocker(M3ElementBlockerKind kind) =>
        Viewed(
            new PaletteItem
            {
                kind = PaletteItemKind.Blocker,
                blockerKind = M3BlockerKind.kElement,
                elemBlockerKind = kind,
            }
        );

    /// <summary>
    /// The views are assigned before the item joins its object, and the selection mark starts
    /// hidden so that a test can tell when the editor shows it.
    /// </summary>
    private static PaletteItem Viewed(PaletteItem item)
    {
        var root = SceneObject.Create("Item");
        root.Add<UIRect>();
        item.displayedImage = root.AddChild("Icon").Add<Image>();
        item.icedElemImage = root.AddChild("Inner").Add<Image>();
        item.TextLabel = root.AddChild("Label").Add<Label>();
        item.selectionBackground = root.AddChild("Selection");
        item.selectionBackground.SetActive(false);
        return root.Add(item);
    }

    /// <summary>
    /// The drawing is empty because the tests compare sprites with one another and do not look at
    /// their pixels.
    /// </summary>
    private static Sprite Picture(string name) => Sprite.FromSvg(name, "<svg/>");
}
