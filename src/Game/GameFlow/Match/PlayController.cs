using Quorvel.Platform.Assets;
using Zentor.PlayerData.Levels;

namespace Zentor.GameFlow.Match;

/// <summary>Starts levels from the town and settles their results.</summary>
public sealed class PlayController : Asset
{
    public const string AssetPath = "Play Controller";

    /// <summary>The reward is null when there was nothing to settle.</summary>
    public void ProcessLevelResult(out LevelReward? levelReward) => levelReward = null;
}
