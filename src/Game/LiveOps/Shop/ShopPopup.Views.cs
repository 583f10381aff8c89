/*
 * Builds the shop's two layouts and plays their clips: a common view with a few packs that cover
 * the need, and an expanded view with the whole sale list. Both fill the shared _packViews through
 * Place, which destroys the earlier views first. Init starts with the common view and Expand moves
 * on to the other, with no way back. These routines, and the closing clip, run through Change,
 * which stops the one before.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;

namespace Zentor.LiveOps.Shop;

public sealed partial class ShopPopup
{
    private readonly List<ShopPackView> _packViews = [];
    private Routine? _change;
    private bool _expanded;

    /// <summary>For packs of several items.</summary>
    public ShopPackView BigPackTemplate { get; set; } = null!;
    public ShopPackView SmallPackTemplate { get; set; } = null!;
    public SceneObject ExpandedScrollView { get; set; } = null!;
    public SceneObject ExpandedBigPacksContainer { get; set; } = null!;
    public SceneObject ExpandedSmallPacksContainer { get; set; } = null!;
    public SceneObject CommonScrollView { get; set; } = null!;
    public SceneObject CommonBigPacksContainer { get; set; } = null!;
    public SceneObject CommonSmallPacksContainer { get; set; } = null!;
    public SceneObject? ExpandButton { get; set; }

    /// <summary>The seconds between the clips of two neighbouring packs.</summary>
    public float AnimationDelay { get; set; } = 0.05f;
    public int CommonViewBigPacksCount { get; set; } = 2;
    public int CommonViewSmallPacksCount { get; set; } = 3;

    private IEnumerable<ShopPack> PacksOnSale => ShopCollection.Packs.Where(pack => !pack.IgnoreInShop);

    public void Expand()
    {
        // A second press would otherwise play the hide clip again and rebuild the list.
        if (_expanded)
            return;

        _expanded = true;
        Change(ShowExpandedView());
    }

    private static IEnumerable<ShopPack> ByPriority(IEnumerable<ShopPack> packs) =>
        packs.OrderByDescending(pack => pack.Priority);

    /// <summary>
    /// Among four children the part gets index 3. A null part is passed over, and its parent is not
    /// read.
    /// </summary>
    private static void MoveLast(SceneObject? part) => part?.SiblingIndex = part.Parent!.Children.Count - 1;

    // One change at a time: a wave of "show" that went on would undo the "hide" that follows it.
    private void Change(IEnumerator routine)
    {
        _change?.Stop();
        _change = StartRoutine(routine);
    }

    private IEnumerator ShowCommonView()
    {
        // Sorted before the packs are taken, so the highest priorities fill the limited places.
        var candidates = ByPriority(PacksOnSale.Where(CoversNeed)).ToList();
        var bigPacks = candidates.Take(CommonViewBigPacksCount);
        var smallPacks = candidates
            .Where(pack => pack.Items is [{ Type: ItemType.Crystals }])
            .Take(CommonViewSmallPacksCount);
        Place(bigPacks.Concat(smallPacks), CommonBigPacksContainer, CommonSmallPacksContainer);
        MoveLast(ExpandButton);
        MoveLast(CommonSmallPacksContainer);

        yield return null;
        yield return PlayOver(CommonScrollView, ShowStateName);
    }

    private IEnumerator ShowExpandedView()
    {
        // The hide clips must end before the view is switched off, since PlayOver picks just
        // players that are active.
        yield return PlayOver(CommonScrollView, HideStateName);
        CommonScrollView.SetActive(false);
        ExpandedScrollView.SetActive(true);
        // CoversNeed is not asked here, so packs too small for the need are listed as well.
        Place(PacksOnSale, ExpandedBigPacksContainer, ExpandedSmallPacksContainer);
        MoveLast(ExpandedSmallPacksContainer);

        // The wave runs from left to right, so the new views need their places first.
        ExpandedScrollView.Get<UIRect>()?.UpdateLayout();
        yield return PlayOver(ExpandedScrollView, ShowStateName);
    }

    private bool CoversNeed(ShopPack pack)
    {
        // With 100 crystals needed and 70 owned, a pack must hold an item of at least 30. A need
        // of 0 admits every pack; any other need shuts out packs without crystals, even when the
        // player already has enough.
        var deficit = _minCrystals - ProfileManager.Instance.ActiveProfile.Crystals;
        return _minCrystals == 0 || pack.Items.Exists(item => item.Type == ItemType.Crystals && item.Value >= deficit);
    }

    private void Place(IEnumerable<ShopPack> packs, SceneObject bigContainer, SceneObject smallContainer)
    {
        _packViews.ForEach(view => view.Object.Destroy());
        _packViews.Clear();
        // Sorts whatever it is given, so callers need not keep an order. Packs of equal priority
        // stay in the order in which they came.
        foreach (var pack in ByPriority(packs))
        {
            var view =
                pack.Items.Count > 1
                    ? BigPackTemplate.Instantiate(bigContainer)
                    : SmallPackTemplate.Instantiate(smallContainer);
            view.Setup(pack, () => PackClicked(pack));
            _packViews.Add(view);
        }
    }

    private IEnumerator PlayOver(SceneObject container, string clip)
    {
        // The order by X makes the wave run from left to right, so the views must have their
        // positions by now.
        var players = container
            .GetAllInChildren<SimpleAnimation>()
            .Where(player => player.Object.ActiveInHierarchy && player.HasState(clip))
            .OrderBy(player => player.Object.Position.X)
            .ToList();
        // Puts all of them on the first frame at once; otherwise the later ones would stand in
        // their old pose until their turn.
        players.ForEach(player => player.Sample(clip, 0f));
        foreach (var player in players)
        {
            player.Replay(clip);
            yield return Wait.Seconds(AnimationDelay);
        }

        // The delays cover just the starts, so this waits for the clips themselves. With no
        // players it ends at once.
        yield return Wait.While(() => players.Exists(player => player.IsPlaying(clip) && !player.IsFinished(clip)));
    }
}
