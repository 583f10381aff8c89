using Quorvel.Platform.Assets;

namespace Zentor.PlayerData.Configuration;

/// <summary>The game's configuration, for scene objects and assets that are given their collaborators.</summary>
public sealed class ConfigProviderObject : Asset
{
    public Config Config => ConfigManager.Instance.Config;

    public void Reload() => ConfigManager.Instance.Reload();
}
