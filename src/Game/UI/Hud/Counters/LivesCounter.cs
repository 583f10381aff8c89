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
        (LivesText.Text, TimerText.Text) =
            infiniteFor > TimeSpan.Zero
                ? ("<sprite name=infinity>", Formatter.FormatTimer(infiniteFor))
                : (profile.Lives.ConvertToString(), RefillText(profile));
    }

    protected override void OnEnable() => StartRoutine(KeepRefreshing());

    protected override void OnDisable() => StopAllRoutines();

    private static string RefillText(Profile profile)
    {
        if (profile.HasMaxLives())
            return "screens/world_ui/lives_max".Localize() ?? "";

        // The form has no sign, so a life that is overdue would seem to be getting further away.
        var left = profile.LifeRestoreTimerStarted.AddSeconds(Profile.LifeRestoreSeconds) - GameTime.Current;
        return Formatter.FormatTimer(left > TimeSpan.Zero ? left : TimeSpan.Zero);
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
