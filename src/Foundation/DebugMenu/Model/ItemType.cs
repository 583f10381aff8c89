namespace Quorvel.DebugMenu.Model;

/// <summary>Which row the debug menu shows for an item.</summary>
public enum ItemType
{
    Button = 0,
    ButtonWithInput = 1,
}
