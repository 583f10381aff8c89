/*
 * Builds the medal button of a boost with its corner marks hidden, and the two state charts that
 * reveal them. Looks chooses the ring's sprite and the corner mark from the view's locked,
 * activated, available and count parameters. FreeTag runs in a chart of its own, so the free tag
 * can go with any look. The clips address the parts by the name constants, which Create also gives
 * to the objects.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.UI;
using Zentor.GameFlow.Match.Start;

namespace Zentor.Content.Match.Start;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>The medal of a level-start boost, whose corner shows a lock, a plus, its count or a tick.</summary>
internal static class BoostButton
{
    public const float Size = 176f;

    private const string Face = "Activate";
    /// <summary>
    /// A path and not a plain name: the ring lies inside the face, while the other parts are direct
    /// children of the view.
    /// </summary>
    private const string Ring = Face + "/Ring";
    private const string Glow = "Glow";
    private const string Lock = "Lock";
    private const string Count = "Count";
    private const string Check = "Check";
    private const string Free = "Free";
    private const string Buy = "Buy";

    public static PreboosterView Create()
    {
        var view = Box("Boost").Sized(Size, Size).Add(new PreboosterView { TooltipText = "popups/start_level/locked" });
        view.Animator = view.Object.Add(new StateAnimator { Charts = [Looks(), FreeTag()] });
        view.ActivateButton = Box(Face, Medal(view.Icon = Icon()).Named("Ring")).Sized(Size, Size).AsButton();

        // With none in stock the whole medal buys one.
        view.BuyButton = Box(Buy, Badge("plus", Hue.Blue)).Sized(Size, Size).AsButton().Hidden();
        // A look's clip activates its own corner mark and has no key that turns another off; going
        // back to hidden is left to the state animator.
        return view.With(
            Rays(Size * 1.55f).Named(Glow).Hidden(),
            view.ActivateButton,
            view.BuyButton,
            view.Counter = Badge().Named(Count).Hidden().Caption,
            Badge("lock", Hue.Steel).Named(Lock).Hidden(),
            Badge("check", Hue.Green).Named(Check).Hidden(),
            Tag("popups/start_level/free", "green", Size).Named(Free).At(Anchor.Top, 0f, -8f).Hidden()
        );
    }

    private static StateChart Looks()
    {
        // The activated condition keeps a chosen boost out of the two stock states. Those split on
        // the count, 0 or less for empty and 1 or more for stocked, so they cannot both hold.
        var idle = When.True(PreboosterView.AvailableParameter) & When.False(PreboosterView.ActivatedParameter);
        // This state has no tracks, so it shows no mark and sets no ring.
        return new StateChart()
            .State(Clip("unknown"))
            .State(Look("locked", "steel", Lock))
            .State(Look("empty", "teal", Buy))
            .State(Look("stocked", "teal", Count))
            .State(
                Look("chosen", "green", Check)
                    .Active(Glow, (0f, true))
                    .Scale(Ring, (0f, 1f), (0.1f, 1.14f), (0.3f, 1f, Ease.OutBack))
            )
            .FromAny("locked", When.True(PreboosterView.LockedParameter))
            .FromAny("chosen", When.True(PreboosterView.ActivatedParameter))
            .FromAny("empty", idle & When.Integer(PreboosterView.CountParameter, count => count <= 0))
            .FromAny("stocked", idle & When.Integer(PreboosterView.CountParameter, count => count > 0));
    }

    private static StateChart FreeTag() =>
        StateChart.Toggle(PreboosterView.FreeParameter, Clip("paid"), Clip("free").Active(Free, (0f, true)));

    /// <summary>
    /// The ring's word completes the sprite's name: "steel" gives ui/buttons/medal_steel. Both keys
    /// are at time 0, so the look changes at once.
    /// </summary>
    private static AnimationClip Look(string name, string ring, string corner) =>
        Clip(name).Sprite(Ring, (0f, Sprites.Get($"ui/buttons/medal_{ring}"))).Active(corner, (0f, true));
}
