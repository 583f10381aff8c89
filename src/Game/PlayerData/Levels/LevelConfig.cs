using Zentor.Board.Model.Boosters;

namespace Zentor.PlayerData.Levels;

/// <summary>Which level to start, and with what.</summary>
public sealed class LevelConfig
{
    public LevelType Type { get; set; }
    public int Index { get; set; }

    /// <summary>The file of a custom level; a main level comes from the pack by its index.</summary>
    public string? FileName { get; set; }
    public string? BackgroundId { get; set; }
    public string? ReturnScreen { get; set; }
    public List<PreboosterType> Preboosters { get; set; } = [];
    public List<PreboosterType> AutoPreboosters { get; set; } = [];

    public IEnumerable<LevelPrebooster> AllPreboosters =>
        [
            .. Preboosters.Select(type => new LevelPrebooster(type, ActivatedByPlayer: true)),
            .. AutoPreboosters.Select(type => new LevelPrebooster(type, ActivatedByPlayer: false)),
        ];
}
