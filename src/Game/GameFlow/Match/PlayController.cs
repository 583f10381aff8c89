using Quorvel.Platform.Assets;
using Zentor.PlayerData.Levels;
using Zentor.UI.Framework;

namespace Zentor.GameFlow.Match;

/// <summary>Starts levels from the town and settles their results.</summary>
public sealed class PlayController : Asset
{
    public const string AssetPath = "Play Controller";

    /// <returns>False when the player has no life, or there is no such level.</returns>
    public Task<bool> ShowLevelPopupAsync(
        int level,
        string popupStyle,
        PopupArgs? popupArgs = null,
        Action? dismissedCallback = null,
        string? returnScreen = null,
        string? backgroundId = null,
        bool retry = false
    ) => Task.FromResult(false);

    /// <summary>The reward is null when there was nothing to settle.</summary>
    public void ProcessLevelResult(out LevelReward? levelReward) => levelReward = null;
}
