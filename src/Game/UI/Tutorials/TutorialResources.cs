using Quorvel.Platform.Scenes;
using Quorvel.Services;

namespace Zentor.UI.Tutorials;

/// <summary>The templates with which tutorials point at things.</summary>
public sealed class TutorialResources : SingletonAsset<TutorialResources>
{
    public SceneObject ClickEffect { get; init; } = null!;

    public SceneObject ArrowEffect { get; init; } = null!;
}
