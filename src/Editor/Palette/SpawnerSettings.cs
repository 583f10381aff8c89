using Quorvel.Platform.Scenes;

namespace Zentor.Editor.Palette;

/// <summary>The panel in which one spawner of the tier is set. Not laid out yet: there is nothing to hide.</summary>
public sealed class SpawnerSettings : Component
{
    public void Hide() => Object.SetActive(false);
}
