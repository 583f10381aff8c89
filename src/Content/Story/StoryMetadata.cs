using Zentor.City.Map;
using Zentor.Story.Metadata;

namespace Zentor.Content.Story;

/// <summary>The tablet's days, cut from the town's stories as the designers' rebuild does.</summary>
public static class StoryMetadata
{
    public static GraphMetadata For(CityConfig city)
    {
        var metadata = new GraphMetadata { Name = "Graph Metadata" };
        new GraphMetadataGenerator { CityConfig = city, Target = metadata }.Rebuild();
        return metadata;
    }
}
