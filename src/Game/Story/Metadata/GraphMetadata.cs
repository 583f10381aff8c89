using Quorvel.Platform.Assets;
using Zentor.UI.Tablet;

namespace Zentor.Story.Metadata;

/// <summary>What the tablet and the reports need to know of the stories, derived from their graphs.</summary>
public sealed class GraphMetadata : Asset
{
    public TabletMetadata TabletMetadata { get; set; } = new();
}
