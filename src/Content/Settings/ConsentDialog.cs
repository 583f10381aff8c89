using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.Navigation;
using Zentor.Content.UI;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Settings;

/// <summary>
/// The privacy agreement that a player in the EU is asked to accept on the first start. It comes before anything is
/// loaded, over the loading screen, so it is a screen of its own rather than a popup.
/// </summary>
public static class ConsentDialog
{
    public const string AgreeKey = "consent/agree";

    private static readonly AnimationClip PopIn = Clip("pop_in")
        .Alpha("", (0f, 0f), (0.2f, 1f))
        .Scale("Panel", (0f, 0.7f), (0.3f, 1f, Ease.OutBack));

    public static SceneObject Show(Action agreed)
    {
        var root = Layer(
                "Consent",
                Layer("Shade").Having(new Image { Color = Palette.Shadow.WithAlpha(Metrics.ShadeAlpha) }),
                Panel(
                        Ribbon("consent/title"),
                        Label("consent/text", Typography.Body),
                        Footer(MainButton(AgreeKey, agreed).Named("Agree"))
                    )
                    .Named("Panel")
            )
            .Having(new Canvas { SortingOrder = TransitionScene.SortingOrder + 10 })
            .Having(new UIGroup())
            .Playing(PopIn);
        Stage.ActiveScene.Add(root);
        return root;
    }
}
