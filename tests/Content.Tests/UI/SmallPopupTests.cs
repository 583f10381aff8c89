/*
 * Covers the small popups: the selector, the text entry, the fade, those that wait for a click or
 * a successor, and the character's message. Popups receive their settings and callbacks through
 * PopupArgs. The tests gather the answers in lists and compare them whole, so a repeated or
 * unexpected answer fails as surely as a missing one.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Content.UI;
using Zentor.Content.UI.Notices;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;
using Zentor.UI.Notices;
using Zentor.UI.Prompts;

namespace Zentor.Content.Tests.UI;

public sealed class SmallPopupTests
{
    [Fact]
    public void TheSelectorPreviewsFreelyButAnswersOnce() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            List<string> calls = [];
            // Set while the popup opens: it passes its own switch to set_confirm_active, and the
            // callback stores that switch and at once turns confirming off. It must not be called
            // before Open has returned.
            Action<bool> allowConfirming = null!;
            var art = Sprites.Get("items/gift");
            // The null thumbnail drops option 1 and its price of 10, leaving options 0, 2 and 3.
            // They read Free for a price of 0, then 250, then Free because index 3 has no price.
            var args = new PopupArgs()
                .Add<Sprite?[]>("thumbnails", [art, null, art, art])
                .Add<int[]>("prices", [0, 10, 250])
                .Add("default_index", 2)
                .Add<Action<int>>("preview_callback", index => calls.Add($"preview {index}"))
                .Add<Action<bool, int>>("selection_callback", (confirmed, index) => calls.Add($"{confirmed} {index}"))
                .Add<Action<Action<bool>>>("set_confirm_active", allow => (allowConfirming = allow)(false));
            var popup = (SelectorPopup)ui.Open("selector", args);
            var items = popup.GetAllInChildren<SelectorPopupItem>();
            Assert.Equal(["Free", "<sprite name=soft_money>250", "Free"], items.Select(item => item.Price.Text));

            // The third item on screen is option 3, since answers use the original indices. The
            // "preview 2" that comes before it stems from default_index.
            ui.Game.Click(items[2]);
            Assert.Equal([false, false, true], items.Select(item => item.Selected));
            Assert.False(popup.ConfirmButton.Interactable);

            allowConfirming(true);
            ui.Game.Click("Confirm");
            // The popup has already answered, so neither cancelling nor picking another item may
            // add a call.
            popup.CancelClicked();
            popup.ItemClicked(0);
            Assert.Equal(["preview 2", "preview 3", "True 3"], calls);
        });

    [Fact]
    public void AStrictTextEntryTakesOnlyATextOfTheRightLength() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            List<string> entered = [];
            var args = new PopupArgs()
                .Add("min_length", 2)
                .Add("max_length", 4)
                .Add("strict", true)
                .Add<Action<string>>("entered_callback", entered.Add);
            var popup = (EnterStringPopup)ui.Open("enter_string", args);

            // Typing accumulates: "A" is too short for the minimum of 2, "An" and "Anna" fit, and
            // "Annah" exceeds the maximum of 4.
            foreach (var (typed, isAcceptable) in new[] { ("A", false), ("n", true), ("na", true), ("h", false) })
            {
                ui.Game.Type(typed);
                ui.Game.Step();
                Assert.Equal(isAcceptable, popup.ConfirmButton.Interactable);
            }
            // With five letters in the field, neither Enter nor a tap outside may end a strict
            // entry, and it offers no close button.
            ui.Game.Press(Key.Enter);
            ui.Game.ClickAt(new Vector2(5f));
            Assert.Equal((PopupState.Shown, false), (popup.State, ui.Game.CanClick("Close")));

            popup.InputField.Text = "Anna";
            ui.Game.Step();
            ui.Game.Click("Ok");
            popup.Confirm();
            Assert.Equal(["Anna"], entered);
        });

    [Fact]
    public void TheSmallPopupsCloseWhenTheirTimeComes() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            // A negative duration leaves the fade closing as soon as it opens.
            Assert.True(ui.Open("screen_fade", new PopupArgs().Add("duration", -2f)).State >= PopupState.Closing);
            ui.Open("screen_fade");
            ui.Game.StepFor(1.3f);
            Assert.True(ui.IsOpen("screen_fade"));
            ui.Game.StepFor(0.6f);

            ui.Open("wait_for_click");
            ui.Game.ClickAt(new Vector2(300f));
            // Covers the fade as well, which was still open at 1.3 seconds and has to be gone by
            // now.
            Assert.Empty(ui.Controller.ActivePopups);

            PopupController[] waiting = [ui.Open("coins_info"), ui.Open("play_level_tutorial")];
            var successor = ui.Controller.CreatePopup("wait_for_click");
            // Entered in the list by hand under the name the two waiting popups look for. Seeing
            // it there makes them close by themselves.
            ui.Controller.ActivePopups.Add(("start_level_unclosable", successor));
            ui.Game.Step(2);
            Assert.All(
                waiting,
                popup => Assert.Equal((PopupState.Closing, null), (popup.State, popup.Get<HUDRules>()))
            );
        });

    [Fact]
    public void ACharactersMessageIgnoresClicksWhileItAppears() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(() => new UIRoot().Add(CharacterMessages.OverArchitect()));
            var message = Stage.Find<PopupCharacterMessage>()!;
            message.HideOnBackgroundClick = true;

            message.Show("Hello!");
            // Comes in the same frame as Show and must be ignored, while the same call half a
            // second later hides the message.
            message.HandleBackgroundClicked();
            ui.Game.StepFor(0.5f);
            Assert.Equal(["Hello!"], ui.Game.VisibleTexts());

            message.HandleBackgroundClicked();
            ui.Game.StepFor(0.5f);
            Assert.Empty(ui.Game.VisibleTexts());
        });
}
