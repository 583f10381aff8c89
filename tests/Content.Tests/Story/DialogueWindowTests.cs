/*
 * Plays dialogue scripts in a running UI and checks what a player would see: the texts, where
 * portraits, bubble and name plates stand, how listeners are tinted, and how a typed name comes
 * back. Each test runs inside Isolated.Run with a UIGame of its own, adds a DialogueController to
 * a new scene object and spawns a player from a shipped or inline script. The game must then be
 * stepped before anything is read, so that the dialogue can appear and settle. After that the
 * tests find scene objects by name, or search the visible texts, and move the dialogue on by
 * clicking the bubble.
 */
using Quorvel.Locales;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Content.Story.Dialogues;
using Zentor.Content.Tests.UI;
using Zentor.Story.Dialogues;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Prompts;

namespace Zentor.Content.Tests.Story;

public sealed class DialogueWindowTests
{
    /// <summary>
    /// The conversation has four lines, and a click on the bubble turns one at a time, so the
    /// player ends with Lines at 4 and Skipped false.
    /// </summary>
    [Fact]
    public void TheWelcomePlaysInTheWindowWithAdaAndATapTurnsEachLine() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var dialogues = SceneObject.Create("Dialogues").Add<DialogueController>();
            var player = dialogues.SpawnPlayer(StoryDialogues.Get(StoryDialogues.CityIntro));
            ui.Game.StepFor(1f);

            Assert.Contains("Ada", ui.Game.VisibleTexts());
            Assert.Contains(ui.Game.VisibleTexts(), text => text.StartsWith("Oh, you came!", StringComparison.Ordinal));
            // The limit of eight clicks is twice what the four lines need. A dialogue that stops
            // advancing leaves the loop and fails the assertion below instead of hanging the run.
            for (var line = 0; line < 8 && player.State != DialoguePlayer.PlayerState.Finished; line++)
            {
                ui.Game.Click("Bubble");
                ui.Game.StepFor(0.6f);
            }

            Assert.Equal(
                (DialoguePlayer.PlayerState.Finished, 4, false),
                (player.State, player.Progress.Lines, player.Progress.Skipped)
            );
        });

    // Two who stand on one side overlapped by half their width, and Captain Bram, in front, covered half of Nell in
    // the bakery's arrival; where the window has room they stand apart, and in a square window they close up no
    // further than Ada on the other side.
    [Theory]
    [InlineData(1280, 720, 0.25f)]
    [InlineData(1920, 1080, 0.25f)]
    [InlineData(1024, 768, 0.5f)]
    public void TwoOnOneSideStandApartWhereTheWindowHasRoom(int width, int height, float overlapAtMost) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            // The size is set before the dialogue is spawned, so the actors are placed for this
            // window from the start.
            ui.Game.Runtime.Resize(width, height);
            SceneObject.Create("Dialogues").Add<DialogueController>().SpawnPlayer(StoryDialogues.Get("bakery_arrival"));
            ui.Game.StepFor(1.5f);
            ui.Game.KeepPicture($"dialogue-three-{width}x{height}");

            // Ada's scene object carries the actor id "architect", not the name shown on her
            // plate. A missing actor throws here.
            Rect Portrait(string actor) => Stage.FindByName(actor)!.Require<UIRect>().WorldRect;
            var (ada, nell, bram) = (Portrait("architect"), Portrait("nell"), Portrait("bram"));
            // Nell's right edge less Bram's left edge is the width they share, negative when there
            // is a gap. The extra 0.5 absorbs rounding: with Nell 200 wide and a limit of 0.25, an
            // overlap of 50.5 still passes.
            Assert.True(
                nell.XMax - bram.X <= overlapAtMost * nell.Width + 0.5f,
                $"Bram at {bram} covers Nell at {nell} at {width}x{height}."
            );
            // Ada, on the other side, may reach as far as Nell's middle but no further, whatever
            // the window's size.
            Assert.True(ada.XMax <= nell.X + 0.5f * nell.Width, $"Ada at {ada} stands over Nell at {nell}.");
        });

    // Nell, listening in the middle of three in the bakery's arrival, stood with her mouth behind the bubble: whoever
    // stands over the bubble is raised until no line, spoken or heard, covers a face with the bubble or a name plate.
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1366, 768, "ru")]
    [InlineData(800, 600, "en")]
    [InlineData(800, 600, "ru")]
    public void NoFaceGoesBehindTheBubble(int width, int height, string locale) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            Localization.Instance.SetLocale(locale);
            ui.Game.Runtime.Resize(width, height);
            var player = SceneObject
                .Create("Dialogues")
                .Add<DialogueController>()
                .SpawnPlayer(StoryDialogues.Get("bakery_arrival"));
            ui.Game.StepFor(1.5f);
            ui.Game.KeepPicture($"dialogue-faces-{width}x{height}-{locale}");

            // WorldPoint takes fractions of the portrait's rectangle, so the chin's height is
            // divided by the portrait's to give its share of the whole.
            var chin = DialogueActors.ChinHeight / DialogueActors.PortraitHeight;
            // The sixteen-line limit only keeps a stuck dialogue from looping for good; the
            // assertion after the loop then reports that it did not finish.
            for (var line = 1; player.State != DialoguePlayer.PlayerState.Finished && line <= 16; line++)
            {
                // Gathered anew for each line, since the speaker and the plates change. Hidden
                // covers, and those scaled to half size or less, are left out because they hide
                // nothing worth checking. All three objects must exist even while hidden, or the
                // filter throws on a null.
                var covers = new[] { "Bubble", "Left Plate", "Right Plate" }
                    .Select(name => Stage.FindByName(name)!)
                    .Where(cover => cover.ActiveInHierarchy && cover.LocalScale.X > 0.5f)
                    .Select(cover => (cover.Name, rect: cover.Require<UIRect>().WorldRect))
                    .ToList();
                foreach (var actor in new[] { "architect", "nell", "bram" })
                {
                    var portrait = Stage.FindByName(actor)!.Find("Stand/Body/Portrait")!.Require<UIRect>();
                    // Three points along the chin, at the face's left edge, middle and right edge,
                    // so that a plate which clips only one cheek is caught as well.
                    foreach (var across in new[] { DialogueActors.FaceLeft, 0.5f, DialogueActors.FaceRight })
                    {
                        var face = portrait.WorldPoint(new Vector2(across, chin));
                        foreach (var (name, rect) in covers)
                            Assert.False(
                                rect.Contains(face),
                                $"{name} at {rect} covers {actor}'s chin at {face} on line {line}, {width}x{height}."
                            );
                    }
                }
                ui.Game.Click("Bubble");
                ui.Game.StepFor(1f);
            }
            Assert.Equal(DialoguePlayer.PlayerState.Finished, player.State);
        });

    // The listeners' portraits were cast blue-violet, which turned white hair and beards lavender: they are darkened
    // evenly now, a mood that changes while they listen included, and the speaker stays as drawn.
    [Fact]
    public void ThoseWhoListenAreDarkenedWithoutACast() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            SceneObject.Create("Dialogues").Add<DialogueController>().SpawnPlayer(StoryDialogues.Get("bakery_arrival"));
            ui.Game.StepFor(1.5f);

            // The alpha is set to 1 so that a part which is faded out, as the next mood may be, is
            // compared by its colour alone.
            Color Tint(string actor, string part) =>
                Stage.FindByName(actor)!.Find(part)!.Require<Image>().Color.WithAlpha(1f);
            var tints = (
                from actor in new[] { "architect", "nell", "bram" }
                from part in new[] { "Stand/Body/Portrait", "Stand/Body/Next Mood" }
                select (actor, tint: Tint(actor, part))
            ).ToList();
            // An actor counts as speaking if either part is pure white, and Distinct folds the two
            // parts into one name. A listener whose next mood was left white would therefore add a
            // second name and fail the check.
            var speakers = tints.Where(pair => pair.tint == Color.White).Select(pair => pair.actor).Distinct();
            Assert.Single(speakers);
            foreach (var (actor, tint) in tints.Where(pair => pair.tint != Color.White))
            {
                float[] channels = [tint.R, tint.G, tint.B];
                // Darkened means that the brightest channel is under 0.8; without a cast means
                // that the channels differ by less than 0.04 and blue does not exceed red. A tint
                // of (0.70, 0.70, 0.68) passes, while (0.60, 0.60, 0.70) fails on both spread and
                // blue.
                Assert.True(
                    channels.Max() < 0.8f && channels.Max() - channels.Min() < 0.04f && tint.B <= tint.R,
                    $"{actor}, who listens, is tinted {tint}."
                );
            }
        });

    [Fact]
    public void TheLongestLineOfTheStoryFitsInEveryLayout() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var russian = ShippedDialogueTests.Texts("ru");
            // A line is ranked by the longer of its two translations, so one that is short in
            // English but long in Russian can still be chosen. A key with no Russian text throws
            // here.
            var longest = StoryDialogues
                .Names.SelectMany(name => StoryDialogues.Get(name).Data.Commands)
                .Where(command => command.ValueKey is not null)
                .MaxBy(command => Math.Max(command.Value!.Length, russian[command.ValueKey!].Length));
            // Ada on the left and whoever speaks the line on the right, as the building's conversations stand them.
            var other = longest.Actor == DialogueActors.Architect ? DialogueActors.Rosa : longest.Actor;
            // When Ada speaks the longest line herself, Rosa takes the other place, so that the
            // script does not name the architect twice.
            var script =
                $"set actors architect and {other}\n{longest.Actor} say [{longest.ValueKey}] \"{longest.Value}\"\n";
            SceneObject.Create("Dialogues").Add<DialogueController>().SpawnPlayer("longest", script);

            ui.Game.CheckLayouts(
                "dialogue",
                () =>
                {
                    ui.Game.StepFor(1.5f);
                    return ui.Controller.ActiveDialogs.Last();
                }
            );
        });

    [Fact]
    public void ALineFollowsAChangeOfLanguage() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            SceneObject
                .Create("Dialogues")
                .Add<DialogueController>()
                .SpawnPlayer(StoryDialogues.Get(StoryDialogues.CafeArrival));
            ui.Game.StepFor(1f);

            // The language changes while the first line is on screen and nothing is clicked, so
            // the same line and its name plate must be rewritten in place.
            Localization.Instance.SetLocale("ru");
            ui.Game.StepFor(1f);

            Assert.Contains(
                ui.Game.VisibleTexts(),
                text => text.StartsWith("Эй, тут кто-нибудь есть?", StringComparison.Ordinal)
            );
            Assert.Contains("Ада", ui.Game.VisibleTexts());
        });

    [Fact]
    public void ANameIsAskedForKeptAndSaidBack() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var dialogues = SceneObject.Create("Dialogues").Add<DialogueController>();
            // The string is not interpolated, so {player_name} reaches the dialogue as written and
            // is filled in from what the player enters.
            dialogues.SpawnPlayer("name", "set actors rosa\ninput player_name\nrosa say \"Welcome, {player_name}!\"\n");
            ui.Game.StepFor(0.5f);
            var popup = (EnterStringPopup)ui.Controller.ActivePopups.Single(open => open.Name == "enter_string").Popup;

            // The first two entries add up: "N" is refused and "Nina" accepted. The third sets the
            // whole text to "Nina" and fourteen more letters, eighteen in all, which is refused as
            // well.
            foreach (var (typed, isAcceptable) in new[] { ("N", false), ("ina", true), ("abcdefghijklmn", false) })
            {
                popup.InputField.Text = typed == "abcdefghijklmn" ? "Nina" + typed : popup.InputField.Text + typed;
                ui.Game.Step();
                Assert.Equal(isAcceptable, popup.ConfirmButton.Interactable);
            }
            // The refused text is replaced by an acceptable one, and a step is run, before
            // confirming.
            popup.InputField.Text = "Nina";
            ui.Game.Step();
            popup.Confirm();
            ui.Game.StepFor(1f);

            Assert.Equal("Nina", UIGame.Profile.PlayerName);
            Assert.Contains("Welcome, Nina!", ui.Game.VisibleTexts());
            Assert.Equal(PopupState.Closed, popup.State);
        });
}
