/*
 * Holds the advert network, its keys, the least level and session count a player needs, and the
 * placements that can be looked up by name.
 */
using Quorvel.Platform.Assets;
using Zentor.Services.Adverts.Network;

namespace Zentor.Services.Adverts;

/// <summary>The settings of rewarded adverts.</summary>
public sealed class AdServiceSettings : Asset
{
    public required IAdNetwork Network { get; init; }

    public string iOSAppKey { get; init; } = "";
    public string AndroidAppKey { get; init; } = "";
    public string DefaultAppKey { get; init; } = "";
    public int MinLevelInclusive { get; init; }
    public int MinSessionInclusive { get; init; }
    public AdPlacement[] Placements { get; init; } = [];
    public AdPlacement? DailyAdPlacement { get; init; }
    public bool Debug { get; init; }

    public string AppKey => AndroidAppKey;

    /// <summary>
    /// Matches the id exactly, case included, and returns the first match, or null if there is
    /// none.
    /// </summary>
    public AdPlacement? GetPlacementByName(string? name) => Array.Find(Placements, placement => placement.Id == name);
}
