/*
 * Counts real time while the popup is open, shows it on a progress bar and closes the popup when
 * the time is up. Init fills in the reward text, and OnUpdate does the counting. WasWatched
 * depends on the time counted alone, not on how the popup was closed.
 */
using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Items;
using Zentor.Services.Adverts;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Texts;

namespace Zentor.StandIns.Adverts;

/// <summary>The test advert: it runs for a few seconds and closes by itself, unless the player closes it first.</summary>
public sealed class AdvertOverlay : PopupController
{
    public const string PopupName = "test_advert";
    public const string RewardKey = "reward";
    public const float Seconds = 5f;

    private float _elapsedSeconds;

    public ProgressBar Progress { get; set; } = null!;
    public Label RewardText { get; set; } = null!;

    public bool WasWatched => _elapsedSeconds >= Seconds;

    public override void Init(PopupArgs? args)
    {
        var reward = args?.Get<AdReward>(RewardKey) ?? new AdReward();
        RewardText.Text = "test_advert/reward".Localize(null, Describe(reward));
        Progress.Amount = 0f;
    }

    protected override void OnUpdate()
    {
        // Time stops counting once closing starts, so a player who closes at 3 of the 5 seconds
        // leaves WasWatched false.
        if (State >= PopupState.Closing)
            return;

        _elapsedSeconds += Time.RealDelta;
        Progress.Amount = Scalar.Clamp01(_elapsedSeconds / Seconds);
        if (!WasWatched)
            return;

        // Set only when the time has run out, and before Close, so an early close by the player
        // does not pick this clip.
        CloseAudioClip = "reward";
        Close();
    }

    /// <summary>
    /// Only the first item picks the wording; anything but lives or moves is left to the formatter
    /// for the whole reward.
    /// </summary>
    private static string Describe(AdReward reward) =>
        reward.Items.FirstOrDefault() switch
        {
            { Type: ItemType.Life } lives => Formatter.FormatLives(lives.Value, plus: true),
            { Type: ItemType.Moves } moves => Formatter.FormatMoves(moves.Value, plus: true),
            _ => Formatter.FormatSingleTopmostReward(reward, plus: true),
        };
}
