using SQLite;

namespace Zentor.Services.Analytics.Tracking;

/// <summary>The local database's one row on sending: the id that the next batch of events goes under.</summary>
public sealed class AnalyticsSenderState
{
    [PrimaryKey, AutoIncrement, Column("id")]
    public int Id { get; set; }

    [Column("next_batch_uid")]
    public string? NextBatchUID { get; set; }
}
