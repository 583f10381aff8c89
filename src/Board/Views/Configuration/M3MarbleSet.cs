using Quorvel.Platform.Assets;

namespace Zentor.Board.Views.Configuration;

/// <summary>The templates of marbles, by colour.</summary>
public sealed class M3MarbleSet : Asset
{
    private Dictionary<M3Color, MarbleInfo>? cache;

    /// <summary>Changes after the first lookup are not seen.</summary>
    public List<MarbleInfo> Marbles { get; set; } = [];

    public MarbleInfo? GetInfo(M3Color color) =>
        (cache ??= Marbles.ToDictionary(info => info.Type)).GetValueOrDefault(color);

    /// <summary>Null when the set is empty.</summary>
    public List<M3Color>? GetAllowedColors() => Marbles.Count == 0 ? null : Marbles.ConvertAll(info => info.Type);
}
