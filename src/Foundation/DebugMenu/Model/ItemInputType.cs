namespace Quorvel.DebugMenu.Model;

/// <summary>What the input of a debug-menu item accepts.</summary>
public enum ItemInputType
{
    Any = 0,
    Integer = 1,
}
