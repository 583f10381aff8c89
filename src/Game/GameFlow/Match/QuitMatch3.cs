using Quorvel.Locales.Localizers;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.GameFlow.Match;

/// <summary>Asks whether the player really wants to give a level up.</summary>
public sealed class QuitMatch3 : PopupController
{
    public const string LifeLostKey = "popups/quit_match3/message";
    public const string LifeKeptKey = "popups/quit_match3/message_life_kept";

    private Action? _onQuit;

    /// <summary>The "−1" over the heart, shown only where giving up takes a life.</summary>
    public Label? LifeCost { get; set; }

    public Label? Message { get; set; }

    /// <summary>Whether giving the level up now would take a life, as settling the loss will decide.</summary>
    public static bool LeavingCostsALife(LevelState? state, Profile profile) =>
        state is { StartedWithInfinityLives: false } && state.Type.LoseCostsLives() && !profile.HasInfinityLives();

    public override void Init(PopupArgs? args)
    {
        _onQuit = args?.Get<Action>("on_quit");
        var costsALife = LeavingCostsALife(StateManager.Persistent.LevelState, ProfileManager.Instance.ActiveProfile);
        LifeCost?.Object.SetActive(costsALife);
        Message?.Object.Get<TextLocalizer>()?.SetKey(costsALife ? LifeLostKey : LifeKeptKey);
    }

    public void Continue() => Close();

    public void Quit()
    {
        if (State >= PopupState.Closing)
            return;

        _onQuit?.Invoke();
        Close();
    }
}
