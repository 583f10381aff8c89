/*
 * Builds the popup of a coin that flies in two legs, and the tooltip of the sum that floats up and
 * fades. The coin's "show" clip takes it along the first path to Apex and its "hide" clip along
 * the second, so it drops only as the popup hides. Clips and scene are tied by the node path in
 * Coin and by the order of the splines in the gear.
 */
using Quorvel.Audio;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Splines;
using Zentor.PlayerData.Items;
using Zentor.UI.Framework;
using Zentor.UI.Rewards;

namespace Zentor.Content.UI.Rewards;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>What shows that coins were spent: a coin that flies to the purchase, and the sum that rises from it.</summary>
internal sealed class SpentCoins : IUIArea
{
    /// <summary>
    /// Has to match the layer "Paths" and the node "Coin" that FlyingCoin builds.
    /// </summary>
    private const string Coin = "Body/Paths/Coin";

    /// <summary>Where the coin hangs for an instant between its two paths.</summary>
    private static readonly Vector3 Apex = new(0f, 160f, 0f);

    /// <summary>
    /// Ends at scale 1.6, where DropIn begins, so the coin does not jump in size at the apex.
    /// </summary>
    private static readonly AnimationClip LeaveCounter = AlongPath(ShadedView.ShowStateName, 0, 0.45f, Ease.OutQuad)
        .Scale(Coin, (0f, 0f), (0.06f, 1f), (0.45f, 1.6f));

    /// <summary>
    /// The coin lands at 0.32 s, the sound starts just before at 0.3 s, and the coin then shrinks
    /// to nothing by 0.4 s.
    /// </summary>
    private static readonly AnimationClip DropIn = AlongPath(ShadedView.HideStateName, 1, 0.32f, Ease.InQuad)
        .Scale(Coin, (0f, 1.6f), (0.32f, 0.8f), (0.4f, 0f))
        .Event(0.3f, _ => AudioManager.Instance.TryPlayEffect("coin_added"));

    /// <summary>
    /// Stops at a height of 110, from which Evaporate goes on to 140; change the two together.
    /// </summary>
    private static readonly AnimationClip Rise = Clip(ShadedView.ShowStateName)
        .Scale(UIClips.Body, (0f, 0f), (0.25f, 1f, Ease.OutBack))
        .Position(UIClips.Body, (0f, 0f, 0f), (1.1f, 0f, 110f, Ease.OutQuad));

    private static readonly AnimationClip Evaporate = Clip(ShadedView.HideStateName)
        .Position(UIClips.Body, (0f, 0f, 110f), (0.25f, 0f, 140f, Ease.InQuad))
        .Alpha("", (0f, 1f), (0.25f, 0f));

    public void AddTo(UICatalog catalog)
    {
        catalog.AddPopup("coin_spent", FlyingCoin);
        // Unlike the popup, the tooltip is built here, at registration, and the catalog receives
        // the finished object.
        catalog.AddTooltip("coins_spent", RisingSum());
    }

    private static CoinSpentPopup FlyingCoin() =>
        Popup<CoinSpentPopup>(popup =>
        {
            (popup.BackgroundEnabled, popup.BackgroundVisible, popup.ManagedBackground) = (false, false, false);
            (popup.ShowAudioClip, popup.CloseAudioClip) = ("whoosh", null);
            popup.Animate(LeaveCounter, DropIn);
            // Arguments are evaluated from left to right, so both splines are set by the time the
            // gear lists them. Their order gives the indices that the clips use: 0 out, 1 in.
            return Layer(
                "Paths",
                popup.ShowSpline = Path("Out", new Vector3(-400f, 460f, 0f), Apex),
                popup.HideSpline = Path("In", Apex, Vector3.Zero),
                popup.FlyingObject = Icon(ItemIcons.ArtOf(ItemType.Coins), 112f)
                    .Named("Coin")
                    .Having(new SplineGear { Splines = [popup.ShowSpline, popup.HideSpline], SplineIndex = 0 })
                    .Object
            );
        });

    private static CoinsSpentTooltip RisingSum() =>
        Tooltip<CoinsSpentTooltip>(tooltip =>
        {
            tooltip.BackgroundEnabled = false;
            tooltip.Animate(Rise, Evaporate);
            return tooltip.Text = Text(Typography.OnColor(64f, Palette.Ink), 420f);
        });

    /// <summary>
    /// Both ends get the same level handles, so the second path leaves Apex in the direction in
    /// which the first arrives.
    /// </summary>
    private static Spline Path(string name, Vector3 from, Vector3 to)
    {
        var sweep = new Vector3(120f, 0f, 0f);
        var path = new SceneObject(name).Add<Spline>();
        path.AddLocalPoint(from, -sweep, sweep);
        path.AddLocalPoint(to, -sweep, sweep);
        return path;
    }

    /// <summary>
    /// Picks the path at time 0 and runs Amount from 0 to 1 over the given seconds. The key at 0
    /// matters for the second leg: the first has left Amount at 1, which is the far end of a path.
    /// </summary>
    private static AnimationClip AlongPath(string name, int path, float seconds, Ease ease) =>
        Clip(name)
            .Switch(
                Coin,
                nameof(SplineGear.SplineIndex),
                (SplineGear gear) => gear.SplineIndex,
                (gear, index) => gear.SplineIndex = index,
                (0f, path)
            )
            .Property<SplineGear>(
                Coin,
                nameof(SplineGear.Amount),
                gear => gear.Amount,
                (gear, amount) => gear.Amount = amount,
                (0f, 0f),
                (seconds, 1f, ease)
            );
}
