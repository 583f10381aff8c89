using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Events;

/// <summary>A daily task to do while playing levels.</summary>
/// <remarks>Dormant: it has no rules yet, and answers that it is not running.</remarks>
public sealed class HelpingHand : LiveFeature<HelpingHand, HelpingHandConfig>
{
    public bool NeedToGiveReward(HelpingHandState state) => false;

    public bool NeedToActivate(HelpingHandState state) => false;

    public void Activate(ref HelpingHandState state, string? currentLocation) { }
}
