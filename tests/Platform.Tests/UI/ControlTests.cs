/*
 * Drives toggles, text fields and dropdowns with simulated clicks and keys, then checks what they
 * report. Handlers append to one list of strings, so a single comparison covers the order of
 * events and catches unwanted extra ones. xUnit builds a new instance for each test case, which
 * gives it an empty list and its own game. The text tests start from a helper that returns a field
 * already being edited.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Quorvel.Platform.UI.Layouts;

namespace Quorvel.Platform.Tests.UI;

public sealed class ControlTests : CanvasFixture
{
    private readonly List<string> _events = [];

    [Fact]
    public void AGroupKeepsExactlyOneToggleOnAndReportsOnlyRealChanges()
    {
        var group = Root.Add<ToggleGroup>();
        var toggles = new[] { AddControl<Toggle>("a"), AddControl<Toggle>("b") };
        foreach (var toggle in toggles)
        {
            toggle.Group = group;
            toggle.ValueChanged += isOn => _events.Add($"{toggle.Object.Name} {isOn}");
        }

        toggles[0].IsOn = true;
        toggles[0].IsOn = true;
        // Both toggles lie at the canvas centre, and b is reachable because it was added later and
        // so lies on top. The first click turns a off before b goes on; the second changes
        // nothing, since the group does not let its only lit toggle go out.
        Game.Click("b");
        Game.Click("b");

        Assert.Equal(["a True", "a False", "b True"], _events);
    }

    [Theory]
    [InlineData(InputContent.Any, 0, "<b>Щука", "<b>Щука")]
    [InlineData(InputContent.Any, 3, "abcdef", "abc")]
    [InlineData(InputContent.Integer, 0, "-1a2-.3", "-123")]
    [InlineData(InputContent.Decimal, 0, "1.2.5", "1.25")]
    public void TypingReplacesTheTextWithinTheFieldsRules(
        InputContent content,
        int limit,
        string typed,
        string expected
    )
    {
        // The 7 is missing from the expected texts because typing replaces what the field held
        // when it gained focus. A limit of 0 means no limit. As an Integer, -1a2-.3 loses the
        // letter, the second minus and the point, which leaves -123.
        var field = FocusedField("7");
        (field.Content, field.CharacterLimit) = (content, limit);

        Game.Type(typed);
        Game.Press(Key.Enter);

        Assert.Equal([expected], _events);
        // Typed markup has to stay literal: the bold tag counts as three of the seven characters
        // instead of becoming a style.
        Assert.Equal(expected.Length, field.TextLabel!.CharacterCount);
    }

    [Fact]
    public void KeysEditAroundTheCaretAndEscapeTakesItAllBack()
    {
        var field = FocusedField("harbour");

        // The text goes from harbour to harbou, Shift+Left selects the u, the cut leaves harbo,
        // and the paste puts the u in front.
        Game.Press(Key.End);
        Game.Press(Key.Backspace);
        Game.Press(Key.LeftShift, Key.Left);
        Game.Press(Key.LeftControl, Key.X);
        Game.Press(Key.Home);
        Game.Press(Key.LeftControl, Key.V);
        Assert.Equal("uharbo", field.Text);

        // Escape reports the text the edit began with, and the key is used up, so code that polls
        // the keyboard does not see it pressed.
        Game.Send(InputEvent.KeyDown(Key.Escape));
        Assert.False(Keyboard.WasPressed(Key.Escape));
        Assert.Equal(["harbour"], _events);
    }

    [Fact]
    public void ClickingElsewhereEndsTheEdit()
    {
        FocusedField("pier");

        Game.ClickAt(Vector2.Zero);
        Game.Type("x");

        Assert.Equal(["pier"], _events);
        Assert.Null(UIInput.Current.FocusedField);
    }

    [Fact]
    public void ADropdownChoosesFromItsListAndClosesOnAClickOutside()
    {
        var dropdown = AddControl<Dropdown>("Difficulty");
        dropdown.ListTemplate = Add<ColumnLayout>("List", parent: dropdown.Object).Object;
        dropdown.ListTemplate.SetActive(false);
        AddControl<Toggle>("Item", parent: dropdown.ListTemplate).Object.AddChild("Text").Add<Label>();
        dropdown.Caption = Add<Label>("Caption", parent: dropdown.Object);
        dropdown.Options = ["Easy", "Hard"];
        dropdown.ValueChanged += value => _events.Add($"{value}");

        Game.Click(dropdown);
        Game.Click("Hard");
        // Opening the list again and clicking far away closes it without a second event, so the
        // caption is the only text left.
        Game.Click(dropdown);
        Game.ClickAt(Vector2.One);

        Assert.Equal(["1"], _events);
        Assert.Equal(["Hard"], Game.VisibleTexts());
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    public void ADropdownsListOpensWhollyOnTheScreenBesideAnyOfItsEdges(float anchorX, float anchorY)
    {
        var dropdown = AddControl<Dropdown>("Difficulty");
        var side = new Vector2(anchorX * 2f - 1f, anchorY * 2f - 1f);
        // The pivot goes to the anchor as well, so the control stays 60 units in from the edge.
        // For anchors 1 and 0 the offset is (-60, 60): the control spans 1760 to 1860 across, and
        // its middle is 110 from the right edge, less than half the list's width of 400.
        dropdown.UIRect.Place(new Vector2(anchorX, anchorY), -side * 60f, new Vector2(100f, 100f));
        // Wider and taller than the room between the control's middle and the screen's edges.
        dropdown.ListTemplate = Add<ColumnLayout>("List", 400f, 300f, parent: dropdown.Object).Object;
        dropdown.ListTemplate.SetActive(false);
        AddControl<Toggle>("Item", parent: dropdown.ListTemplate).Object.AddChild("Text").Add<Label>();
        dropdown.Options = ["Normal", "Hard", "Super hard"];

        Game.Click(dropdown);

        // The template is inactive, so the opened list is the one active direct child left once a
        // child named Text is ruled out.
        var list = dropdown.Object.ChildSpan.ToArray().Single(child => child.ActiveInHierarchy && child.Name != "Text");
        var rect = list.Require<UIRect>().WorldRect;
        Assert.True(rect.X >= -0.01f && rect.Y >= -0.01f && rect.XMax <= 1920.01f && rect.YMax <= 1080.01f, $"{rect}");
        Game.Click("Super hard");
        Assert.Equal(2, dropdown.Value);
    }

    private InputField FocusedField(string text)
    {
        var field = AddControl<InputField>("Field", 400f);
        field.TextLabel = Add<Label>("Text", 400f, parent: field.Object);
        field.TextLabel.Alignment = Alignment.Left;
        field.Text = text;
        field.EditEnded += _events.Add;
        Game.Click(field);
        return field;
    }
}
