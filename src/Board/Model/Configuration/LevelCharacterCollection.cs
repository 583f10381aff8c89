using Quorvel.Platform.Assets;

namespace Zentor.Board.Model.Configuration;

/// <summary>The characters that levels can be given.</summary>
public sealed class LevelCharacterCollection : Asset
{
    public LevelCharacter[] Characters { get; set; } = [];
}
