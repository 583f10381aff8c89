/*
 * Checks popups from opening to closing, together with what they share the screen with: shades,
 * HUD buttons, dialogues, highlights and the service that passes requests to the controller. Tests
 * usually adjust a template, open it through the stage and step the game until the fades or clips
 * have run. They then read the controller's lists, where ActivePopups drops a popup as soon as it
 * starts closing and VisiblePopups keeps it until it has played out. PlainPopup records the hooks
 * it passes through, so their order can be compared.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Story.Speech;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Dialogs;
using Zentor.UI.Framework.Highlighting;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;
using static Zentor.Tests.UI.UIStage;

namespace Zentor.Tests.UI;

public sealed class PopupTests : IDisposable
{
    private readonly UIStage _stage = new();

    private HeadlessGame Game => _stage.Game;

    private UIController Controller => _stage.Controller;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void StackedPopupsShowOneShadeAndClosingTheTopRestoresTheNext()
    {
        _stage.Open(Template("a"));
        _stage.Open(Template("b"));
        var top = _stage.Open(Template("c"));
        Game.StepFor(0.5f);
        // Shades are listed from the bottom popup up. Only the top one is dark, so stacking does
        // not darken the scene further.
        Assert.Equal([0f, 0f, 0.8f], _stage.Shades);

        top.Close();
        // The closing popup has left the active list but is still on screen, hence two against
        // three.
        Assert.Equal((2, 3), (Controller.ActivePopups.Count, Controller.VisiblePopups.Count));
        Game.StepFor(0.5f);
        Assert.Equal([0f, 0.8f], _stage.Shades);
        Assert.Equal(2, Controller.VisiblePopups.Count);
    }

    // The old meta's popup that asks for coins keeps the play button within reach; the level's popup and the popup
    // that sells a boost open over it, and a click on the button must not go through them to offer a second level.
    [Fact]
    public void WhatAPopupBringsForwardGoesBeneathAPopupThatCoversItAndComesBackWhenThatCloses()
    {
        var play = HudButton("Play");
        var asking = Template("no_coins");
        // Show wins over Hide for the play button, so this popup hides the rest of the HUD and
        // brings that button to the front.
        asking.Object.Add(new HUDRules { Show = HUDElementType.PlayButton, Hide = HUDElementType.All });
        var lower = _stage.Open(asking);
        Game.StepFor(0.5f);
        Assert.True(Game.CanClick("Play"));

        var shadeless = Template("coin");
        // Without a background the popup does not count as covering the one beneath, which the end
        // of the test relies on.
        shadeless.BackgroundEnabled = false;
        _stage.Open(shadeless);
        var upper = _stage.Open(Template("start_level"));
        var top = _stage.Open(Template("buy_prelevel_booster"));
        Game.StepFor(0.5f);
        Assert.Equal((true, true, false), (lower.IsCovered, upper.IsCovered, top.IsCovered));
        Assert.False(Game.CanClick("Play"));
        // Covering puts the button beneath the upper popups but does not hide it, so only the
        // click is blocked.
        Assert.True(play.IsShown);

        upper.Close();
        // The top popup still covers the lower one, so closing the middle one must not bring the
        // button forward yet.
        Assert.True(lower.IsCovered);
        top.Close();
        Game.StepFor(0.5f);
        // The popup without a background is still open here. The lower one counts as uncovered all
        // the same, and the button can be clicked again.
        Assert.False(lower.IsCovered);
        Assert.True(Game.CanClick("Play"));

        lower.Close();
        Game.StepFor(0.5f);
        // Once the popup that asked for the button is gone, the button's canvas is back at the
        // order it had at first.
        Assert.Equal(0, play.Require<Canvas>().SortingOrder);
    }

    // A popup that plays its way out still holds the button in front, over the shade of one that opens meanwhile.
    [Fact]
    public void APopupThatIsClosingGivesUpTheFrontToAPopupOpenedOverIt()
    {
        HudButton("Play");
        var asking = Template("no_coins");
        asking.Object.Add(new HUDRules { Show = HUDElementType.PlayButton, Hide = HUDElementType.All });
        var lower = _stage.Open(asking);
        Game.StepFor(0.5f);
        lower.Close();
        _stage.Open(Template("start_level"));
        // Short enough that the lower popup is still playing its way out, as the next check
        // confirms. After a longer step the test would no longer cover the overlap.
        Game.StepFor(0.1f);
        Assert.Equal(PopupState.Closing, lower.State);
        Assert.False(Game.CanClick("Play"));
    }

    [Theory]
    [InlineData("Init", true)]
    [InlineData("Init", false)]
    [InlineData("OnShowing", true)]
    [InlineData("OnShowing", false)]
    [InlineData("OnShown", false)]
    public void APopupThatClosesWhileOpeningIsNotLeftListed(string hook, bool atOnce)
    {
        var lower = _stage.Open(Template("lower"));
        // Set on the template, so that the popup opened from it calls Close from inside its own
        // hook.
        var template = Template("brief");
        (template.ClosesIn, template.ClosesAtOnce) = (hook, atOnce);

        var popup = _stage.Open(template);
        // Checked before the test steps the game: even a popup that closes itself in OnShown must
        // be off the active list by now. An entry added after the hook had run would be left
        // behind.
        Assert.Equal([("lower", lower)], Controller.ActivePopups);
        Game.StepFor(0.5f);

        Assert.Equal(PopupState.Closed, popup.State);
        Assert.Equal([("lower", lower)], Controller.VisiblePopups);
        Assert.Equal([0.8f], _stage.Shades);
    }

    /// <summary>
    /// The clip lasts 1 s, but a visible shade with its own timing ends the popup after 0.3 s. If
    /// the shade takes its timing from the clip, or is not visible, the clip decides.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0.3f)]
    [InlineData(true, true, 1f)]
    [InlineData(false, false, 1f)]
    public void AClosingPopupLivesForItsShadeOrItsClip(bool clipTimings, bool shadeVisible, float seconds)
    {
        var template = Template("a", clipSeconds: 1f);
        (template.BgTimingsFromAnimation, template.BackgroundVisible) = (clipTimings, shadeVisible);
        var popup = _stage.Open(template);

        popup.Close();
        // The second close must neither restart the way out nor note OnClosing again. OnShown is
        // missing below because the popup is closed before its 1 s clip has played.
        popup.Close();
        Game.StepFor(seconds - 0.05f);
        Assert.Equal(PopupState.Closing, popup.State);
        Game.StepFor(0.1f);

        Assert.False(popup.IsAlive());
        Assert.Equal(["Init", "OnShowing", "OnClosing", "OnClosed"], popup.Hooks);
    }

    [Fact]
    public void AChildCollectionShadowsItsParentAndAThemeOnlyPicksAmongVariants()
    {
        var (inherited, plain, themed) = (Template("inherited"), Template("plain"), Template("themed"));
        // The parent's entries yield the same template, so a result of "inherited" tells that the
        // parent answered.
        var shadowed = new PopupObject("a", () => inherited) { ThemedPopups = { ["night"] = new(() => inherited) } };
        var collection = new PopupCollection
        {
            ParentCollection = new() { Popups = [shadowed, new("b", () => inherited)] },
            Popups = [new("a", () => plain) { ThemedPopups = { ["day"] = new(() => themed) } }],
        };

        // The child's "a" hides the parent's entirely: asked for "night", it falls back to its own
        // plain popup and not to the parent's night variant. "b" exists only in the parent, and
        // "A" finds nothing because names are case-sensitive.
        Assert.Equal<PopupController?>(
            [themed, plain, inherited, null],
            [collection.Find("a", "day"), collection.Find("a", "night"), collection.Find("b"), collection.Find("A")]
        );
        Assert.StartsWith(
            "Unknown popup \"x\".",
            Assert.Throws<ArgumentException>(() => Controller.ShowPopup("x")).Message
        );
    }

    [Fact]
    public void ADialogueIsListedApartFromThePopupsAndOutlastsClosingThemAll()
    {
        var ui = _stage.Controller;
        var template = new SceneObject("Talk").Add(new DialogController { EnableSound = false });
        ui.DialogStyles.Styles.Add(new DialogStyleObject { StyleName = "talk", Prefab = template });
        ui.DialogContainer = _stage.Root;
        _stage.Open(Template("note"));

        var dialog = ui.ShowDialog("Hello", "talk");
        // Closes the note popup at once but must leave the dialogue, which is kept in
        // ActiveDialogs.
        ui.CloseAll(immediately: true);

        Assert.Empty(ui.VisiblePopups);
        Assert.Equal("Hello", Assert.Single(Assert.Single(ui.ActiveDialogs).Pages).Text);
        dialog.Close(immediately: true);
        Assert.Empty(ui.ActiveDialogs);
        Assert.Contains("\"shout\"", Assert.Throws<ArgumentException>(() => ui.ShowDialog("", "shout")).Message);
    }

    [Fact]
    public void AnArgumentOfAnotherTypeIsNullOrTheFallback()
    {
        var args = new PopupArgs().Add("number", 1).Add("word", "one");

        // Get does not use its fallback for a value of the wrong type: the number read as a string
        // gives null. The two calls below do return theirs.
        Assert.Null(args.Get("number", "fallback"));
        Assert.Equal(("fallback", 7), (args.GetStringSafe("number", "fallback"), args.GetValueType("word", 7)));
        Assert.Throws<ArgumentException>(() => args.Add("word", "two"));
    }

    [Fact]
    public void RequestsWaitInOrderUntilTheSceneHasAController()
    {
        // With the controller disabled the service finds none, so requests have to queue. Three
        // frames pass to show that they are neither opened nor dropped.
        Controller.Enabled = false;
        Controller.PopupCollection.Popups.AddRange(new("a", () => Template("a")), new("b", () => Template("b")));
        UIService.Instance.ShowPopup("b");
        UIService.Instance.ShowPopup("a");
        Game.Step(3);
        Assert.Empty(Controller.ActivePopups);

        Controller.Enabled = true;
        Game.Step();

        // The order is that of the requests, not of the collection. The single log entry shows
        // that the service made on first use was reused for the second request.
        Assert.Equal(["b", "a"], Controller.ActivePopups.Select(entry => entry.Name));
        Assert.Single(
            Game.Log.Entries,
            entry => entry.Text.StartsWith("Creating UI Service implicitly!", StringComparison.Ordinal)
        );
    }

    // The town's strollers wake with the scene and at once ask whether a popup is open; its interface comes after them.
    [Fact]
    public void ASceneThatCarriesItsOwnServiceHasItLiveForThePartsThatWakeBeforeIt()
    {
        var scene = SceneObject.Create("Scene");
        // Kept inactive while it is built, so that nothing wakes early. Activating it then wakes
        // the whole tree in one go, with Town ahead of the service.
        scene.SetActive(false);
        var town = scene.AddChild("Town");
        town.Add(new SpeakersDialoguesController { SpeakersController = town.Add<SpeakersController>() });
        var own = scene.AddChild("UI").AddChild("UI Service").Add<UIService>();

        scene.SetActive(true);

        Assert.Same(own, UIService.Instance);
        Assert.Same(Controller, own.Controller);
        Assert.DoesNotContain(
            Game.Log.Entries,
            entry => entry.Text.StartsWith("Creating UI Service implicitly!", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void AServiceThatWasSwitchedOffWhileSearchingSearchesAgain()
    {
        Controller.Enabled = false;
        Controller.PopupCollection.Popups.AddRange(new("a", () => Template("a")), new("b", () => Template("b")));
        var service = UIService.Instance;
        service.ShowPopup("a");
        // Switching the object off interrupts the search with "a" still queued. If the service
        // took the old search to be still running after its return, nothing would be opened again.
        service.Object.SetActive(false);
        Game.Step();
        service.Object.SetActive(true);
        Controller.Enabled = true;

        service.ShowPopup("b");

        // No frame is stepped after the second request, so that call alone has to find the
        // controller and open both, the older one first.
        Assert.Equal(["a", "b"], Controller.ActivePopups.Select(entry => entry.Name));
    }

    [Fact]
    public void ANewHighlightRestoresTheCanvasesOfTheLast()
    {
        var tint = _stage.Root.AddChild("Tint").Add<Image>();
        var highlighter = _stage.Root.Add(
            new UIHighlighter
            {
                Tint = tint,
                SortOrder = 50,
                Duration = 0.4f,
            }
        );
        var first = _stage.Root.AddChild("First").Add(new Canvas { SortingOrder = 3 });
        var second = _stage.Root.AddChild("Second").Add<Canvas>();
        var exempt = second.Object.AddChild("Exempt").Add<Canvas>();
        exempt.Object.Add(new HighlightElement { IgnoreHighlight = true });

        highlighter.Highlight(first.Object);
        highlighter.Highlight(second.Object);
        // Moving the highlight puts the first canvas back to 3 and lifts the second to 50. The
        // nested canvas stays at 0 because its element ignores highlights.
        Assert.Equal(
            (3, false, 50, 0),
            (first.SortingOrder, first.OverrideSorting, second.SortingOrder, exempt.SortingOrder)
        );

        highlighter.ResetHighlight();
        // The tint takes 0.4 s to fade, and the canvas stays lifted until that is over. Lowering
        // it sooner would let the tint cover it while still visible.
        Game.StepFor(0.3f);
        Assert.Equal((50, true), (second.SortingOrder, tint.Enabled));
        Game.StepFor(0.2f);
        Assert.Equal((0, false), (second.SortingOrder, tint.Enabled));
    }

    [Fact]
    public void ABorrowedCanvasIsGivenBackAndAnOwnOneKeepsItsFirstOrder()
    {
        var bare = _stage.Root.AddChild("Bare");
        var own = _stage.Root.AddChild("Own").Add(new Canvas { SortingOrder = 7 }).Object;
        foreach (var lifted in (SceneObject[])[bare, own])
        {
            lifted.DisplayOverHUD();
            // Lifting twice must not take 105 for the order to go back to. After the reset the
            // bare object loses the canvas it was lent, and the other returns to 7.
            lifted.DisplayOverHUD();
            Assert.Equal(105, lifted.Require<Canvas>().SortingOrder);
            lifted.Require<LayerOrderer>().ResetOrder();
        }

        Assert.Equal((null, 7), (bare.Get<Canvas>(), own.Require<Canvas>().SortingOrder));
    }

    // A button of the HUD, beneath the popups as the real one is.
    private HUDElement HudButton(string name)
    {
        var hud = _stage.Root.AddChild("HUD").Add<HUDController>();
        // First among its siblings, so that later additions to the root are drawn over it.
        hud.Object.SiblingIndex = 0;
        var button = Rectangle(name, 200f, 120f, hud.Object).Object.Add<Canvas>().Object.Add<HUDElement>();
        button.Object.Add<PlainFill>();
        hud.HUDElements[HUDElementType.PlayButton] = button;
        Game.Step();
        return button;
    }
}
