/*
 * Registers the factories of the event popups in the UI catalog and builds each popup in code. A
 * factory hands the new popup to a callback, which lays out a panel and, on the way, stores in the
 * popup's own fields the parts that the popup works with, such as slots, bars, timers and buttons.
 * The rows of days and bottles come from EventViews, and the other parts are put together here
 * from the shared kit.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.UI;
using Zentor.LiveOps.Events;
using Zentor.UI.Texts;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Events;

/// <summary>The popups of the timed events: the two calendars, the win streak's three, and the helping hand's.</summary>
internal sealed class EventPopups : IUIArea
{
    /// <summary>The townsfolk who ask for a helping hand, by the key that a task names.</summary>
    public static readonly string[] Folk = ["lady", "sailor", "girl", "boy"];

    /// <summary>
    /// Just under the width of the calendar row, which is 7 × 176 + 6 × 14 = 1316.
    /// </summary>
    private const float WideText = 1300f;
    private const float StreakStepsWhenUntuned = 3;

    public void AddTo(UICatalog catalog)
    {
        // Each calendar type goes in under two names, and the flag tells them apart: a claimable
        // one reads "claim" on its button and has no close button, the other reads "ok" and has
        // one.
        catalog.AddPopup(ClassicDailyRewardPopup.PopupName, () => Daily(claimable: false));
        catalog.AddPopup(ClassicDailyRewardPopup.ClaimablePopupName, () => Daily(claimable: true));
        catalog.AddPopup(WeeklyRewardPopup.PopupName, () => Weekly(claimable: false));
        catalog.AddPopup(WeeklyRewardPopup.ClaimablePopupName, () => Weekly(claimable: true));
        catalog.AddPopup(EventsUtility.WinStreakPopupName, WinStreakNews);
        catalog.AddPopup(WinStreakNotification.PopupName, WinStreakFilled);
        catalog.AddPopup(WinStreakQuitWarningPopup.PopupName, WinStreakQuit);
        catalog.AddPopup(EventsUtility.HelpingHandPopupName, HelpingHandTask);
    }

    /// <summary>
    /// The names serve both as keys and as the ends of the sprite paths, so a new entry in Folk
    /// needs a sprite under "town/folk", and a repeated one would make ToDictionary throw.
    /// </summary>
    public static Dictionary<string, Sprite> FolkSprites() =>
        Folk.ToDictionary(name => name, name => Sprites.Get($"town/folk/{name}"));

    /// <summary>
    /// Read each time a streak popup is built. At least one step is drawn: a StepCount of 0 gives
    /// 1, while a streak that is not initialized gives 3.
    /// </summary>
    private static int StreakSteps =>
        WinStreak.Instance.Initialized ? Math.Max(1, WinStreak.Instance.StepCount) : (int)StreakStepsWhenUntuned;

    private static ClassicDailyRewardPopup Daily(bool claimable) =>
        Popup<ClassicDailyRewardPopup>(popup =>
        {
            var (week, slots) = EventViews.Week();
            popup.Slots = slots;
            // Both variants call Claim, so the popup itself has to cope with a press when nothing
            // is due.
            popup.ClaimButton = MainButton(claimable ? "common/claim" : "common/ok", popup.Claim);
            return Panel([
                Ribbon("events/daily/title"),
                .. Closer(claimable),
                Label("events/daily/text", Typography.Body, WideText),
                week,
                Footer(popup.ClaimButton),
            ]);
        });

    private static WeeklyRewardPopup Weekly(bool claimable) =>
        Popup<WeeklyRewardPopup>(popup =>
        {
            var (week, slots) = EventViews.Week();
            popup.Slots = slots;
            return Panel([
                Ribbon("events/weekly/title"),
                .. Closer(claimable),
                week,
                Countdown("events/weekly/ends", popup.TimerText = Text(Typography.Heading, 260f)),
                Footer(MainButton(claimable ? "common/claim" : "common/ok", popup.Claim)),
            ]);
        });

    /// <summary>
    /// The assignments inside the panel's arguments place a part and keep it for the popup in one
    /// go; Countdown gets the very label that Timer holds.
    /// </summary>
    private static WinStreakEventPopup WinStreakNews() =>
        Popup<WinStreakEventPopup>(popup =>
                Panel(
                    Ribbon("events/win_streak/title"),
                    CloseButton(),
                    BesideClose(Label("events/win_streak/text", Typography.Body, 1000f)),
                    popup.ProgressBar = EventViews.Bottles(StreakSteps),
                    Countdown("events/win_streak/ends", popup.Timer = Text(Typography.Heading, 260f)),
                    Footer(MainButton("common/ok", popup.Close))
                )
            )
            .Dismissible();

    /// <summary>
    /// Only a title and the bar: nothing in this panel takes a press to close it.
    /// </summary>
    private static WinStreakNotification WinStreakFilled() =>
        Popup<WinStreakNotification>(popup =>
            Panel(Ribbon("events/win_streak/filled"), popup.Bar = EventViews.Bottles(StreakSteps))
        );

    /// <summary>
    /// There is no close button here, so the panel offers just the two answers, quit or keep
    /// playing.
    /// </summary>
    private static WinStreakQuitWarningPopup WinStreakQuit() =>
        Popup<WinStreakQuitWarningPopup>(popup =>
            Panel(
                Ribbon("events/win_streak/quit_title"),
                Label("events/win_streak/quit_text", Typography.Body, 1000f),
                popup.ProgressBar = EventViews.Bottles(StreakSteps),
                Footer(
                    RedButton("events/win_streak/quit", popup.Dissmiss),
                    GreenButton("events/win_streak/keep", popup.OnContinueClicked)
                )
            )
        );

    private static HelpingHandPopup HelpingHandTask() =>
        Popup<HelpingHandPopup>(popup =>
        {
            // Filled under the same keys as Folk, so a task's key finds its sprite here.
            foreach (var (name, sprite) in FolkSprites())
                popup.ActorSprites[name] = sprite;
            popup.Character = Icon("town/folk/lady", 300f);
            var bar = Bar(520f, 64f);
            popup.ProgressBar = bar;
            popup.ProgressText = bar.Caption;
            var chest = Icon("items/chest", 150f).Named("Chest");
            // The empty path is the chest itself. It squashes and stretches until 0.55 s, then
            // rocks by 6 degrees to each side until 1 s. Both tracks end where they began, at
            // scale 1 and rotation 0, so the bounce can be played again without a jump.
            popup.Chest = chest.Animate(
                Clip(HelpingHandPopup.BounceClip)
                    .Scale("", (0f, 1f), (0.12f, 1.2f, 0.85f), (0.3f, 0.9f, 1.15f), (0.55f, 1f, Ease.OutBack))
                    .Rotation("", (0.55f, 0f), (0.7f, -6f), (0.85f, 6f), (1f, 0f))
            );
            // Made without art; the bindable added to the same object is what the popup gets to
            // set the picture through.
            var task = Icon(size: 110f);
            popup.TaskIconBindable = task.Object.Add<Quorvel.DataBinding.Controls.ImageAssetBindable>();
            var close = CloseButton();
            popup.CloseButton = close.Object;
            // Hours even in the last hour, as on the task's icon in the town: "00:16" there reads "00:16:07" here.
            var timer = Text(Typography.Heading, 220f).Having(new TimerFormatter { AllowDays = false });
            // Require fetches the formatter that was attached to the label just above, so the
            // popup drives that label through it.
            popup.Timer = timer.Require<TimerFormatter>();
            var countdown = Countdown("events/helping_hand/time_left", timer);
            popup.TimerObject = countdown.Object;
            // No caption key here: the popup gets the caption label and words the button itself.
            var button = MainButton(null, popup.ButtonClicked);
            popup.ButtonText = button.Caption;
            var request = Column(popup.Description = Text(Typography.Body, 760f), Row(task, bar, chest).Spaced(12f));
            return Panel(
                Ribbon("events/helping_hand/title"),
                close,
                Row(popup.Character, request).Spaced(32f),
                countdown,
                Footer(button)
            );
        });

    /// <summary>
    /// An array rather than a node, so that a panel's list can spread it: a claimable popup adds no
    /// element at all, not a null one.
    /// </summary>
    private static SceneNode[] Closer(bool claimable) => claimable ? [] : [CloseButton()];

    /// <summary>
    /// The caller makes the timer label and passes it in, since it also has to keep it for the
    /// popup.
    /// </summary>
    private static Quorvel.Platform.UI.Layouts.RowLayout Countdown(string key, Label timer) =>
        Row(Icon("ui/icons/clock", 64f), Label(key, Typography.Heading, 330f), timer).Spaced(8f);
}
