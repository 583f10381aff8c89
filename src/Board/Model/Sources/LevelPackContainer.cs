using Quorvel.Platform.Assets;

namespace Zentor.Board.Model.Sources;

/// <summary>The levels of a pack in playing order, each as the address of its text asset.</summary>
public sealed class LevelPackContainer : Asset
{
    public List<string> Levels { get; set; } = [];
}
