using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.UI;
using Zentor.GameFlow.Match.Goals;

namespace Zentor.Content.Match.Goals;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>The goals of a level, for the HUD and for every popup that lists them.</summary>
public static class GoalWidgets
{
    public const float Size = 150f;

    private const string Picture = "Icon";
    private const string Count = "Counter";
    private const string Check = "Check";
    private const string Burst = "Burst";

    private static readonly AnimationClip Hit = Clip(GoalViewController.HitClip)
        .Scale(Picture, (0f, 1f), (0.06f, 1.18f), (0.25f, 1f, Ease.OutBack))
        .Scale(Count, (0f, 1f), (0.06f, 1.25f), (0.25f, 1f, Ease.OutBack));

    private static readonly AnimationClip Completed = Clip(GoalViewController.CompletedClip)
        .Scale(Picture, (0f, 1f), (0.1f, 1.25f), (0.4f, 1f, Ease.OutBack))
        .Active(Count, (0f, false))
        .Active(Check, (0f, true))
        .Scale(Check, (0f, 0f), (0.2f, 1.4f, Ease.OutQuad), (0.4f, 1f))
        .Scale(Burst, (0f, 0.5f), (0.5f, 1.5f, Ease.OutCubic))
        .Alpha(Burst, (0f, 1f), (0.5f, 0f));

    private static readonly AnimationClip Uncompleted = Clip(GoalViewController.UncompletedClip)
        .Scale(Count, (0f, 0f), (0.25f, 1f, Ease.OutBack));

    private const float HudIconSize = 124f;
    private const float HudCountHeight = 56f;
    private const float HudWidth = 136f;

    // The counts take room of their own, so the HUD's goals stand closer, and three fit in a row.
    private static readonly Vector2 HudGap = new(10f, 12f);

    /// <summary>The template of one goal, its count on the icon's corner.</summary>
    public static GoalViewController View()
    {
        var view = Box("Goal").Sized(Size, Size).Add(new GoalViewController { Config = GoalIcons.Config });
        view.Animator = view.Animate(Hit, Completed, Uncompleted);
        return view.With(
            Icon("effects/rays", Size * 1.3f).Named(Burst).Tinted(Palette.Sunlight.WithAlpha(0f)),
            view.Image = Icon(size: Size).Named(Picture).At(Anchor.Center, 0f, 6f),
            view.Counter = Text(Typography.OnColor(70f, Palette.Shadow).Aligned(Alignment.Right), Size)
                .Named(Count)
                .Sized(Size, 88f)
                .At(Anchor.Bottom, 14f, 18f),
            Badge("check", Hue.Green).Named(Check).At(Anchor.BottomRight, -22f, 24f).Hidden()
        );
    }

    /// <summary>The template of one goal in the HUD: the count stands on the panel's paper, under the icon.</summary>
    public static GoalViewController HudView()
    {
        var view = Box("Goal")
            .Sized(HudWidth, HudIconSize + HudCountHeight)
            .Add(new GoalViewController { Config = GoalIcons.Config });
        view.Animator = view.Animate(Hit, Completed, Uncompleted);
        return view.With(
            Icon("effects/rays", HudIconSize * 1.3f)
                .Named(Burst)
                .Tinted(Palette.Sunlight.WithAlpha(0f))
                .At(Anchor.Top, 0f, -HudIconSize / 2f),
            view.Image = Icon(size: HudIconSize).Named(Picture).Pinned(Anchor.Top),
            view.Counter = Text(Typography.OnPaper(50f), HudWidth)
                .Named(Count)
                .Sized(HudWidth, HudCountHeight)
                .Pinned(Anchor.Bottom),
            Badge("check", Hue.Green).Named(Check).At(Anchor.Bottom, 0f, HudCountHeight / 2f).Hidden()
        );
    }

    /// <summary>A hollow that fits however many copies of <see cref="View"/> are made under the returned object.</summary>
    public static SceneObject Tray(float width = Metrics.ContentWidth - Metrics.Gap, float height = 210f) =>
        Tray(width, height, new GoalsGrid());

    /// <summary>A hollow for the HUD's goals, made by <see cref="HudView"/>.</summary>
    public static SceneObject HudTray(float width, float height) =>
        Tray(width, height, new GoalsGrid { ViewSize = new(HudWidth, HudIconSize + HudCountHeight), Gap = HudGap });

    private static SceneObject Tray(float width, float height, GoalsGrid grid)
    {
        var goals = Box("Goals").Stretched(new Padding(8f)).Having(grid);
        Surface("ui/inset").Named("Tray").Sized(width, height).With(goals);
        return goals;
    }
}
