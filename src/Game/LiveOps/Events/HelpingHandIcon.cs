/*
 * Polls the saved task record once a second instead of waiting for events. OnStart sets the first
 * pose without animation, then starts two endless routines: one redraws the countdown while the
 * icon is visible, the other replays the show or hide clip when IsVisible and Rule differ.
 * AddScoreRoutine runs apart from both, when a caller plays it.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.DataBinding.Controls;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.UI;
using Zentor.PlayerData;
using Zentor.UI.Texts;

namespace Zentor.LiveOps.Events;

/// <summary>The HUD's icon of the day's task: who asks, the time left, and the points of a won level as they arrive.</summary>
public sealed class HelpingHandIcon : EventIcon
{
    public const string AddScoreClip = "add_score";

    public TimerFormatter Timer { get; set; } = null!;

    public Dictionary<string, Sprite> CharSprites { get; set; } = [];

    public Image CharIcon { get; set; } = null!;

    public SimpleAnimation ScoreAnimator { get; set; } = null!;

    public Label ScoreText { get; set; } = null!;

    public ImageAssetBindable ScoreIconBindable { get; set; } = null!;

    private static HelpingHand Event => HelpingHand.Instance;

    /// <summary>
    /// Read afresh from the profile at each use; it turns false once the window closes or the
    /// reward is given.
    /// </summary>
    private static bool Rule => Event.IsActive(UserDataManager.Instance.Profile.HelpingHand);

    public void HandleClick()
    {
        // Visibility can lag the record by up to a second, so a click tests the record itself.
        if (Rule)
            EventsUtility.CreateHelpingHandPopup();
    }

    /// <summary>Shows the points of the last won level landing on the icon.</summary>
    public IEnumerator AddScoreRoutine(int value)
    {
        ScoreIconBindable.AssetSprite = Event.GetTask(UserDataManager.Instance.Profile.HelpingHand)?.IconAsset;
        // A value of 5 reads "+5" in any culture.
        ScoreText.Text = FormattableString.Invariant($"+{value}");
        ScoreAnimator.Replay(AddScoreClip);
        yield return ScoreAnimator.WaitForFinished(AddScoreClip);
    }

    /// <summary>
    /// A character without a sprite leaves the previous picture in place.
    /// </summary>
    public void UpdateIcon()
    {
        if (
            Event.GetTask(UserDataManager.Instance.Profile.HelpingHand) is { } task
            && CharSprites.TryGetValue(task.Character, out var sprite)
        )
            CharIcon.Sprite = sprite;
    }

    protected override void OnStart()
    {
        SetVisible(Rule, true);
        UpdateIcon();
        StartRoutine(UpdateTimer());
        StartRoutine(UpdateVisibility());
    }

    private IEnumerator UpdateTimer()
    {
        while (true)
        {
            if (IsVisible)
                Timer.UpdateWithEndTime(Event.GetEndTime(UserDataManager.Instance.Profile.HelpingHand));
            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator UpdateVisibility()
    {
        while (true)
        {
            if (IsVisible != Rule)
            {
                SetVisible(Rule, false);
                // The other routine ticks on its own and skips hidden icons, so a newly shown one
                // would briefly carry an old time.
                Timer.UpdateWithEndTime(Event.GetEndTime(UserDataManager.Instance.Profile.HelpingHand));
            }
            if (IsVisible)
                UpdateIcon();
            yield return Wait.Seconds(1f);
        }
    }
}
