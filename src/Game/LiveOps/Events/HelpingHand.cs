namespace Zentor.LiveOps.Events;

/// <summary>A daily task to do while playing levels.</summary>
public sealed class HelpingHand : LiveFeature<HelpingHand, HelpingHandConfig>;
