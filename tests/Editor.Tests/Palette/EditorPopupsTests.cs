/*
 * Exercises two popups of the palette by calling their handlers directly. The smart-drop tests
 * pass a settings map to Init, change the toggle or an input, and check what Saved hands over or
 * what the popup's own map holds; shares are stored as fractions and shown as whole percentages.
 * The picker test passes a mixed list to Init and follows a click on a row to the Selected event.
 * A headless game is created for each test and must exist before the popups are put on its stage.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Engine.Strategies.Tap;
using Zentor.Board.Model.Configuration;
using Zentor.Editor.Palette.Popups;

namespace Zentor.Editor.Tests.Palette;

/// <summary>The smart-drop popup works on a copy in whole percentages; the character picker lists its characters.</summary>
public sealed class EditorPopupsTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WithoutSettingsThePopupShowsTheDefaultsAndOkHandsBackAllFourKeys()
    {
        var popup = SmartDrop();
        Dictionary<string, object>? saved = null;
        popup.Saved += map => saved = map;

        // A null map means there are no settings yet and gives the defaults of 50, unlike a map
        // that merely lacks a key.
        popup.Init([null!]);
        Assert.Equal(("50", "50", "50"), (popup.Input1.Text, popup.Input2.Text, popup.Input3.Text));
        popup.Toggle.IsOn = true;
        popup.OnOkClicked();

        Assert.Equal(
            [
                SmartDropSettings.ToggleName,
                SmartDropSettings.Input1Name,
                SmartDropSettings.Input2Name,
                SmartDropSettings.Input3Name,
            ],
            saved!.Keys
        );
        // The 50 shown is handed back as the fraction 0.5, boxed as a double, so the casts here
        // also check the stored types.
        Assert.Equal(
            (true, 0.5),
            ((bool)saved[SmartDropSettings.ToggleName], (double)saved[SmartDropSettings.Input1Name])
        );
    }

    /// <summary>
    /// Each row gives the stored fraction, the text on opening, the text typed, the fraction kept
    /// and the text left in the field. For example, 140 is out of range, so 0.25 and "25" come
    /// back, while " 100 " is accepted as 1.0 and keeps its spaces.
    /// </summary>
    [Theory]
    [InlineData(0.25, "25", "40", 0.4, "40")]
    [InlineData(0.25, "25", "140", 0.25, "25")]
    [InlineData(0.25, "25", "abc", 0.25, "25")]
    [InlineData(0.295, "29", "x", 0.29, "29")] // a refused entry stores the percentage shown
    [InlineData(0.25, "25", " 100 ", 1.0, " 100 ")]
    // 0.29, 0.57 and 0.58 are a hair under as doubles: they read back as typed, and a refused entry keeps them.
    [InlineData(0.29, "29", "x", 0.29, "29")]
    [InlineData(0.57, "57", "x", 0.57, "57")]
    [InlineData(0.58, "58", "", 0.58, "58")]
    public void APercentageFromNoughtToAHundredIsTakenAndAnythingElseRestored(
        double stored,
        string opened,
        string typed,
        double kept,
        string shown
    )
    {
        var popup = SmartDrop();
        var map = new Dictionary<string, object> { [SmartDropSettings.Input2Name] = stored };
        popup.Init([map]);
        Assert.Equal(opened, popup.Input2.Text);

        popup.Input2.Text = typed;
        // The validator is called by hand after the text is set, and it may both write the setting
        // and put the old text back.
        popup.ValidateInput2(typed);

        Assert.Equal((kept, shown), ((double)popup.settings[SmartDropSettings.Input2Name], popup.Input2.Text));
        // The caller's map must still hold the first value, because edits belong to the popup's
        // copy until OK is pressed.
        Assert.Equal(stored, map[SmartDropSettings.Input2Name]);
        Assert.Equal("0", popup.Input1.Text); // a missing key shows as nought
    }

    [Fact]
    public void CancelHandsNothingBack()
    {
        var popup = SmartDrop();
        var saved = false;
        popup.Saved += _ => saved = true;
        // An empty argument list must be accepted too, not only a list holding null.
        popup.Init([]);

        popup.OnCancelClicked();

        Assert.False(saved);
        Assert.True(popup.closed);
    }

    [Fact]
    public void ThePickerMakesARowPerCharacterAndReportsTheChosenOne()
    {
        var root = SceneObject.Create("Characters");
        Stage.ActiveScene.Add(root);
        var row = SceneObject.Create("Row");
        var template = row.Add(
            new CharacterPanelItem
            {
                Icon = row.AddChild("Icon").Add<Image>(),
                Name = row.AddChild("Name").Add<Label>(),
                Description = row.AddChild("About").Add<Label>(),
            }
        );
        var picker = root.Add(
            new CharacterSelectorPopup { ItemTemplate = template, ItemsContainer = root.AddChild("Rows").Add<UIRect>() }
        );
        var none = new LevelCharacter { Name = "None" };
        var gull = new LevelCharacter
        {
            Id = 3,
            Name = "Gull",
            Description = "Clears a row",
        };
        LevelCharacter? chosen = null;
        picker.Selected += character => chosen = character;

        // The string in the middle is not a character and gets no row, so three arguments give two
        // rows.
        picker.Init([none, "not a character", gull]);

        var rows = picker.ItemsContainer.Object.Children.Select(c => c.Get<CharacterPanelItem>()!).ToList();
        Assert.Equal(["None", "Gull"], rows.Select(r => r.Name.Text));
        // The "None" entry has its icon object switched off, so no picture is shown for it.
        Assert.False(rows[0].Icon.Object.ActiveSelf);
        // The row passes back the very character it was made from, hence the check for the same
        // object rather than equal fields.
        rows[1].OnClick();
        Assert.Same(gull, chosen);
    }

    /// <summary>
    /// The root joins the active scene before the popup is added to it, and every input the popup
    /// reads is assigned before Init is called.
    /// </summary>
    private static Tap2SmartDropPopup SmartDrop()
    {
        var root = SceneObject.Create("Smart Drop");
        Stage.ActiveScene.Add(root);
        return root.Add(
            new Tap2SmartDropPopup
            {
                EnableBackShade = false,
                Toggle = root.AddChild("Toggle").Add<Toggle>(),
                Input1 = root.AddChild("Down").Add<InputField>(),
                Input2 = root.AddChild("Side").Add<InputField>(),
                Input3 = root.AddChild("Any").Add<InputField>(),
            }
        );
    }
}
