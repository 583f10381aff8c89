using Quorvel.DebugMenu.Model;

namespace Quorvel.DebugMenu;

/// <summary>Anything that adds its own items to the debug menu each time the menu is built.</summary>
public interface IDebugMenuOptionProvider
{
    void HandleDebugMenu(MenuModel menu);
}
