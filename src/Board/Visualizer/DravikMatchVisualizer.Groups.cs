/*
 * Removes obstacles made of several pieces from the board as one. For cupcakes and mold, copies of
 * the parts are gathered under a group view while the real views stay in place; ThrowGroup later
 * swaps the two in a single callback and moves the group in three legs.
 * GroupDestroyAnimationFinished then releases the copies and the group view.
 * AnimateDestroyMatchAround needs no copies and just removes the views.
 */
using Quorvel.Platform.Tweens;
using Zentor.Board.Views;
using Zentor.Board.Views.Effects;
using Zentor.Board.Views.Tiles;

namespace Zentor.Board.Visualizer;

// Obstacles of several pieces that leave the board as one.
public sealed partial class DravikMatchVisualizer
{
    private const int CupcakeSortLift = 1000;

    /// <summary>Lets a finished cupcake hop and fall away, and moves the delay on to when it is gone.</summary>
    public void AnimateDestroyAnimationForCupcakeGroup(
        IReadOnlyCollection<M3CupcakeElem> group,
        int maxRow,
        int maxColumn,
        ref float delay
    )
    {
        // Must come before the loop, because it advances elementsGroupDestroySortOrder, which the
        // parts' order is computed from.
        var groupView = CreateGroupDestroyView(maxRow, maxColumn);
        foreach (var part in group)
        {
            // A copy gets a view of its own, so the original can stay visible on the board until
            // the swap.
            var copy = new M3CupcakeElem();
            copy.ConfigCupcake(part);
            AddGroupPart(groupView, copy, SideJointsOf(copy))
                .SetSortOrder(elementsGroupDestroySortOrder + CupcakeSortLift);
        }

        delay = ThrowGroup(groupView, [.. group], delay);
    }

    public void CreateDestroyAnimationForMoldGroup(
        IReadOnlyCollection<M3MoldElem> group,
        float delay,
        int maxRow,
        int maxColumn
    )
    {
        var groupView = CreateGroupDestroyView(maxRow, maxColumn);
        foreach (var part in group)
        {
            var copy = new M3MoldElem();
            copy.ConfigMold(part);
            // Mold takes its joints from the engine as of Now, whereas a cupcake works them out
            // from its own connectDirections.
            var view = AddGroupPart(groupView, copy, engine.GetTileConnections(copy, Now, false));
            // Without a configured layer name the view keeps the sort layer it was created with.
            if (!string.IsNullOrEmpty(ElementsConfig.FlyingEffectorLayer))
                view.SetElementViewSortLayer(ElementsConfig.FlyingEffectorLayer);
        }

        ThrowGroup(groupView, [.. group], delay);
    }

    public float AnimateDestroyMatchAround(IEnumerable<M3Element> group, float delay)
    {
        // The group is listed now, because a lazy sequence would otherwise be evaluated in the
        // callback, when the board may have changed. Removal takes no time, so the delay is
        // returned as it came.
        var parts = group.ToList();
        mainFlow.InsertCallback(delay, () => parts.ForEach(RemoveM3ElementView));
        return delay;
    }

    public void GroupDestroyAnimationFinished(M3GroupDestroyView groupView)
    {
        // A group that is no longer registered has been dealt with, so a late callback ends here.
        if (!m_groupDestroyViews.Remove(groupView))
            return;

        // Parentage tells which parts are still the group's, also when a reset has emptied the registries.
        foreach (var view in groupView.DestroyViews.Where(view => view.Object.Parent == groupView.Object))
        {
            // The throw faded the sprites to 0, so the fade is undone before the view is released.
            ViewFades.ResetSpriteFade(view);
            Unregister(view);
            RemoveM3ViewTransform(view);
        }

        groupView.DestroyViews.Clear();
        RemoveM3ViewTransform(groupView);
    }

    // The engine would look for the neighbours on the board, which they have left by now.
    private static TileConnections SideJointsOf(M3CupcakeElem piece) =>
        TileConnections.Around(
            piece.Position,
            at =>
                (at.Row == piece.row || at.Column == piece.col)
                && piece.connectDirections.directions.Exists(side => piece.Position + side == at)
        );

    private M3GroupDestroyView CreateGroupDestroyView(int maxRow, int maxColumn)
    {
        // The order adds up over groups, so it depends on those before it. After a reset, a group
        // with maximum row 2 and column 3 gets 230, and a second one like it 460 if ReverseSort is
        // off.
        elementsGroupDestroySortOrder += GetSortOrderForElementAtRow(maxRow, maxColumn);
        var groupView = SpawnRequired(FindConfigured(config => config.GroupDestroyView), EffectsNames.GroupDestroy);
        m_groupDestroyViews.Add(groupView);
        Place(groupView, groupDestroyContainer, Vector3.Zero);
        return groupView;
    }

    private M3ElementView AddGroupPart(M3GroupDestroyView groupView, M3Element copy, TileConnections joints)
    {
        // The group's object becomes the parent, which makes the copy move with the group and lets
        // the clean-up recognise it.
        var view = CreateM3ElementViewInternal(copy, forDestroy: true, groupView.Object);
        groupView.AddView(view);
        (view.elemView as M3TileableBaseView)?.UpdateVisual(0, joints);
        return view;
    }

    /// <summary>Swaps the parts for the group's copies, throws those down, up and away, and answers when they are gone.</summary>
    private float ThrowGroup(M3GroupDestroyView groupView, List<M3Element> parts, float delay)
    {
        // Hiding the originals and showing the copies in one callback avoids a moment with both or
        // neither on the board.
        mainFlow.InsertCallback(
            delay,
            () =>
            {
                parts.ForEach(RemoveM3ElementView);
                groupView.DestroyViews.ForEach(view => view.Show(false));
            }
        );

        // The legs run back to back. With a delay of 1, a first leg of 0.1 and a rise of 0.3, the
        // rise starts at 1.1 and the fall at 1.4.
        var riseDelay = delay + CupcakeFlyDownFirstDuration;
        var fallDelay = riseDelay + CupcakeFlyUpDuration;
        AddLeg(
            delay,
            CupcakeFlyDownFirstDuration,
            CupcakeFlyDownFirstYOffset,
            CupcakeFlyDownFirstEase,
            CupcakeScaleFirst
        );
        AddLeg(riseDelay, CupcakeFlyUpDuration, CupcakeFlyUpYOffset, CupcakeFlyUpEase, CupcakeScaleSecond);
        AddLeg(fallDelay, CupcakeFlyDownDuration, CupcakeFlyDownYOffset, CupcakeFlyDownEase, CupcakeScaleThird);

        // Runs at scheduling time, so the parts must have been added to the group before
        // ThrowGroup is called; later ones would not fade.
        foreach (var view in groupView.DestroyViews)
        {
            // Clears any earlier fade first, so that the new one starts from the normal look.
            ViewFades.ResetSpriteFade(view);
            foreach (var fade in ViewFades.CreateElementFadeTweens(view, CupcakeFlyFadeDuration, 0f))
                mainFlow.Insert(fallDelay + CupcakeFlyFadeDelay, fade.SetEase(CupcakeFlyDownEase));
        }

        var endDelay = fallDelay + CupcakeFlyFadeDuration;
        mainFlow.InsertCallback(endDelay, () => GroupDestroyAnimationFinished(groupView));
        return endDelay;

        void AddLeg(float at, float duration, float height, Ease ease, Vector3 scale)
        {
            // The height is a local Y to reach, not a distance to add to the last leg. The group
            // starts at zero in its container, so the heights of all three legs are measured from
            // there.
            mainFlow.Insert(at, groupView.Object.TweenLocalY(height, duration).SetEase(ease));
            mainFlow.Insert(at, groupView.Object.TweenScale(scale, duration));
        }
    }
}
