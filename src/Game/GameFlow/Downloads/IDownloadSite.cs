using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation.Entities;

namespace Zentor.GameFlow.Downloads;

/// <summary>Something on the map, such as a building's view, over which the download of its location is shown.</summary>
public interface IDownloadSite
{
    SceneObject Object { get; }

    Location? Location { get; }
}
