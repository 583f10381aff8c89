/*
 * Drives the settings popup, the language list and the quick settings by clicking objects by name,
 * then checks the profile, the clipboard, the opened links and the visible texts. ClickAndWait
 * adds half a second after a click whose result needs time to appear, while a plain Click serves
 * where the effect is read at once. RequiredConsent takes the place of the consent service to
 * bring up the privacy switch.
 */
using Quorvel.Audio;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Content.UI;
using Zentor.Content.UI.Hud;
using Zentor.Services.Publisher;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Settings;

namespace Zentor.Content.Tests.UI;

public sealed class SettingsPopupTests
{
    [Fact]
    public void EveryButtonOfTheSettingsDoesItsJob() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(() => new CityHud().Root);
            ClickAndWait(ui, "Settings");
            // In the city, with no consent required, neither the button for leaving a level nor
            // the privacy switch may be reachable.
            Assert.False(ui.Game.CanClick("LeaveLevel") || ui.Game.CanClick("Privacy/Switch"));

            ui.Game.Click("Music");
            ui.Game.Click("Preload/Switch");
            // Sounds stay on between the two settings that were switched off, which shows that
            // each switch writes only its own value.
            Assert.Equal(
                (false, true, false),
                (UIGame.Profile.MusicEnabled, UIGame.Profile.SoundsEnabled, UIGame.Profile.PreloadEnalbed)
            );
            Assert.False(AudioManager.Instance.MusicEnabled);

            // Kept for comparison: when the mail link opens, Support must add no text to the
            // screen and leave the clipboard empty.
            var texts = ui.Game.VisibleTexts();
            ClickAndWait(ui, "Support");
            var link = Assert.Single(ui.Game.OpenedUrls);
            Assert.Equal(texts, ui.Game.VisibleTexts());
            Assert.Equal("", Clipboard.Current.Text);
            Assert.StartsWith(
                "mailto:support@zentor.example?subject=&body=Phone%3A%20",
                link,
                StringComparison.Ordinal
            );
            // Mail programs show a plus sign in a mailto link literally, so spaces must be encoded
            // as %20.
            Assert.DoesNotContain('+', link);

            ClickAndWait(ui, "QuitGame");
            ClickAndWait(ui, "Stay");
            Assert.False(ui.Game.Runtime.IsQuitRequested);
            ClickAndWait(ui, "QuitGame");
            ui.Game.Click("Quit");
            Assert.True(ui.Game.Runtime.IsQuitRequested);
        });

    [Fact]
    public void WhereNoProgramTakesMailTheSupportButtonGivesTheAddress() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            // Makes opening a link fail. The attempt is still recorded in OpenedUrls, and the
            // popup has to fall back on the tooltip and the clipboard.
            ui.Game.OpensUrls = false;
            ui.Open("settings");
            var texts = ui.Game.VisibleTexts();

            ClickAndWait(ui, "Support");

            Assert.Single(ui.Game.OpenedUrls);
            Assert.Equal(
                ["Write to us at support@zentor.example. The address is on your clipboard."],
                ui.Game.VisibleTexts().Except(texts)
            );
            Assert.Equal("support@zentor.example", Clipboard.Current.Text);
            ui.Game.CheckLayouts(
                "settings-support-address",
                () =>
                {
                    // The callback rebuilds the scene for the layout check, so whatever an earlier
                    // run left open is cleared at once before the tooltip is raised again.
                    ui.Controller.CloseAll(immediately: true);
                    ui.Open("settings");
                    ClickAndWait(ui, "Support");
                    return Stage.Find<TooltipController>()!;
                }
            );
        });

    [Fact]
    public void ExactlyOneLanguageIsChosenAndTheSettingsFollowIt() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            ui.Open("settings");
            ClickAndWait(ui, "Language");
            var entries = Stage.Find<LanguagePopup>()!.GetAllInChildren<LabeledToggle>();

            ui.Game.Click(entries[1]);
            // A second click on the chosen language must not clear it, or no entry would be
            // selected.
            ui.Game.Click(entries[1]);

            Assert.Equal([false, true], entries.Select(entry => entry.IsSelected));
            Assert.Equal("ru", UIGame.Profile.Language);
            Assert.Contains("<sprite name=ru_lang_icon> Язык", ui.Game.VisibleTexts());
        });

    [Fact]
    public void ThePrivacySwitchAppearsWhereItIsRequired() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            // Measured before consent is required, as the base for the 130 units that the privacy
            // row adds to the popup's height.
            var plainHeight = ui.Open("settings").Require<UIRect>().Size.Y;
            var consent = GDPRHandler.Instance.Ccpa = new RequiredConsent();
            ui.CheckPopup("settings", picture: "settings-privacy");
            var popup = Stage.Find<SettingsPopup>()!;
            Assert.Equal((plainHeight + 130f, true), (popup.Require<UIRect>().Size.Y, popup.CcpaToggle.IsSelected));

            ui.Game.Click("Privacy/Switch");

            Assert.False(consent.DoNotShare);
        });

    [Fact]
    public void TheQuickSettingsUnfoldTheirSwitches() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(() => new UIRoot().Add(HudWidgets.UnfoldingSettings()));
            ui.Game.Step(2);
            // The switches exist but stay out of reach until the gear unfolds them.
            Assert.False(ui.Game.CanClick("Sound"));

            ClickAndWait(ui, "Gear");
            ui.Game.Click("Sound");

            ui.Game.KeepPicture("quick-settings");
            Assert.False(UIGame.Profile.SoundsEnabled);
        });

    private static void ClickAndWait(UIGame ui, string button)
    {
        ui.Game.Click(button);
        ui.Game.StepFor(0.5f);
    }

    private sealed class RequiredConsent : ICcpaConsent
    {
        public bool IsRequired => true;

        /// <summary>
        /// Starts as true so that the switch comes up selected and a single click has something to
        /// turn off.
        /// </summary>
        public bool DoNotShare { get; set; } = true;
    }
}
