using System.Collections;
using Quorvel.Platform.Routines;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Events;

/// <summary>A short look at the streak after a win: the new bottle fills, and the popup goes by itself.</summary>
public sealed class WinStreakNotification : PopupController
{
    public const string PopupName = "win_streak_notification";

    public float CloseDelay { get; set; } = 1f;

    public WinStreakProgressBar Bar { get; set; } = null!;

    // It has no button and goes by itself: a tap on what lies beneath, the play button or a counter's "+", acts at
    // once rather than being lost on the shade while the bottle fills.
    protected override bool PassesClicksThrough => true;

    public override void Init(PopupArgs? args)
    {
        var step = args?.GetValueType<int>("step") ?? 0;
        Bar.Setup(step, Math.Max(0, step - 1), args?.Get<WinStreakConfig>("config"));
        StartRoutine(CloseWhenFilled());
    }

    private IEnumerator CloseWhenFilled()
    {
        yield return null;
        yield return Wait.While(() => Bar.Animating);
        yield return Wait.Seconds(CloseDelay);
        Close();
    }
}
