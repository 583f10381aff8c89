/*
 * Drives the spawn limit rows of the level constructor and checks three places after each step:
 * the tier's dictionary of limits, the rows under the container and the count of undo records. The
 * constructor wires up a picker, a container and a row template, which have to be in place before
 * any test asks for a row. A test then makes a row, either by the editor's action or by putting a
 * limit into the tier and creating its view, and edits it through the row's handlers or a picker
 * entry. Undo must bring the dictionary and the rows back together.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Spawning;
using Zentor.Editor.Constructor;
using Zentor.Editor.Palette;
using Zentor.Editor.Palette.SpawnLimits;
using Zentor.Editor.Tests.Edits;

namespace Zentor.Editor.Tests.Palette;

/// <summary>The tier's spawn limits as rows: each edit goes into the tier at once, in one undo record.</summary>
public sealed class SpawnLimitTests : IDisposable
{
    private readonly EditedLevel _level = new();
    private readonly LevelConstructor _editor;

    public SpawnLimitTests()
    {
        _editor = _level.Editor;
        _level.Game.LoadEditorConfig();
        // Only Box1 and Coin are offered, so these are the kinds that Entry can find; the
        // resources are set first because the picker's Create below takes them.
        _editor.resources = EditorConfiguration.Resources(limits: [M3SpawnKind.Box1, M3SpawnKind.Coin]);
        var picker = SceneObject.Create("Limit Picker");
        _editor.SpawnLimitPickerPanel = picker.Add(
            new SpawnLimitPickerPanel { ElementsContainer = picker.AddChild("Entries").Add<UIRect>() }
        );
        _editor.SpawnLimitPickerPanel.Create(EditorConfiguration.PickerEntry(), _editor.resources);
        _editor.SpawnLimitItemContainter = SceneObject.Create("Limits").Add<UIRect>();
        var row = SceneObject.Create("Limit Row");
        _editor.SpawnLimitTemplate = row.Add(
            new SpawnLimitItemCell
            {
                InputField = row.AddChild("Min").Add<InputField>(),
                InputField2 = row.AddChild("Max").Add<InputField>(),
                InputFieldLimit = row.AddChild("Limit").Add<InputField>(),
                Image = row.AddChild("Kind").Add<Image>(),
            }
        );
    }

    public void Dispose() => _level.Dispose();

    private OrderedDictionary<M3SpawnKind, SpawnLimit> Limits => _level.Tier.SpawnLimits;

    /// <summary>
    /// Read afresh on each use, and a row that reports itself destroyed is left out, so a deleted
    /// row does not count even while it is still among the children.
    /// </summary>
    private List<SpawnLimitItemCell> Rows =>
        [
            .. _editor
                .SpawnLimitItemContainter.Object.Children.Select(c => c.Get<SpawnLimitItemCell>()!)
                .Where(r => !r.IsDestroyed),
        ];

    private PaletteItem Entry(M3SpawnKind kind) =>
        _editor.SpawnLimitPickerPanel.spawnerPickerItems.Single(e => e.SpawnKind == kind);

    [Fact]
    public void ANewLimitWaitsForItsKindAndASecondIsRefusedUntilThen()
    {
        _editor.CreateLimitItemAction();
        // The first limit still holds the None key, so this call must add neither a row nor an
        // undo record.
        _editor.CreateLimitItemAction();

        var row = Assert.Single(Rows);
        Assert.Equal(("0", "∞", "∞"), (row.InputField.Text, row.InputField2.Text, row.InputFieldLimit.Text));
        Assert.Equal([M3SpawnKind.None], Limits.Keys);
        Assert.Equal(1, _level.Records);
    }

    [Fact]
    public void ChoosingAKindMovesTheEntryAndUndoMovesItBack()
    {
        _editor.CreateLimitItemAction();
        var row = Rows[0];
        row.OnCellClick();
        Assert.True(_editor.SpawnLimitPickerPanel.Object.ActiveSelf);

        Entry(M3SpawnKind.Box1).OnItemLeftClicked();

        Assert.Equal([M3SpawnKind.Box1], Limits.Keys);
        Assert.Equal(M3SpawnKind.Box1, Limits[M3SpawnKind.Box1].Kind);
        Assert.False(_editor.SpawnLimitPickerPanel.Object.ActiveSelf);
        _editor.UndoOneAction();
        Assert.Equal([M3SpawnKind.None], Limits.Keys);
        // The row was fetched before the edit, so this also checks that undo reaches the limit
        // shown by that same row, not just the dictionary key.
        Assert.Equal(M3SpawnKind.None, row.SpawnLimit.Kind);
    }

    [Fact]
    public void AKindThatTheTierLimitsAlreadyIsRefusedAndThePickerStaysOpen()
    {
        // Put into the tier directly, so Coin is the first row and the limit created next is
        // Rows[1].
        Limits[M3SpawnKind.Coin] = new SpawnLimit { Kind = M3SpawnKind.Coin };
        _editor.CreateSpawnLimitItemView(Limits[M3SpawnKind.Coin]);
        _editor.CreateLimitItemAction();
        Rows[1].OnCellClick();

        Entry(M3SpawnKind.Coin).OnItemLeftClicked();

        Assert.True(_editor.SpawnLimitPickerPanel.Object.ActiveSelf);
        Assert.Equal([M3SpawnKind.Coin, M3SpawnKind.None], Limits.Keys);
        Assert.False(Entry(M3SpawnKind.Coin).selectionBackground.ActiveSelf);
    }

    [Fact]
    public void NumbersOutsideTheirRangesAreRestoredAndEachEditIsItsOwnUndo()
    {
        _editor.CreateLimitItemAction();
        var row = Rows[0];

        Type(row.InputField, row.OnTextInputEnd, "-5");
        Assert.Equal(("0", 0), (row.InputField.Text, Limits[M3SpawnKind.None].FieldMin));
        Type(row.InputField2, row.OnTextInput2End, "-1");
        Assert.Equal("∞", row.InputField2.Text);
        Type(row.InputFieldLimit, row.OnTextInputLimitEnd, "3");
        Type(row.InputField, row.OnTextInputEnd, "2");
        Assert.Equal((2, 3), (Limits[M3SpawnKind.None].FieldMin, Limits[M3SpawnKind.None].Limit));

        // Takes back only the minimum, typed last: (2, 3) becomes (0, 3), and the limit of 3 from
        // the edit before it stays.
        _editor.UndoOneAction();
        Assert.Equal((0, 3), (Limits[M3SpawnKind.None].FieldMin, Limits[M3SpawnKind.None].Limit));
        Assert.Equal("0", row.InputField.Text);
    }

    [Fact]
    public void DeletingARowRemovesItsEntryAndUndoGivesBothBack()
    {
        var limit = new SpawnLimit { Kind = M3SpawnKind.Box1, FieldMin = 1 };
        Limits[M3SpawnKind.Box1] = limit;
        _editor.CreateSpawnLimitItemView(limit);

        Rows[0].OnDeleted();
        Assert.Empty(Limits);
        Assert.Empty(Rows);

        _editor.UndoOneAction();
        // A minimum of 1 shows that the deleted limit's values return, since a new limit would
        // have 0.
        Assert.Equal(1, Limits[M3SpawnKind.Box1].FieldMin);
        Assert.Equal(M3SpawnKind.Box1, Assert.Single(Rows).SpawnLimit.Kind);
    }

    [Fact]
    public void DeletingTheRowThatThePickerIsOpenForClosesItSoNoHiddenLimitComesBack()
    {
        _editor.CreateLimitItemAction();
        Rows[0].OnCellClick();

        Rows[0].OnDeleted();
        // The click comes when its row is gone, so it must change nothing; the two records counted
        // below are the creation and the deletion.
        Entry(M3SpawnKind.Box1).OnItemLeftClicked();

        Assert.False(_editor.SpawnLimitPickerPanel.Object.ActiveSelf);
        Assert.Empty(Limits);
        Assert.Equal(2, _level.Records);
    }

    /// <summary>
    /// Sets the text before calling the end handler, as a finished entry would, so that a refused
    /// value is seen to be replaced in the field.
    /// </summary>
    private static void Type(InputField field, Action<string> ended, string text)
    {
        field.Text = text;
        ended(text);
    }
}
