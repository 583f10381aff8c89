using Quorvel.Platform.Scenes;

namespace Zentor.LiveOps.Offers;

/// <summary>The chest beside the board, which is inactive while its offer is not running.</summary>
/// <remarks>Dormant: it has no picture yet, and is never active.</remarks>
public sealed class ZentoryChestIcon : Component
{
    public bool IsActive { get; set; }

    /// <summary>How full the chest is shown, from 0 to 1.</summary>
    public float Progress { get; set; }

    /// <summary>What the chest has earned but does not show until its energy lands.</summary>
    public int StashedScore { get; private set; }

    public void StashScore(int score) => StashedScore += score;

    public void UnstashScore(int score) => StashedScore -= score;
}
