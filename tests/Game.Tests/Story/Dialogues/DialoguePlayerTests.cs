using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Services.Analytics;
using Zentor.Story.Dialogues;
using Zentor.Story.Dialogues.Scripts;
using Zentor.Tests.UI;
using Zentor.UI.Framework.Dialogs;
using Zentor.UI.Hud;

namespace Zentor.Tests.Story.Dialogues;

public sealed class DialoguePlayerTests : IDisposable
{
    private readonly UIStage _stage = new();
    private readonly DialogueController _dialogues;

    public DialoguePlayerTests()
    {
        var template = new SceneObject("Window").Add(new DialoguePopup { EnableSound = false, TextSpeed = 1000f });
        template.Text = template.Object.AddChild("Text").Add<Label>();
        _stage.Controller.DialogStyles.Styles.Add(new DialogStyleObject { StyleName = "default", Prefab = template });
        var inScene = new SceneObject("Bubbles").Add(new InSceneDialoguePopup { EnableSound = false });
        _stage.Controller.DialogStyles.Styles.Add(new DialogStyleObject { StyleName = "in_scene", Prefab = inScene });
        _stage.Controller.DialogContainer = _stage.Root;
        var portrait = new SceneObject("a").Add(new DialogActorController { DefaultMood = "calm" });
        AssetLibrary.Register("actor-a", () => new DialogActor { Name = "a", Character = portrait });
        _dialogues = SceneObject.Create("Dialogues").Add(new DialogueController { ProfileProvider = null });
    }

    private HeadlessGame Game => _stage.Game;

    private DialoguePopup? Window => _stage.Controller.ActiveDialogs.OfType<DialoguePopup>().LastOrDefault();

    private string? Shown => Window?.Text?.Text;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void LinesOfOneStyleShareAPopupAndTheLastTapFinishes()
    {
        var finished = 0;
        var player = Play("a say \"One\"\na say \"Two\"\na say \"Three\"\n");
        player.Finished += _ => finished++;
        Game.StepFor(0.2f);
        var window = Window;

        Assert.Equal("One", Shown);
        foreach (var next in new[] { "Two", "Three" })
        {
            Tap();
            Assert.Equal(next, Shown);
            Assert.Same(window, Window);
        }
        Tap();
        Game.StepFor(0.4f);

        Assert.Equal(DialoguePlayer.PlayerState.Finished, player.State);
        Assert.Equal((1, 3, false), (finished, player.Progress.Lines, player.Progress.Skipped));
        Assert.Empty(_dialogues.ActivePlayers);
        Assert.Empty(_stage.Controller.ActiveDialogs);
    }

    [Fact]
    public void ASkipPassesOverTheLinesUntilSomethingThatNeedsTheScreen()
    {
        var player = Play("a say \"1\"\na say \"2\"\na say \"3\"\nwait 0.5\na say \"4\"\na say \"5\"\n");
        Game.StepFor(0.2f);
        Tap();

        Window!.Skip();
        Game.StepFor(0.45f);
        Assert.Null(Window);
        Game.StepFor(0.7f);

        Assert.Equal("4", Shown);
        Assert.Equal((2, true), player.Progress);
    }

    [Fact]
    public void AWaitHoldsTheLineAndAParallelWaitHoldsNothing()
    {
        Play("a say \"1\"\nwait 1.5\na say \"2\"\n~ wait 9\na say \"3\"\n");
        Game.StepFor(0.2f);
        Tap();

        Game.StepFor(1.3f);
        Assert.Equal("1", Shown);
        Game.StepFor(0.5f);
        Assert.Equal("2", Shown);
        Tap();
        Assert.Equal("3", Shown);
    }

    [Fact]
    public void ATapWhileTypingShowsTheWholeLineFirst()
    {
        Window_TextSpeed(10f);
        Play("a say \"A long line to type\"\n");
        Game.StepFor(0.3f);
        Assert.True(Window!.IsTyping);

        Tap();

        Assert.False(Window.IsTyping);
        Assert.Equal(int.MaxValue, Window.Text!.MaxVisibleCharacters);
        Assert.Equal("A long line to type", Shown);
    }

    [Fact]
    public void APlayerPlaysOnceAndAnUnknownCommandFails()
    {
        var player = Play("a say \"1\"\n");

        Assert.Equal(
            "Playback already started.",
            Assert
                .Throws<InvalidOperationException>(() => player.Play("again", new DialogueData(), null, false))
                .Message
        );
        var strange = new DialogueData { Commands = [new((DialogueCommandType)99)] };
        _dialogues.SpawnPlayer("strange", strange);
        Assert.Throws<InvalidOperationException>(() => Game.StepFor(0.2f));
    }

    [Fact]
    public void ALineInTheSceneReplacesTheWindowAtOnceAndTheMoodsFollow()
    {
        Play("a mood joy\na say \"1\"\n{in_scene} a say \"2\"\na mood worried\na say \"3\"\n");
        Game.StepFor(0.2f);
        var first = Window;
        Assert.Equal("joy", Portrait()!.Mood);

        Tap();
        var inScene = Assert.IsType<InSceneDialoguePopup>(Assert.Single(_stage.Controller.ActiveDialogs));
        inScene.NextPageOrClose();
        Game.StepFor(0.2f);

        // The window that opens afresh wears the mood that was set while the line in the scene was up.
        Assert.NotSame(first, Window);
        Assert.Equal("3", Shown);
        Assert.Equal("worried", Portrait()!.Mood);
    }

    [Fact]
    public void APlayerCutOffBeforeItsLastLineGivesBackTheHudTheScreenAndItsWindowAndSaysNothing()
    {
        var hud = SceneObject.Create("HUD").Add<HUDController>();
        var coins = hud.Object.AddChild("Coins").Add<HUDElement>();
        hud.HUDElements[HUDElementType.CoinsCounter] = coins;
        Game.Step();
        var finished = 0;
        var player = Play("a say \"1\"\na say \"2\"\n");
        player.Finished += _ => finished++;
        Game.StepFor(0.2f);
        Assert.Equal((false, DialoguePlayer.ScreenName), (coins.IsShown, ScreenTimeService.Instance.CurrentScreen));

        player.Object.Destroy();
        Game.StepFor(0.2f);

        Assert.True(coins.IsShown);
        Assert.NotEqual(DialoguePlayer.ScreenName, ScreenTimeService.Instance.CurrentScreen);
        Assert.Empty(_stage.Controller.ActiveDialogs);
        Assert.Empty(_dialogues.ActivePlayers);
        Assert.Equal((0, DialoguePlayer.PlayerState.Playing), (finished, player.State));
    }

    [Fact]
    public void SomeoneHiddenWhoSpeaksAgainIsSeenInTheNextWindow()
    {
        var data = DialogueDataParser.Parse("set actors a\na say \"1\"\n");
        data.Commands.Add(new DialogueCommand(DialogueCommandType.Move, "a", "Hide"));
        data.Commands.Add(new DialogueCommand(DialogueCommandType.CloseDialog));
        data.Commands.Add(new DialogueCommand(DialogueCommandType.Wait, Value: "0.5"));
        data.Commands.Add(new DialogueCommand(DialogueCommandType.Say, "a", "2"));
        _dialogues.SpawnPlayer("hidden", data);
        Game.StepFor(0.2f);
        Tap();
        Assert.False(Portrait()?.IsVisible ?? false);

        Game.StepFor(1f);

        Assert.Equal("2", Shown);
        Assert.True(Portrait()!.IsVisible);
    }

    private DialogActorController? Portrait() =>
        Window?.Object.GetAllInChildren<DialogActorController>().FirstOrDefault();

    private DialoguePlayer Play(string lines) => _dialogues.SpawnPlayer("test", "set actors a\n" + lines);

    private void Window_TextSpeed(float speed) =>
        ((DialoguePopup)_stage.Controller.DialogStyles.Find("default")!).TextSpeed = speed;

    // Two taps: one that ends the typing, should it still run, and one that turns the line.
    private void Tap()
    {
        Window?.NextPageOrClose();
        Window?.NextPageOrClose();
        Game.StepFor(0.2f);
    }
}
