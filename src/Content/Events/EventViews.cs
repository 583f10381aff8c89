/*
 * Builds the calendar days and the streak's bottles as scene nodes, together with the components
 * and clips that drive them. Week makes seven slots through Slot, and Bottles makes its columns
 * through Step, gathering their parts in the StepsData of one progress bar. The clips find their
 * targets by node name, so a name such as "Glow", "Gifts" or "Level" has to stay the same in the
 * clip and in the node tree. Callers get the components back and place them in their panels.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;
using Zentor.Board.Model.Boosters;
using Zentor.Content.UI;
using Zentor.Content.UI.Rewards;
using Zentor.LiveOps.Events;
using Zentor.PlayerData.Items;
using Zentor.UI.Items;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Events;

/// <summary>The parts that the events' popups share: a day of the calendar, and the streak's row of bottles.</summary>
internal static class EventViews
{
    public const float SlotWidth = 176f;
    public const float SlotHeight = 258f;

    private const float GiftSize = 84f;
    private const float BottleWidth = 128f;
    private const float BottleHeight = 160f;
    /// <summary>
    /// With the bottle's own width this makes a pitch of 128 + 96 = 224 for each step.
    /// </summary>
    private const float BottleSpacing = 96f;
    private const float BoostSize = 58f;

    /// <summary>
    /// Sets back all that Glowing changes, the card's own scale included, so a day that stops being
    /// due is not left enlarged in mid-beat.
    /// </summary>
    private static readonly AnimationClip Waiting = Clip("waiting")
        .Active("Glow", (0f, false))
        .Active("Lit", (0f, false))
        .Scale("", (0f, 1f));

    // A day that is due lights up and beats, until it is taken.
    private static readonly AnimationClip Glowing = Clip("glowing")
        .Active("Glow", (0f, true))
        .Active("Lit", (0f, true))
        .Scale("Glow", (0f, 0.9f), (0.7f, 1.08f), (1.4f, 0.9f))
        .Scale("", (0f, 1f), (0.7f, 1.05f), (1.4f, 1f))
        .Loop();

    /// <summary>
    /// The counterpart of Ticked: hides the tick and brings the gifts back to full strength.
    /// </summary>
    private static readonly AnimationClip Open = Clip("open").Active("Check", (0f, false)).Alpha("Gifts", (0f, 1f));

    /// <summary>
    /// The tick drops in from 1.8 times its size while the gifts fade to half. The sound is called
    /// on the WeeklyRewardSlot that sits on the same card as the animator.
    /// </summary>
    private static readonly AnimationClip Ticked = Clip("ticked")
        .Active("Check", (0f, true))
        .Scale("Check", (0f, 1.8f), (0.3f, 1f, Ease.OutBack))
        .Alpha("Check", (0f, 0f), (0.12f, 1f))
        .Alpha("Gifts", (0f, 1f), (0.3f, 0.5f))
        .Event<WeeklyRewardSlot>(0.05f, slot => slot.PlayCheckmarkSound());

    /// <summary>A day of a reward calendar: its number above, its gifts, a glow while due and a tick once taken.</summary>
    public static WeeklyRewardSlot Slot()
    {
        // A gift flies without its count, which may be split over several flights.
        var slot = new WeeklyRewardSlot { Template = ItemIcon(GiftSize) };
        slot.Template.Animate(Unboxing.TakeOffUncounted);
        // The minimum size keeps the row's place in the card while it holds no gifts yet.
        var gifts = Row().Named("Gifts").Spaced(4f).AtLeast(GiftSize, GiftSize).Having(new UIGroup());
        slot.Container = gifts.Object;
        // The direct children named "Glow", "Lit", "Gifts" and "Check" are the ones that the four
        // clips address. The rays are 1.7 times the card's width, about 299, so they show around
        // its edges.
        var card = Box(
                "Day",
                Icon("effects/rays", SlotWidth * 1.7f)
                    .Named("Glow")
                    .Tinted(Palette.Sunlight)
                    .At(Anchor.Center, 0f, -10f),
                Surface("ui/card").Stretched(),
                Surface("ui/card_selected").Named("Lit").Stretched(),
                slot.dayText = Text(Typography.OnPaper(30f), SlotWidth).At(Anchor.Top, 0f, -30f),
                gifts.At(Anchor.Center, 0f, 0f),
                Badge("check", Hue.Green).Named("Check").At(Anchor.Bottom, 0f, 26f)
            )
            .Sized(SlotWidth, SlotHeight)
            .Having(slot);
        // Two charts run side by side, which works because they share no property: the first has
        // the glow, the lit surface and the card's scale, the second the tick and the gifts. A day
        // can thus change one state without disturbing the other.
        slot.animator = card.Add(
            new StateAnimator
            {
                Charts =
                [
                    StateChart.Toggle(WeeklyRewardSlot.ReadyParameter, Waiting, Glowing, fadeSeconds: 0.1f),
                    StateChart.Toggle(WeeklyRewardSlot.ClaimedParameter, Open, Ticked),
                ],
            }
        );
        return slot;
    }

    /// <summary>The seven days in a row.</summary>
    public static (RowLayout Row, List<WeeklyRewardSlot> Slots) Week()
    {
        // ToList matters: a lazy query would run Slot again for each enumeration, and the row
        // would show other slots than the list that the popup fills.
        var slots = Enumerable.Range(0, 7).Select(_ => Slot()).ToList();
        var row = Row([.. slots]).Spaced(14f);
        return (row, slots);
    }

    /// <summary>The row of bottles, one for each step of the streak, on a bar that fills as it grows.</summary>
    public static WinStreakProgressBar Bottles(int steps)
    {
        // One spacing more than the row needs: three steps give 3 × 224 = 672, while their bottles
        // and gaps take 3 × 128 + 2 × 96 = 576.
        var width = steps * (BottleWidth + BottleSpacing);
        var bar = new WinStreakProgressBar
        {
            ProgressBar = Bar(width, 44f, "gold").At(Anchor.Bottom, 0f, 42f),
            FillCurve = Curve.Smooth((0f, 0f), (1f, 1f)),
            PreboosterCollection = new Dictionary<PreboosterType, Sprite>
            {
                [PreboosterType.SpawnLineAndBomb] = Sprites.Get(ItemIcons.ArtOf(ItemType.BombAndLinePrebooster)),
                [PreboosterType.SpawnLightning] = Sprites.Get(ItemIcons.ArtOf(ItemType.LightningPrebooster)),
                [PreboosterType.DoubleKites] = Sprites.Get(ItemIcons.ArtOf(ItemType.DoubleKitesPrebooster)),
            },
        };
        var row = Row().Spaced(BottleSpacing).Pinned(Anchor.Top);
        for (var i = 0; i < steps; i++)
        {
            // Columns and step data are added in the same pass, so the index in StepsData matches
            // the place in the row. Only the node names count from 1.
            var (column, data) = Step(i + 1);
            row.With(column);
            bar.StepsData.Add(data);
        }
        // The box needs no variable: the bar is attached to it, and callers place the whole
        // through the bar.
        Box("Streak", bar.ProgressBar, row).Sized(width, BottleHeight + 170f).Having(bar);
        return bar;
    }

    /// <summary>
    /// The potion is a full picture behind a mask that starts at height 0. Mask and picture are
    /// both pinned to the bottom, so raising the mask's height uncovers the potion from below, as
    /// if it were poured in.
    /// </summary>
    private static (SceneObject Column, WinStreakProgressBar.StepData Data) Step(int number)
    {
        var level = Box("Level", Picture("events/bottle_potion").Pinned(Anchor.Bottom))
            .Sized(BottleWidth, 0f)
            .Pinned(Anchor.Bottom)
            .Having(new RectMask());
        var body = Layer(
            UIClips.Body,
            Picture("events/bottle_glass").At(Anchor.Center),
            level,
            Picture("events/bottle_front").At(Anchor.Center)
        );
        var bottle = Box("Bottle", body).Sized(BottleWidth, BottleHeight);
        // Both clips live on the bottle, so their paths start below it, at the body.
        var animator = bottle.Animate(Filling(), Emptying());
        var boosts = Row().Named("Boosts").Spaced(2f).AtLeast(BoostSize, BoostSize);
        boosts.Object.Add(new ImageList { Template = BoostIcon() });
        // Half a bottle's height below the top, 80, is also where the bottle is centred, so the
        // rays, 200 across, stay behind its middle.
        var back = Icon("effects/rays", BottleHeight * 1.25f)
            .Named("Reached")
            .Tinted(Palette.Sunlight)
            .At(Anchor.Top, 0f, -BottleHeight / 2f)
            .Playing(UIClips.Spin);
        var column = Box(
                $"Step {number}",
                back,
                bottle.At(Anchor.Top, 0f, -BottleHeight / 2f),
                boosts.At(Anchor.Top, 0f, -BottleHeight - 44f)
            )
            .Sized(BottleWidth, BottleHeight + 90f);
        // The ImageList was added to the same object above, so the lookup finds it.
        return (
            column,
            new()
            {
                Container = boosts.Get<ImageList>()!,
                CollectedBack = back.Object,
                Bottle = animator,
            }
        );
    }

    /// <summary>
    /// The view sits on the icon's own object, so a copy of the template brings both along.
    /// </summary>
    private static ImageView BoostIcon()
    {
        var image = Icon(size: BoostSize);
        return image.Object.Add(new ImageView { Image = image });
    }

    /// <summary>
    /// Raises the mask from 0 to 160 in half a second; the width is repeated in each key because
    /// SizeDelta sets both axes. The scale holds at 1 until the bottle is full, then the body
    /// squashes to 1.18 by 0.86 and springs back.
    /// </summary>
    private static AnimationClip Filling() =>
        Clip(WinStreakProgressBar.FillClip)
            .Property<UIRect>(
                $"{UIClips.Body}/Level",
                nameof(UIRect.SizeDelta),
                rect => rect.SizeDelta,
                (rect, size) => rect.SizeDelta = size,
                (0f, BottleWidth, 0f),
                (0.5f, BottleWidth, BottleHeight, Ease.OutQuad)
            )
            .Scale(UIClips.Body, (0f, 1f), (0.5f, 1f), (0.62f, 1.18f, 0.86f), (0.9f, 1f, Ease.OutBack));

    /// <summary>
    /// Starts from the full height at which Filling ends. The shaking fades from 8 degrees to 5 and
    /// is back at 0 at 0.45 s, just as the last of the potion is gone.
    /// </summary>
    private static AnimationClip Emptying() =>
        Clip(WinStreakProgressBar.EmptyClip)
            .Property<UIRect>(
                $"{UIClips.Body}/Level",
                nameof(UIRect.SizeDelta),
                rect => rect.SizeDelta,
                (rect, size) => rect.SizeDelta = size,
                (0f, BottleWidth, BottleHeight),
                (0.45f, BottleWidth, 0f, Ease.InQuad)
            )
            .Rotation(UIClips.Body, (0f, 0f), (0.1f, -8f), (0.2f, 8f), (0.3f, -5f), (0.45f, 0f));
}
