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

    /// <summary>The template of one goal.</summary>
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

    /// <summary>A hollow that fits however many copies of <see cref="View"/> are made under the returned object.</summary>
    public static SceneObject Tray(float width = Metrics.ContentWidth - Metrics.Gap, float height = 210f)
    {
        var goals = Box("Goals").Stretched(new Padding(8f)).Having(new GoalsGrid());
        Surface("ui/inset").Named("Tray").Sized(width, height).With(goals);
        return goals;
    }
}
