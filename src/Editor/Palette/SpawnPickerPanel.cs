using Quorvel.Platform.Scenes;
using Zentor.Editor.Library;

namespace Zentor.Editor.Palette;

/// <summary>The picker of what a spawner drops. Not filled yet: it offers no kinds.</summary>
public sealed class SpawnPickerPanel : Component
{
    public void Create(PaletteItem template, SpawnerSettings itemDelegate, ConstructorResources resources) { }
}
