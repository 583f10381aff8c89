/*
 * Drives DialogController on a UI stage and checks who is speaking, which plate and bubble show,
 * how pages are typed and turned, and which mood a portrait wears. The constructor assembles a
 * template dialog with three actors and registers it as the style "talk"; Open shows a dialog of
 * that style and steps 0.1 s. Clips made by Recorded write their names into _played, which a test
 * compares with the animations it expects. xUnit creates and disposes an instance for each test
 * case, so stage, template and list start fresh.
 */
using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Dialogs;
using Zentor.UI.Framework.Popups;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Tests.UI;

public sealed class DialogControllerTests : IDisposable
{
    private readonly UIStage _stage = new();
    private readonly List<string> _played = [];
    private readonly DialogController _template;

    public DialogControllerTests()
    {
        // Has to be assigned before the calls to Plate, which hang their objects under it.
        _template = new SceneObject("Talk").Add(new DialogController { EnableSound = false });
        _template.Text = _template.Object.AddChild("Text").Add<Label>();
        _template.LeftContainer = _template.Object.AddChild("Left");
        _template.RightContainer = _template.Object.AddChild("Right");
        _template.LeftNamePlate = Plate("Left Plate");
        _template.RightNamePlate = Plate("Right Plate");
        // With PlayAutomatically off, _played holds just the clips that the dialog asks for.
        _template.DialogueBubbleAnimator = _template
            .Object.AddChild("Bubble")
            .Add(
                new SimpleAnimation
                {
                    PlayAutomatically = false,
                    States = [.. new[] { "hide_left", "show_left", "hide_right", "show_right" }.Select(Recorded)],
                }
            );
        _template.ActorsCollection = new DialogActorsCollection
        {
            Actors =
            [
                Actor("anna", "dialogues/actors/architect"),
                Actor("bob", "dialogues/actors/bram"),
                Actor("carl", ""),
            ],
        };
        _stage.Controller.DialogStyles.Styles.Add(new DialogStyleObject { StyleName = "talk", Prefab = _template });
        _stage.Controller.DialogContainer = _stage.Root;
    }

    private HeadlessGame Game => _stage.Game;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void TheOnlyActorSpeaksAtOnceAndOfTwoNeitherDoes()
    {
        var alone = Open(left: ["anna"]);
        var pair = Open(left: ["anna"], right: ["bob"]);

        // A lone actor becomes the speaker at once; with two, the side stays Unknown until
        // SetActiveActor is called.
        Assert.Equal(DialogController.ActorSide.Left, alone.ActiveSide);
        Assert.Equal(DialogController.ActorSide.Unknown, pair.ActiveSide);
        Assert.All(Portraits(pair), portrait => Assert.False(portrait.IsActorActive));
    }

    [Fact]
    public void ANewSpeakerOnTheOtherSideSwapsTheBubbleAndThePlates()
    {
        var dialog = Open(left: ["anna"], right: ["bob"]);
        dialog.SetActiveActor("anna");
        Game.StepFor(0.5f);
        // Drops what anna's turn recorded, so the assert below sees the swap alone.
        _played.Clear();

        dialog.SetActiveActor("bob");
        // Long enough for both clips of the swap, which last 0.1 s each.
        Game.StepFor(0.5f);
        Assert.Equal(["hide_left", "show_right"], _played);
        Assert.Equal((false, true), (dialog.LeftNamePlate!.IsActive, dialog.RightNamePlate!.IsActive));
        Assert.Equal("Captain Bram", dialog.RightNamePlate.Get<Label>()!.Text);

        _played.Clear();
        // Naming the current speaker again must not replay the bubble.
        dialog.SetActiveActor("bob");
        Game.StepFor(0.5f);
        Assert.Empty(_played);
    }

    [Fact]
    public void APlateShowsTheOverrideTheNameOrTheActorsOwnName()
    {
        var dialog = Open(left: ["anna", "carl"]);

        dialog.SetActiveActor("carl");
        Game.StepFor(0.3f);
        Assert.Equal("carl", dialog.LeftNamePlate!.Get<Label>()!.Text);
        // Applies to the next SetActiveActor, so anna's plate reads Rosa instead of the name from
        // her own view key.
        dialog.OverrideNextActorName("dialogues/actors/rosa");
        dialog.SetActiveActor("anna");
        Game.StepFor(0.3f);
        Assert.Equal("Rosa", dialog.LeftNamePlate.Get<Label>()!.Text);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ATapOnTheLastPageCallsBackAndClosesOnlyWithAutoClose(bool autoClose, bool staysOpen)
    {
        var calls = 0;
        var dialog = Open(
            args: new PopupArgs().Add("auto_close", autoClose).Add("no_more_pages_callback", (Action)(() => calls++)),
            pages: [new DialogPage("One"), new DialogPage("Two")]
        );

        // Pages count from 0, so the first tap leads to page 1, the last, without a callback. The
        // second tap finds no further page and calls back in both cases; auto_close decides
        // whether the dialog then leaves Shown.
        dialog.NextPageOrClose();
        Assert.Equal((1, 0), (dialog.CurrentPage, calls));
        dialog.NextPageOrClose();
        Game.StepFor(0.5f);

        Assert.Equal(1, calls);
        Assert.Equal(staysOpen, dialog.State == PopupState.Shown);
    }

    [Fact]
    public void APageOfAnyLengthIsTypedInHalfASecond()
    {
        var dialog = Open(pages: [new DialogPage(new string('x', 300))]);

        // Open has already used 0.1 s, so this is 0.25 s into the half second: about 150 of the
        // 300 characters. The next 0.3 s reaches 0.55 s, past the end.
        Game.StepFor(0.15f);
        Assert.InRange(dialog.Text!.MaxVisibleCharacters, 100, 200);
        Game.StepFor(0.3f);
        Assert.False(dialog.IsTyping);
        // Once typing ends the limit is lifted altogether instead of resting at 300.
        Assert.Equal(int.MaxValue, dialog.Text.MaxVisibleCharacters);
    }

    [Fact]
    public void AnInactivePortraitWearsItsInactiveMoodAndTakesTheLastOneWhenItSpeaks()
    {
        var dialog = Open(left: ["anna"], right: ["bob"]);
        var anna = Portraits(dialog).Single(portrait => portrait.Object.Name == "anna");

        // anna is not speaking, so joy is remembered but not shown until she becomes the active
        // actor.
        dialog.SetActorMood("anna", "joy");
        Assert.Equal("sleepy", anna.Mood);
        dialog.SetActiveActor("anna");
        Assert.Equal("joy", anna.Mood);
        dialog.SetActiveActor("bob");
        Assert.Equal("sleepy", anna.Mood);
    }

    [Fact]
    public void AMoveTakesAPortraitToTheOtherSide()
    {
        var dialog = Open(left: ["anna"], right: ["bob"]);
        var anna = Portraits(dialog).Single(portrait => portrait.Object.Name == "anna");

        dialog.MoveActor("bob", "Left");
        dialog.MoveActor("anna", "Hide");

        // Hiding turns off visibility but leaves the portrait in its container, so anna is still
        // listed, with bob placed after her.
        Assert.Equal(["anna", "bob"], dialog.LeftContainer!.Children.Select(child => child.Name));
        Assert.False(anna.IsVisible);
    }

    private DialogController Open(
        List<string>? left = null,
        List<string>? right = null,
        PopupArgs? args = null,
        DialogPage[]? pages = null
    )
    {
        // A side left null adds no key; a list that is given goes into the caller's own args
        // object.
        args ??= new PopupArgs();
        if (left is not null)
            args.Add("left_actors", left);
        if (right is not null)
            args.Add("right_actors", right);
        var dialog = _stage.Controller.ShowDialog(pages ?? [new DialogPage("Hi")], "talk", args);
        // This 0.1 s counts towards typing and animation, so timings in the tests have to include
        // it.
        Game.StepFor(0.1f);
        return dialog;
    }

    private static IEnumerable<DialogActorController> Portraits(DialogController dialog) =>
        dialog.Object.GetAllInChildren<DialogActorController>();

    /// <summary>
    /// The event sits at time 0, so a clip is recorded as it starts and _played keeps the order of
    /// play.
    /// </summary>
    private AnimationClip Recorded(string name) => Clip(name).Lasting(0.1f).Event(0f, _ => _played.Add(name));

    private static DialogActor Actor(string name, string viewName)
    {
        // The object carries the actor's name, which is how the tests find a portrait in the
        // opened dialog.
        var portrait = new SceneObject(name).Add(
            new DialogActorController { DefaultMood = "calm", InactiveMood = "sleepy" }
        );
        return new DialogActor
        {
            Name = name,
            ViewName = viewName,
            Character = portrait,
        };
    }

    private ActorNamePlate Plate(string name)
    {
        var plate = _template.Object.AddChild(name).Add<ActorNamePlate>();
        // The label sits on the plate's own object, where the tests look it up with Get<Label>().
        plate.Text = plate.Object.Add<Label>();
        return plate;
    }
}
