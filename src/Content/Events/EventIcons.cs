/*
 * Builds the icons of four timed events and puts them into the city HUD's column. Each method
 * creates its event component, a medal and a tag, and passes them to Wrap, which adds the common
 * body, size, button and show and hide animations. The daily and weekly tags carry a fixed name,
 * while the other two give their caption to the component as a timer. Helping Hand also adds a
 * score that flies over the icon.
 */
using Quorvel.DataBinding.Controls;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;
using Zentor.Content.UI;
using Zentor.Content.UI.Hud;
using Zentor.LiveOps.Events;
using Zentor.UI.Texts;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Events;

/// <summary>The timed events' icons in the town's column of events, each with its name or the time it has left.</summary>
public static class EventIcons
{
    private const float Size = 150f;
    private const float MedalSize = 124f;

    /// <summary>
    /// The clip's name comes from EventIcon, and its tracks address the body by name, so Wrap must
    /// give the body that same name.
    /// </summary>
    private static readonly AnimationClip Show = Clip(EventIcon.ShowClip)
        .Scale(UIClips.Body, (0f, 0f), (0.3f, 1f, Ease.OutBack))
        .Alpha(UIClips.Body, (0f, 0f), (0.1f, 1f));

    private static readonly AnimationClip Hide = Clip(EventIcon.HideClip)
        .Scale(UIClips.Body, (0f, 1f), (0.16f, 0f, Ease.InQuad))
        .Alpha(UIClips.Body, (0f, 1f), (0.16f, 0f));

    // The points rise from below onto the icon, which swells as they land, and fade.
    private static readonly AnimationClip AddScore = Clip(HelpingHandIcon.AddScoreClip)
        .Move("", (0f, 0f, -90f), (0.5f, 0f, 0f, Ease.OutBack), (1.6f, 0f, 24f))
        .Alpha("", (0f, 0f), (0.15f, 1f), (1.3f, 1f), (1.6f, 0f))
        .Scale("", (0.45f, 1f), (0.6f, 1.25f), (0.9f, 1f, Ease.OutBack));

    /// <summary>
    /// The order of the arguments is the order in which the icons join the column.
    /// </summary>
    public static void AddTo(CityHud hud) =>
        hud.Events.With(DailyReward(), WeeklyRewards(), WinStreakIcon(), HelpingHand());

    public static SceneObject DailyReward()
    {
        // Created before the tree because Wrap needs both the component and its click handler.
        var icon = new ClassicDailyRewardIcon();
        return Wrap(
            "Daily Reward",
            icon,
            Medal(Icon("events/calendar"), "gold"),
            Tag("events/daily/icon"),
            icon.HandleClick
        );
    }

    public static SceneObject WeeklyRewards()
    {
        var icon = new WeeklyRewardEventIcon();
        return Wrap(
            "Weekly Rewards",
            icon,
            Medal(Icon("events/calendar"), "teal"),
            Tag("events/weekly/icon"),
            icon.HandleClick
        );
    }

    public static SceneObject WinStreakIcon()
    {
        var icon = new WinStreakIcon();
        // Made without a text key, as the caption is handed over as the timer.
        var tag = Tag(color: "red");
        icon.Timer = tag.Caption;
        return Wrap("Win Streak", icon, Medal(Icon("events/streak"), "teal"), tag, icon.HandleClick);
    }

    public static SceneObject HelpingHand()
    {
        var icon = new HelpingHandIcon { CharSprites = EventPopups.FolkSprites() };
        icon.CharIcon = Icon("town/folk/lady");
        var tag = Tag(color: "green");
        // Here the timer is a formatter on the caption's object, with days and seconds switched
        // off.
        icon.Timer = tag.Caption.Object.Add(new TimerFormatter { AllowDays = false, AllowSeconds = false });
        var scoreIcon = Icon(size: 64f);
        icon.ScoreIconBindable = scoreIcon.Object.Add<ImageAssetBindable>();
        icon.ScoreText = Text(Typography.OnColor(44f, Hue.Green.Line), 110f);
        // Transparent until its clip raises the alpha, and it lets the pointer through so that it
        // does not cover the button.
        var score = Row(icon.ScoreText, scoreIcon)
            .Named("Score")
            .Spaced(0f)
            .At(Anchor.Center)
            .Having(new UIGroup { Alpha = 0f, BlocksPointer = false });
        var medal = Medal(icon.CharIcon, "green");
        var root = Wrap("Helping Hand", icon, medal, tag, icon.HandleClick);
        // The body exists only after Wrap has run. Inside it, the score scales and fades along
        // with the icon.
        root.Find(UIClips.Body)!.With(score);
        // The clip's tracks have an empty path, so the rise, the swell and the fade all act on
        // this score row. It is fully visible from 0.15 to 1.3 seconds and gone at 1.6.
        icon.ScoreAnimator = score.Animate(AddScore);
        icon.ScoreAnimator.PlayAutomatically = false;
        return root;
    }

    private static SceneObject Wrap(string name, EventIcon icon, Image medal, Image tag, Action clicked)
    {
        // Only this inner layer is animated, so the root keeps its 150 by 160 place in the column
        // while the icon grows or shrinks. The group gives the clips an alpha to fade.
        var body = Layer(
                UIClips.Body,
                medal.Sized(MedalSize, MedalSize).At(Anchor.Top, 0f, -MedalSize / 2f),
                tag.At(Anchor.Bottom, 0f, 22f)
            )
            .Having(new UIGroup());
        var root = Box(name, body).Sized(Size, Size + 10f).Having(new LayoutElement()).Having(icon);
        // Automatic play is turned off below, so neither clip runs until it is asked for.
        icon.Animator = root.Animate(Show, Hide);
        icon.Animator.PlayAutomatically = false;
        root.AsButton(clicked);
        return root.Object;
    }
}
