using Quorvel.DebugMenu;
using Quorvel.DebugMenu.Model;
using Quorvel.DebugMenu.View;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Debugging;
using Zentor.DevTools.Cheats;
using Zentor.DevTools.Debugging;
using Zentor.GameFlow.Startup;

namespace Zentor.DevTools.Hosting;

/// <summary>
/// Opens the developers' menus from the keyboard once the loading screen has gone: F9 the debug menu, F8 the cheat menu;
/// F10 shows the status overlay. Each opening builds the menu afresh, so that its labels say how things stand now.
/// </summary>
public sealed class DevToolsHost : Component, ICheatMenuOptionProvider
{
    public const Key DebugMenuKey = Key.F9;
    public const Key CheatMenuKey = Key.F8;
    public const Key StatusKey = Key.F10;

    /// <summary>The menu that is copied at each opening.</summary>
    public MenuView MenuTemplate { get; set; } = null!;

    public CheatMenu? CheatMenuTemplate { get; set; }

    /// <summary>The status overlay, which sleeps until F10 wakes it.</summary>
    public SceneObject? Status { get; set; }

    /// <summary>Handed to the rule of every board that plays, which writes its reasoning into it.</summary>
    public OnscreenLogger? Logger { get; set; }

    [NotCopied]
    public MenuView? OpenMenu { get; private set; }

    [NotCopied]
    public CheatMenu? OpenCheatMenu { get; private set; }

    /// <summary>The providers made only to fill the menu; those in the scenes are found at each opening.</summary>
    public static IEnumerable<IDebugMenuOptionProvider> PlainProviders() =>
        [
            new ProgressDebugMenu(),
            new OffersDebugMenu(),
            new EventsDebugMenu(),
            new CityDebugMenu(),
            new ABTestDebugMenu(),
            new AdDebugMenu(),
        ];

    /// <summary>A new model, filled by every provider in turn.</summary>
    public static MenuModel BuildModel()
    {
        var menu = new MenuModel();
        foreach (
            var provider in PlainProviders().Concat(Stage.FindAll<IDebugMenuOptionProvider>(includeInactive: true))
        )
            provider.HandleDebugMenu(menu);
        return menu;
    }

    public void ToggleDebugMenu()
    {
        if (OpenMenu.OrNull() is { } open)
        {
            CloseDebugMenu(open);
            return;
        }
        var menu = MenuTemplate.Instantiate(Object);
        menu.Object.SetActive(true);
        menu.Model = BuildModel();
        menu.CloseRequested += () => CloseDebugMenu(menu);
        OpenMenu = menu;
    }

    public void ToggleCheatMenu()
    {
        if (OpenCheatMenu.OrNull() is { } open)
        {
            open.Close();
            OpenCheatMenu = null;
            return;
        }
        if (CheatMenuTemplate is null)
            return;
        OpenCheatMenu = CheatMenuTemplate.Instantiate(Object);
        OpenCheatMenu.Object.SetActive(true);
    }

    public void ToggleStatus() => Status?.SetActive(!Status.ActiveSelf);

    /// <summary>The cheat menu's way to the other two tools.</summary>
    public void AddCheatsMenuOptions(CheatMenu menu)
    {
        var group = menu.AddGroup("Developer Tools");
        group.AddAction("Debug menu", ToggleDebugMenu);
        group.AddToggleAction(() => Status?.ActiveSelf == true ? "Hide status" : "Show status", ToggleStatus);
        menu.AddGroup("Story").AddInputAction("Complete up to node", ProgressDebugMenu.CompleteGraph);
    }

    protected override void OnCreate()
    {
        MenuTemplate.Object.SetActive(false);
        CheatMenuTemplate?.Object.SetActive(false);
        Logger?.FollowsEngine = true;
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(DebugMenuKey) && !IsLoadingScreenUp)
            ToggleDebugMenu();
        if (Keyboard.WasPressed(CheatMenuKey) && !IsLoadingScreenUp)
            ToggleCheatMenu();
        if (Keyboard.WasReleased(StatusKey))
            ToggleStatus();
    }

    /// <summary>
    /// Whether the game is still on its loading screen, which has none of its places or its interface yet: what the
    /// menus do there waits in vain for a place to be shown, and a popup that they ask for goes with the screen.
    /// </summary>
    private static bool IsLoadingScreenUp => Stage.Find<LoadingScreen>() is not null;

    private void CloseDebugMenu(MenuView menu)
    {
        menu.Object.Destroy();
        if (OpenMenu == menu)
            OpenMenu = null;
    }
}
