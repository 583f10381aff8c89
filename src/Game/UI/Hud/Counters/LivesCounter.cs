using System.Collections;
using Quorvel.Locales;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Profiles;
using Zentor.UI.Texts;

namespace Zentor.UI.Hud.Counters;

/// <summary>The HUD's lives, with the time to the next one or to the end of infinite lives.</summary>
public sealed class LivesCounter : Component
{
    private const float RefreshSeconds = 0.1f;

    private readonly CountdownText _timer = new();

    public Label LivesText { get; set; } = null!;

    public Label TimerText { get; set; } = null!;

    /// <summary>Shows, with <see cref="PlusIcon"/>, only while there is no life to play with.</summary>
    public SceneObject? AddLivesButton { get; set; }

    public SceneObject? PlusIcon { get; set; }

    public void RefreshView()
    {
        var profile = ProfileManager.Instance.ActiveProfile;
        var isOutOfLives = !profile.EnoughLives(1);
        AddLivesButton?.SetActive(isOutOfLives);
        PlusIcon?.SetActive(isOutOfLives);

        var infiniteFor = GameResources.InfinityLivesEndTime - GameTime.Current;
        if (infiniteFor > TimeSpan.Zero)
        {
            LivesText.Text = "<sprite name=infinity>";
            _timer.Show(TimerText, infiniteFor);
            return;
        }
        LivesText.Text = profile.Lives.ConvertToString();
        if (profile.HasMaxLives())
            TimerText.Text = "screens/world_ui/lives_max".Localize() ?? "";
        else
            _timer.Show(TimerText, RefillLeft(profile));
    }

    protected override void OnEnable() => StartRoutine(KeepRefreshing());

    protected override void OnDisable() => StopAllRoutines();

    // The form has no sign, so a life that is overdue would seem to be getting further away.
    private static TimeSpan RefillLeft(Profile profile)
    {
        var left = profile.LifeRestoreTimerStarted.AddSeconds(Profile.LifeRestoreSeconds) - GameTime.Current;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    private IEnumerator KeepRefreshing()
    {
        while (true)
        {
            RefreshView();
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
