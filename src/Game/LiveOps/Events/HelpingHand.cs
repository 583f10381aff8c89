using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Events;

/// <summary>A daily task to do while playing levels.</summary>
public sealed class HelpingHand : LiveFeature<HelpingHand, HelpingHandConfig>
{
    public bool NeedToGiveReward(HelpingHandState state) => false;

    public bool NeedToActivate(HelpingHandState state) => false;

    public void Activate(ref HelpingHandState state, string? currentLocation) { }
}
