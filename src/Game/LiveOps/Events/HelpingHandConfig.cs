using Quorvel.Platform.Assets;

namespace Zentor.LiveOps.Events;

/// <summary>The tuning of <see cref="HelpingHand"/>.</summary>
public sealed class HelpingHandConfig : Asset;
