using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Content.Navigation;
using Zentor.Content.UI;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.DevTools;

/// <summary>The sheet that the developers' menus share: tabs across a wide panel over a scroll, on a shade.</summary>
internal static class DevSheet
{
    /// <summary>Above the loading screen and the transitions.</summary>
    public const int SortingOrder = TransitionScene.SortingOrder + 100;

    public const float PanelWidth = 1840f;
    public const float PanelHeight = 1040f;
    public const float ContentWidth = PanelWidth - 120f;
    public const float TabHeight = 84f;

    /// <summary>A full-screen layer with the panel; the scroll takes what the tab rows leave of its height.</summary>
    public static SceneObject Layer(string name, SceneNode tabs, int tabRows, SceneNode content, Action close)
    {
        var panel = Surface("ui/panel")
            .Named("Panel")
            .Sized(PanelWidth, PanelHeight)
            .At(Anchor.Center)
            .With(
                tabs.Pinned(Anchor.TopLeft, 60f, -52f),
                Scroll(ContentWidth, PanelHeight - tabRows * TabHeight - 150f, content).Pinned(Anchor.Bottom, 0f, 48f),
                RoundButton("close", close, Hue.Red, 96f).At(Anchor.TopRight, -16f, -16f)
            );
        // Clicks beside the panel land on the shade rather than on the game beneath.
        var shade = Kit.Layer("Shade")
            .Having(new Image { Color = Palette.Shadow.WithAlpha(Metrics.ShadeAlpha), IsHitTarget = true });
        return Kit.Layer(name)
            .Having(new Canvas { SortingOrder = SortingOrder })
            .Having(new UIGroup())
            .With(shade, panel);
    }
}
