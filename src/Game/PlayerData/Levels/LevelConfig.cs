using System.Globalization;
using Zentor.Board.Model.Boosters;

namespace Zentor.PlayerData.Levels;

/// <summary>Which level to start, and with what.</summary>
public sealed class LevelConfig
{
    private const string PackFilePrefix = "level_";

    public LevelType Type { get; set; }
    public int Index { get; set; }

    /// <summary>The file of a custom level; a main level comes from the pack by its index.</summary>
    public string? FileName { get; set; }
    public string? BackgroundId { get; set; }
    public string? ReturnScreen { get; set; }
    public List<PreboosterType> Preboosters { get; set; } = [];
    public List<PreboosterType> AutoPreboosters { get; set; } = [];

    /// <summary>
    /// The level's place in the pack, also for a file of the pack that is opened on its own, as the pack names its files
    /// for their numbers; null for a level from elsewhere.
    /// </summary>
    public int? PackIndex =>
        Type == LevelType.MainFlow ? Index
        : Path.GetFileNameWithoutExtension(FileName) is { } name
        && name.StartsWith(PackFilePrefix, StringComparison.Ordinal)
        && int.TryParse(name[PackFilePrefix.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && number > 0
            ? number - 1
        : null;

    public IEnumerable<LevelPrebooster> AllPreboosters =>
        [
            .. Preboosters.Select(type => new LevelPrebooster(type, ActivatedByPlayer: true)),
            .. AutoPreboosters.Select(type => new LevelPrebooster(type, ActivatedByPlayer: false)),
        ];
}
