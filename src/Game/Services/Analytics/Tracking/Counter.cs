using SQLite;

namespace Zentor.Services.Analytics.Tracking;

/// <summary>A count kept in the local database under its name.</summary>
public sealed class Counter
{
    [PrimaryKey, Column("id")]
    public string Name { get; set; } = "";

    [Column("count")]
    public int Count { get; set; }
}
