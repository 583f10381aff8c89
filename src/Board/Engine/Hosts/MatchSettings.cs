namespace Zentor.Board.Engine.Hosts;

/// <summary>Remembers, across scenes, whether boards are opened by the game or by the level editor.</summary>
public sealed class MatchSettings
{
    private MatchSettings() { }

    public static MatchSettings Instance { get; } = new();

    public bool IsGame { get; set; } = true;
}
