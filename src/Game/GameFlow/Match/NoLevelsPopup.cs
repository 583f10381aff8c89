using Quorvel.Locales.Localizers;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Profiles;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.GameFlow.Match;

/// <summary>
/// Shown where the play button has no level to offer: either the player has won every level of the pack, or the next
/// one cannot be read. The two are told apart by where the player's level lies, and the popup says which it is.
/// </summary>
public sealed class NoLevelsPopup : PopupController
{
    public const string WonAllTitleKey = "popups/no_levels/title";
    public const string WonAllKey = "popups/no_levels/message";
    public const string DamagedTitleKey = "popups/no_levels/damaged_title";
    public const string DamagedKey = "popups/no_levels/damaged_message";

    public Label? Title { get; set; }
    public Label? Message { get; set; }

    /// <summary>What shows the player who has won every level: the crown and the architect's joy.</summary>
    public List<SceneNode> Cheer { get; } = [];

    /// <summary>What shows the player whose next level cannot be read.</summary>
    public List<SceneNode> Regret { get; } = [];

    /// <summary>
    /// Whether not being able to offer the player's next level is a fault: it lies inside the pack, or the pack has
    /// no levels for the player to have won, as when it cannot be read.
    /// </summary>
    internal static bool NextLevelIsDamaged =>
        !PlayController.HasWonEveryLevel(ProfileManager.Instance.ActiveProfile.LevelCounter);

    public override void Init(PopupArgs? args)
    {
        var damaged = NextLevelIsDamaged;
        foreach (var node in Cheer)
            node.Object.SetActive(!damaged);
        foreach (var node in Regret)
            node.Object.SetActive(damaged);
        Title?.Object.Get<TextLocalizer>()?.SetKey(damaged ? DamagedTitleKey : WonAllTitleKey);
        Message?.Object.Get<TextLocalizer>()?.SetKey(damaged ? DamagedKey : WonAllKey);
    }
}
