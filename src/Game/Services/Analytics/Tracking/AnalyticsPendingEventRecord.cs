using SQLite;

namespace Zentor.Services.Analytics.Tracking;

/// <summary>An event kept in the local database's table of pending events, as JSON.</summary>
public sealed class AnalyticsPendingEventRecord
{
    [PrimaryKey, AutoIncrement, Column("id")]
    public int Id { get; set; }

    [Column("data")]
    public string? EventJson { get; set; }
}
