/*
 * Turns the attribution service's loosely typed map into a record with typed fields. Only the
 * status key is required; the other values go through the local function Read, which tests a
 * value's type and does not convert it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zentor.PlayerData.Records;

/// <summary>Where the install came from, as the attribution service reported it.</summary>
public sealed class ConversionData
{
    public const string OrganicStatus = "Organic";
    public const string NonOrganicStatus = "Non-organic";

    public string? Status;
    public string? Campaign;
    public string? CampaignId;
    public string? MediaSource;
    public DateTime InstallTime;
    public DateTime ClickTime;
    public float CentCost;
    public string? ConversionType;

    /// <summary>A value of an unexpected type leaves its field unset.</summary>
    public static bool TryRead(IReadOnlyDictionary<string, object?> map, [NotNullWhen(true)] out ConversionData? data)
    {
        data = null;
        // Only the key's presence counts: a status that is null or not a string still yields a
        // record, with Status null.
        if (!map.TryGetValue("attribution_status", out var status))
            return false;

        // An organic install gets "Organic" as its campaign, whatever the map holds under that
        // key.
        data = new ConversionData
        {
            Status = status as string,
            Campaign = status is OrganicStatus ? OrganicStatus : Read<string>("campaign"),
            CampaignId = Read<string>("campaign_id"),
            MediaSource = Read<string>("media_source"),
            InstallTime = Read<DateTime>("install_time"),
            ClickTime = Read<DateTime>("click_time"),
            CentCost = Read<float>("cost_cents_USD"),
            ConversionType = Read<string>("retargeting_conversion_type"),
        };
        return true;

        // An absent key and a value of another type both give the default: a cost boxed as a
        // double leaves CentCost at 0.
        T? Read<T>(string key) => map.GetValueOrDefault(key) is T value ? value : default;
    }
}
