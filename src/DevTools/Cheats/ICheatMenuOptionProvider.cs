namespace Zentor.DevTools.Cheats;

/// <summary>Anything in the loaded scenes that adds its own buttons to the cheat menu when the menu starts.</summary>
public interface ICheatMenuOptionProvider
{
    void AddCheatsMenuOptions(CheatMenu menu);
}
