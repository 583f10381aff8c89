/*
 * Follows popups from showing to closing, and checks how the name panel accepts or refuses a level
 * name. The constructor builds a host with two containers and a list of inactive templates;
 * ShowPopup picks a template by name or type, and the tests then close the result and count its
 * Closed events. Time moves just when the game is stepped, so the checks before and after a step
 * tell an immediate close from an animated one. The name panel tests build their own panel and
 * don't go through the host.
 */
using Quorvel.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Editor.Library;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Editor.Tests.Library;

public sealed class ConstructorPopupTests : GameTestBase
{
    private readonly ConstructorUI _host;
    private readonly SceneObject _templates = new("Templates");

    public ConstructorPopupTests()
    {
        var root = new SceneObject("Editor UI");
        root.Add<UIRect>();
        Stage.ActiveScene.Add(root);
        _host = root.Add<ConstructorUI>();
        _host.DefaultContainer = root.AddChild("Popups").Add<UIRect>();
        _host.AlwaysOnContainer = root.AddChild("Always On").Add<UIRect>();
        // Switched off before the templates are added beneath it, so none of them runs as a
        // visible popup.
        _templates.SetActive(false);
        _host.Popups =
        [
            Template<ConstructorPopup>("plain", hideSeconds: null),
            Template<ArgumentsPopup>("animated", hideSeconds: 0.5f),
            Template<DerivedPopup>("derived", hideSeconds: null),
        ];
    }

    [Fact]
    public void APopupWithoutAHideClipClosesInTheSameCall()
    {
        var popup = _host.ShowPopup("plain", [])!;
        var closings = 0;
        popup.Closed += () => closings++;
        // Taken before closing, so that the shade can be checked without going through a destroyed
        // popup.
        var shade = popup.backgroundShade!.Shade;

        popup.Close(false);

        Assert.Equal(1, closings);
        Assert.True(popup.Object.IsDestroyed);
        Assert.True(shade.IsDestroyed);
    }

    [Fact]
    public void TheBackdropLiesRightBehindThePopupAndClosesItOnce()
    {
        var popup = _host.ShowPopup<ArgumentsPopup>(["first", 2])!;
        var closings = 0;
        popup.Closed += () => closings++;
        var siblings = _host.DefaultContainer.Object.Children;

        Assert.Equal(["first", 2], popup.Received);
        // Child order stands for depth: the shade comes directly before the popup and so lies
        // behind it.
        Assert.Equal(["BackgroundShade", popup.Object.Name], siblings.Select(child => child.Name));
        Game.StepFor(0.5f);
        Assert.Equal(0.5f, popup.backgroundShade!.image.Tint.A, 2);

        Click(popup.backgroundShade.Shade);
        // The second click arrives while the hide clip is still to play. It must not start another
        // close, or Closed would be raised twice.
        Click(popup.backgroundShade.Shade);
        Assert.Equal(0, closings);
        Assert.False(popup.Object.IsDestroyed);

        // The hide clip lasts 0.5 seconds, so 0.6 passes its end and the count goes from 0 to 1.
        Game.StepFor(0.6f);
        Assert.Equal(1, closings);
        Assert.True(popup.Object.IsDestroyed);
    }

    [Fact]
    public void TheHostFindsTemplatesByExactNameOrExactType()
    {
        // The name differs from the template "plain" just in its capital, and that is enough for a
        // null result.
        Assert.Null(_host.ShowPopup("Plain", []));
        Assert.IsType<DerivedPopup>(_host.ShowPopup<DerivedPopup>([]));
        // DerivedPopup is registered and inherits from this type, yet the lookup doesn't accept it
        // in its place.
        Assert.Null(_host.ShowPopup<SharedBasePopup>([]));

        var onTop = _host.ShowPopup("plain", [], alwaysOn: true)!;
        Assert.Same(_host.AlwaysOnContainer.Object, onTop.Object.Parent);
    }

    [Fact]
    public void AClosedPopupThatIsDisabledStaysClosedOnce()
    {
        var popup = _host.ShowPopup("animated", [])!;
        var closings = 0;
        popup.Closed += () => closings++;

        // This popup has a hide clip of half a second, but disabling it must finish the close at
        // once, with no step of the game.
        popup.Object.SetActive(false);

        Assert.Equal(1, closings);
        Assert.True(popup.Object.IsDestroyed);
    }

    /// <summary>
    /// Spaces are cut from both ends while the one inside stays. A tab is not a space here: it
    /// passes unchanged and counts as a name.
    /// </summary>
    [Theory]
    [InlineData("  harbour 3  ", "harbour 3")]
    [InlineData("\t", "\t")]
    public void TheNamePanelPassesTheNameWithoutSpacesAtItsEnds(string typed, string passed)
    {
        var panel = NamePanel();
        string? created = null;
        panel.Show("", "", name => created = name);
        panel.nameField.Text = typed;

        panel.OnCreateClicked();

        Assert.Equal(passed, created);
        Assert.False(panel.Object.ActiveSelf);
    }

    [Fact]
    public void TheNamePanelRefusesANameOfSpaces()
    {
        var panel = NamePanel();
        var called = false;
        panel.Show("level exists", "old", _ => called = true);
        Assert.Equal(("level exists", "old"), (panel.errorText.Text, panel.nameField.Text));

        // Three spaces shrink to nothing, so the callback stays uncalled, the panel stays open,
        // and the message given to Show is replaced.
        panel.nameField.Text = "   ";
        panel.OnCreateClicked();

        Assert.False(called);
        Assert.True(panel.Object.ActiveSelf);
        Assert.Equal("level name is empty", panel.errorText.Text);
        Assert.True(panel.errorText.Object.ActiveSelf);
    }

    private CreateLevelPopup NamePanel()
    {
        var panel = new SceneObject("Create Level");
        panel.Add<UIRect>();
        Stage.ActiveScene.Add(panel);
        var popup = panel.Add<CreateLevelPopup>();
        popup.errorText = panel.AddChild("Error").Add<Label>();
        popup.nameField = panel.AddChild("Name").Add<InputField>();
        return popup;
    }

    /// <summary>
    /// Calls the handler directly, so no pointer position or hit test is involved.
    /// </summary>
    private static void Click(SceneObject shade) =>
        shade.Get<ConstructorPopup.BackgroundShadeHook>()!.OnPointerClick(new());

    private T Template<T>(string name, float? hideSeconds)
        where T : ConstructorPopup, new()
    {
        var template = _templates.AddChild(name);
        template.Add<UIRect>();
        var popup = template.Add<T>();
        // Without a length the Animator stays unset, which is the case that closes in the same
        // call. Otherwise the popup gets a show clip of 0.5 seconds and a hide clip of the given
        // length.
        if (hideSeconds is { } seconds)
        {
            popup.Animator = template.Add<SimpleAnimation>();
            popup.Animator.PlayAutomatically = false;
            popup.Animator.AddClip(Clip("show").Lasting(0.5f), "show");
            popup.Animator.AddClip(Clip("hide").Lasting(seconds), "hide");
        }
        return popup;
    }

    public sealed class ArgumentsPopup : ConstructorPopup
    {
        /// <summary>
        /// Keeps what Init was given, so a test can compare it with the arguments of ShowPopup.
        /// </summary>
        public object[] Received = [];

        public override void Init(object[] args) => Received = args;
    }

    /// <summary>
    /// Has no template of its own, so that a lookup by this type can be shown to fail.
    /// </summary>
    public class SharedBasePopup : ConstructorPopup;

    public sealed class DerivedPopup : SharedBasePopup;
}
