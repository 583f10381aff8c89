using Zentor.Board.Model.Configuration;

namespace Zentor.Content.Board;

/// <summary>How long the steps of a turn take. The rules wait this long, and the effects are cut to the same lengths.</summary>
public static class BoardPace
{
    public const float ShovelHitSeconds = 0.5f;
    public const float ShovelThrowSeconds = 0.7f;

    /// <summary>From the cross booster's appearance until its rays leave.</summary>
    public const float CrossWindUpSeconds = 0.35f;

    /// <summary>For this long the lightning booster draws marbles in.</summary>
    public const float LightningBoosterSeconds = 1.3f;

    private const float GatherSeconds = 0.32f;

    public static M3BoardTimingsConfig CreateTimings() =>
        new()
        {
            MatchInterval = 0.05f,
            MarbleDestroyTime = 0.2f,
            ElementsMergeDuration = GatherSeconds,
            BonusSpawnDelay = GatherSeconds,
            BonusMergeDuration = 0.18f,
            // A combination's whirl begins after the display but its blast does not wait for both, so any display
            // would push the whirl into the blast.
            MergeTargetDisplayDuration = 0f,
            LightningSpawnActivationDelay = 0.3f,
            ShovelHitDelay = ShovelHitSeconds,
            ShovelThrowDelay = ShovelThrowSeconds,
            ConveyorDuration = 0.35f,
            ConveyorTeleportOutDelay = 0.35f,
            ConveyorTeleportInDuration = 0.35f,
        };
}
