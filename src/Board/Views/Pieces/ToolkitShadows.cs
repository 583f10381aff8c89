namespace Zentor.Board.Views.Pieces;

/// <summary>The frames that the holder's shadow shows under the pieces.</summary>
public static class ToolkitShadows
{
    public const string Marble = "marble_shadow";
    public const string Box = "box-shadow";
    public const string Granite = "granite_shadow";
}
