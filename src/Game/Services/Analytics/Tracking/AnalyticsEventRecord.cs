using SQLite;

namespace Zentor.Services.Analytics.Tracking;

/// <summary>An event kept in the local database, as JSON, with the player it belongs to.</summary>
public sealed class AnalyticsEventRecord
{
    [PrimaryKey, AutoIncrement, Column("id")]
    public int Id { get; set; }

    [Column("data")]
    public string? EventJson { get; set; }

    [Column("user_id")]
    public string? UserId { get; set; }
}
