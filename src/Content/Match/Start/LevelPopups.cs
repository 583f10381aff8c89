/*
 * Builds the popups around starting, retrying and leaving a level, and registers a factory for
 * each under its name. Start and Retry share Offer, which makes the common panel from a heading,
 * an action and a closable flag; they then add the architect, and the tutorials or the sound that
 * sets them apart. NoLevels serves two outcomes with one popup by sorting its parts into two
 * collections. Quit asks for confirmation and shows the cost of a life.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Zentor.Content.Match.Goals;
using Zentor.Content.UI;
using Zentor.Content.UI.Tutorials;
using Zentor.GameFlow.Match;
using Zentor.GameFlow.Match.Start;
using Zentor.PlayerData.Items;
using Zentor.UI.Themes;

namespace Zentor.Content.Match.Start;

using static Zentor.Content.UI.Kit;

/// <summary>The popups that offer a level, and those that stand in its way.</summary>
internal sealed class LevelPopups : IUIArea
{
    public void AddTo(UICatalog catalog)
    {
        // One builder serves two names, so whoever opens the popup decides by name whether it can
        // be closed.
        catalog.AddPopup("start_level", () => Start(closable: true));
        catalog.AddPopup("start_level_unclosable", () => Start(closable: false));
        catalog.AddPopup("retry_level", Retry);
        catalog.AddPopup("no_levels", NoLevels);
        catalog.AddPopup("quit_match3", Quit);
    }

    private static StartLevelPopup Start(bool closable)
    {
        // The architect is made before it joins the popup because the tutorials need its object as
        // well.
        var (popup, architect) = (Offer("popups/start_level/goals", "common/play", closable), Architect());
        WorldTutorials.AddTo(popup, architect.Object);
        return popup.With(architect);
    }

    private static StartLevelPopup Retry()
    {
        var popup = Offer("popups/retry_level/failed", "popups/retry_level/retry", closable: true);
        popup.ShowAudioClip = "level_lose";
        return popup.With(Architect("worried"));
    }

    private static StartLevelPopup Offer(string heading, string action, bool closable) =>
        Popup<StartLevelPopup>(popup =>
        {
            // The lines under the ribbon stand beside the close button, and keep clear of it.
            var topLine = closable ? BesideCloseWidth : Metrics.ContentWidth;
            // The goal view and the boost button are templates, and their containers get no
            // children here. The boosts' row is therefore at least one button high, 176, which
            // reserves its space in the panel while it is empty.
            popup.GoalTemplate = GoalWidgets.View();
            popup.PreboosterTemplate = BoostButton.Create();
            var panel = Panel(
                    popup.LevelName = Ribbon().Caption,
                    popup.DifficultyText = Text(Typography.OnColor(42f, Hue.Purple.Line), topLine)
                        .Named("Difficulty")
                        .Hidden(),
                    Label(heading, Typography.Heading, topLine),
                    popup.GoalContainer = GoalWidgets.Tray(),
                    Label("popups/start_level/boosts"),
                    popup.PreboostersContainer = Row().Named("Boosts").AtLeast(0f, BoostButton.Size).Object,
                    HardLevelBadge(popup),
                    Footer(MainButton(action, popup.StartLevel))
                )
                .Spaced(16f);
            // Without the flag there is no close button at all, which matches the full-width lines
            // chosen above.
            return closable ? panel.With(CloseButton(popup.OnCloseClicked)) : panel;
        });

    // The multiplier is worth showing only where it is more than one, which is where there is a badge.
    private static Image HardLevelBadge(StartLevelPopup popup)
    {
        var (reward, plate) = (Icon(ItemIcons.ArtOf(ItemType.Coins), 76f), Plate(width: 180f, height: 68f));
        // The icon is built as a coin and carries the crystal sprite in its switcher, for when the
        // reward is shown as crystals.
        reward.Having(new NewMetaSpriteSwitcher { NewMetaSprite = Sprites.Get(ItemIcons.ArtOf(ItemType.Crystals)) });
        // The caption fills the plate except for the padding, whose 52 leaves room for the reward
        // icon at the left.
        popup.RewardMultiplier = plate.Caption.Stretched(new Padding(52f, 0f, 14f, 6f));
        // A multiplier of 3 reads "×3".
        popup.RewardMultiplierFormat = "×{0}";
        // The plate hangs on the badge and the reward icon on the plate, so hiding the badge hides
        // all three.
        return popup.HardLevelBadge = Icon(size: 168f)
            .Named("Hard Badge")
            .At(Anchor.TopLeft, -22f, -176f)
            .With(plate.At(Anchor.Bottom, 6f, -24f).With(reward.At(Anchor.Left, 18f, 2f)))
            .Hidden();
    }

    private static NoLevelsPopup NoLevels()
    {
        var popup = Popup<NoLevelsPopup>(popup =>
        {
            var prize = Box("Prize", Rays(380f), Icon("board/obstacles/crown", 230f)).Sized(280f, 280f);
            var fault = Medal(Icon("ui/icons/alert"), "steel", 230f).Named("Fault");
            // Each half of the picture joins one collection, as does an architect below. Nothing
            // is hidden here, so the choice between cheer and regret is left to the popup. A new
            // part that belongs to one outcome has to be added to its collection, or it would show
            // in both.
            popup.Cheer.Add(prize);
            popup.Regret.Add(fault);
            // The title and the message start with the texts for having won everything; the popup
            // keeps both captions, so they can be replaced for the other outcome.
            return Panel(
                popup.Title = Ribbon(NoLevelsPopup.WonAllTitleKey).Caption,
                CloseButton(),
                Box("Picture", prize, fault).Sized(280f, 280f),
                popup.Message = Label(NoLevelsPopup.WonAllKey),
                Footer(GreenButton("common/ok", popup.Close))
            );
        });
        // The architects stand beside the panel as children of the popup, so they are made outside
        // the callback that returns the panel.
        var (joy, worry) = (Architect("joy"), Architect("worried"));
        popup.Cheer.Add(joy);
        popup.Regret.Add(worry);
        return popup.With(joy, worry);
    }

    /// <summary>
    /// The life icon pulses together with the figure on it, since the figure is its child. The
    /// popup keeps the figure and the message, so both can change with what quitting costs.
    /// </summary>
    private static QuitMatch3 Quit() =>
        Popup<QuitMatch3>(popup =>
                Panel(
                    Ribbon("popups/quit_match3/title"),
                    CloseButton(),
                    Icon(ItemIcons.ArtOf(ItemType.Life), 220f).With(popup.LifeCost = LostLife()).Playing(UIClips.Pulse),
                    popup.Message = Label(QuitMatch3.LifeLostKey),
                    Footer(
                        RedButton("popups/quit_match3/quit", popup.Quit),
                        GreenButton("popups/quit_match3/continue", popup.Continue)
                    )
                )
            )
            .With(Architect("worried"));

    private static Label LostLife()
    {
        var figure = Text(Typography.OnColor(84f, Hue.Red.Line), 160f).At(Anchor.Center, 0f, 6f);
        // The text is set directly and not through a key, as it needs no translation. The sign is
        // a true minus, not a hyphen.
        figure.Text = "−1";
        return figure;
    }
}
