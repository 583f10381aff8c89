using Quorvel.Platform.Assets;

namespace Zentor.Board.Views.Configuration;

/// <summary>The active board configuration, and the one that supplies what it lacks.</summary>
public sealed class M3BoardConfigProvider : Asset
{
    public const string FallbackName = "Board Configuration Fallback";

    private bool isNeedFallbackSearch = true;

    public M3BoardConfig Config { get; set; } = null!;

    /// <summary>It is sought once among the loaded assets; one that is loaded later is not found.</summary>
    public M3BoardConfig? FallbackConfig
    {
        get
        {
            if (isNeedFallbackSearch)
                field = AssetLibrary.Loaded<M3BoardConfig>().Find(config => config.Name == FallbackName);
            isNeedFallbackSearch = false;
            return field;
        }
    }
}
