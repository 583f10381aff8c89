using Newtonsoft.Json;
using Quorvel.Platform.Assets;
using Quorvel.Services;

namespace Zentor.PlayerData.Configuration;

/// <summary>Holds the game's configuration: the defaults, overlaid with the tuning file if there is one.</summary>
public sealed class ConfigManager : SingletonBase<ConfigManager>
{
    private const string ResourcePath = "Configs/config";

    private ConfigManager() { }

    public Config Config { get; private set; } = Read();

    public void Reload() => Config = Read();

    private static Config Read()
    {
        var config = new Config();
        if (AssetLibrary.Load<TextAsset>(ResourcePath) is { } overrides)
            JsonConvert.PopulateObject(overrides.Text, config);
        return config;
    }
}
