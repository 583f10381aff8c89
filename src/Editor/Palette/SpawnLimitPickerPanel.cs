using Quorvel.Platform.Scenes;
using Zentor.Editor.Library;

namespace Zentor.Editor.Palette;

/// <summary>The picker of the kind a spawn limit counts. Not filled yet: it offers no kinds.</summary>
public sealed class SpawnLimitPickerPanel : Component
{
    public void Create(PaletteItem template, ConstructorResources resources) { }
}
