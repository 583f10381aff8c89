using Quorvel.Platform.Assets;

namespace Zentor.UI.Screens.Configuration;

/// <summary>All screens, in the order in which an exclusive one unloads them.</summary>
public sealed class ScreenCollection : Asset
{
    public List<ScreenObject> Screens { get; init; } = [];

    public ScreenObject? Find(string name) => Screens.Find(screen => screen.Name == name);
}
