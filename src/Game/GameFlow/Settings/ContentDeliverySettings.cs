using Quorvel.Services;

namespace Zentor.GameFlow.Settings;

/// <summary>Where remote content is served from.</summary>
[SingletonAsset(AssetName)]
public sealed class ContentDeliverySettings : SingletonAsset<ContentDeliverySettings>
{
    public const string AssetName = "Content Delivery Settings";
    public const string LatestBadge = "latest";
    public const string ProductionBadge = "production";

    /// <summary>The address to which an entry's path is appended.</summary>
    public static string URL => Instance.GetActiveContentURL();

    public required string ProjectId { get; init; }

    /// <summary>The service's host name after its first label, which is the project's id.</summary>
    public required string Domain { get; init; }

    public string StagingBucket { get; init; } = "";

    public required string ProductionBucket { get; init; }

    public string TestingBucket { get; init; } = "";

    public string GetActiveContentURL() => FormatURL(ProductionBucket, ProductionBadge);

    public string FormatURL(string bucket, string badge) =>
        $"https://{ProjectId}.{Domain}/content/buckets/{bucket}/badges/{badge}/entry?path=";
}
