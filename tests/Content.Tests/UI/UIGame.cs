using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Content.Audio;
using Zentor.Content.Board;
using Zentor.Content.City.Interactions;
using Zentor.Content.Match;
using Zentor.Content.Navigation;
using Zentor.Content.Settings;
using Zentor.Content.UI;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Profiles;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.Content.Tests.UI;

/// <summary>
/// A new player in a scene that holds nothing but the interface. The profile is process-wide, so make one only inside
/// <see cref="Isolated.Run(Action)"/>.
/// </summary>
public sealed class UIGame : IDisposable
{
    /// <param name="root">The scene's interface; a bare one by default.</param>
    /// <param name="world">Builds what lies behind the interface; a camera on a lawn by default.</param>
    public UIGame(Func<UIRoot>? root = null, bool newMeta = true, Action<Scene>? world = null)
    {
        AudioCatalog.Register();
        BoardConfiguration.Register();
        MatchCatalog.Register();
        Locations.Register();
        InteractionCatalog.Register();
        SettingsCatalog.Register(newMeta ? MetaVersion.New : MetaVersion.Old);
        JoinMetaGroup(newMeta ? ABGroupName.B : ABGroupName.A);
        Root = root?.Invoke() ?? new UIRoot();
        Stage.Register(
            nameof(UIGame),
            scene =>
            {
                scene.Add(Root.Object);
                (world ?? AddLawn)(scene);
            }
        );
        Stage.LoadFirst(nameof(UIGame));
        Game.Step();
    }

    public static Profile Profile => ProfileManager.Instance.ActiveProfile;

    public HeadlessGame Game { get; } = new();

    public UIRoot Root { get; }

    public UIController Controller => Root.Controller;

    /// <summary>Opens a popup and lets its show clip end.</summary>
    public PopupController Open(string name, PopupArgs? args = null)
    {
        var popup = Controller.ShowPopup(name, args);
        // A popup that opens by itself takes no tap for a moment after it is in.
        Game.StepUntil(
            $"\"{name}\" is shown",
            () => popup.State > PopupState.Shown || popup.State == PopupState.Shown && !TapGuard.Holds(popup)
        );
        Game.Step(2);
        return popup;
    }

    public bool IsOpen(string name) => Controller.IsPopupActive(name);

    public void Dispose() => Game.Dispose();

    private static void JoinMetaGroup(ABGroupName group)
    {
        var test = new ABTest { UniqueName = ABTestService.MetaGameTest, Groups = [new(group, 100)] };
        ABTestService.Instance.Initialize(new ABTestSettings { ActiveABTests = [test] });
        ABTestService.Instance.Register(isNewUser: true);
    }

    private static void AddLawn(Scene scene) =>
        scene.Add("Camera").Add(new Camera { Background = Color.Hex(0x7CC644) });
}
