using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Strategies.Tap;
using Zentor.Content.UI;
using Zentor.DevTools.Debugging;
using Zentor.DevTools.Hosting;
using Zentor.DevTools.Locations;

namespace Zentor.Content.DevTools;

/// <summary>Puts the developers' menus and overlays into a game started with --dev, on an object kept across loads.</summary>
public static class DevToolsContent
{
    public const string ObjectName = "Developer Tools";

    public static DevToolsHost? Install()
    {
        if (!Application.IsDevMode)
            return null;

        // One configuration of the tap rule for every level, so that a tuning in the menu reaches the next one.
        if (Tap2StrategyConfig.Find() is null)
            AssetLibrary.Register(Tap2StrategyConfig.AssetPath, () => new Tap2StrategyConfig());

        var host = new SceneObject(ObjectName).Add<DevToolsHost>();
        host.MenuTemplate = DebugMenuTemplate.Build();
        host.CheatMenuTemplate = CheatMenuTemplate.Build();
        host.Status = StatusOverlayTemplate.Build().Object;
        host.Status.SetActive(false);
        host.Logger = OnscreenLoggerTemplate.Build();
        host.Object.With(host.MenuTemplate, host.CheatMenuTemplate, host.Status, host.Logger);
        host.Object.Add(new LocationManager());
        host.Object.Add(new ThemeDebugMenu { ThemeSelector = UICatalog.Current.Themes });
        host.Object.Add(new ConstructorCheats());
        Stage.KeepAcrossLoads(host.Object);
        return host;
    }
}
