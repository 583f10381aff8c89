using Quorvel.Platform.Assets;

namespace Zentor.LiveOps.Events;

/// <summary>The tuning of <see cref="HelpingHand"/>.</summary>
/// <remarks>Dormant: it has no values yet, and no settings bundle holds one.</remarks>
public sealed class HelpingHandConfig : Asset;
