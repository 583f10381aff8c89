/*
 * Carries the variant choice, pricing and show animation shared by the old-meta interactions that
 * have content. Init sizes the bought flags, Setup starts a fresh selector, and FetchStateData
 * restores the saved choice. SetupRoutine then runs the popup, SetRuntimeData hands the chosen
 * holder to the subclass, AnimateRoutine plays the change, and SetStateData records the purchase.
 * Subclasses say how a holder is previewed and how it is written into the runtime data.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform;
using Quorvel.Platform.Animation;
using Zentor.City.Cameras;
using Zentor.City.Entities;
using Zentor.LiveOps.Buying;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.UI;
using Zentor.UI.Framework;

namespace Zentor.City.Interactions;

/// <summary>
/// An old-meta interaction whose variants the player chooses among. Its choice and what was bought live in the asset
/// while an entity uses it, so one asset serves one entity at a time.
/// </summary>
public abstract class InteractionObjectWithContent : InteractionObject
{
    public const string HideStateName = InteractionProcessor.HideStateName;
    public const string ShowStateName = InteractionProcessor.ShowStateName;

    private ContentSelector _selector = new();
    /// <summary>
    /// One flag per holder in collection order, or a single flag for single content. After
    /// SetStateData the saved record holds this same array.
    /// </summary>
    private bool[] _bought = [];

    public ContentType TypeOfContent { get; set; }

    public ContentHolderObject? Content { get; set; }

    public ContentCollectionObject? Collection { get; set; }

    public AnimationClip? HideAnimation { get; set; }

    public AnimationClip? ShowAnimation { get; set; }

    /// <summary>
    /// Whether <see cref="InteractionObject.Price"/> holds even for a first purchase of a variant with its own price.
    /// </summary>
    public bool ForceThisPrice { get; set; }

    public bool BoughtAreFree { get; set; } = true;

    public float PriceMultiplier { get; set; } = 1f;

    public ContentSelector Selector => _selector;

    public IReadOnlyList<bool> Bought => _bought;

    public override bool NeedSetup => true;

    public override bool NeedSetupRoutine => true;

    public override bool Cancelled => _selector.Cancelled;

    private bool IsCollection => TypeOfContent == ContentType.Collection;

    private int HolderCount => IsCollection ? Collection?.ContentHolders.Count ?? 0 : 1;

    /// <param name="index">-1 for the single content, or for no holder in particular.</param>
    public int GetPrice(int index)
    {
        // With a Price of 100 and a variant overriding it with 60, that variant costs 60 while
        // nothing is bought. Once some variant is bought, the others cost 100, and bought ones
        // cost 0 if BoughtAreFree is set.
        var price = Price;
        if (
            !_bought.Contains(true)
            && !ForceThisPrice
            && HolderAt(index) is { PriceOverride: not ContentHolderObject.NoPriceOverride } holder
        )
            price = holder.PriceOverride;
        // Runs after the override so that a bought variant is free whatever its own price. Single
        // content and a negative index look at slot 0, and a slot beyond the array counts as not
        // bought.
        if (BoughtAreFree && _bought.ElementAtOrDefault(IsCollection && index >= 0 ? index : 0))
            price = 0;
        // The cast drops the fraction: 25 times 1.5 is 37.5 and becomes 37.
        return PriceMultiplier == 1f ? price : (int)(price * PriceMultiplier);
    }

    /// <summary>
    /// A collection needs at least one holder here, because Min throws on an empty sequence.
    /// </summary>
    public override int GetLowestPrice() =>
        IsCollection ? Enumerable.Range(0, HolderCount).Min(GetPrice) : GetPrice(ContentSelector.NoIndex);

    public override int GetActualPrice() => GetPrice(_selector.Index);

    /// <summary>
    /// An id that is not in the collection gives index -1, for which HolderAt finds no holder, so
    /// no override applies.
    /// </summary>
    public int GetContentPrice(string uid) =>
        IsCollection ? GetPrice(Collection!.GetContentIndex(uid)) : GetPrice(ContentSelector.NoIndex);

    public IEnumerable<ContentHolderObject> GetContentHolders() =>
        IsCollection ? Collection?.ContentHolders ?? []
        : Content is null ? []
        : [Content];

    public override void Init() => _bought = new bool[HolderCount];

    /// <summary>
    /// A new selector starts cancelled and without an index, so nothing of the last choice carries
    /// over.
    /// </summary>
    public override void Setup(InteractiveEntity entity) => _selector = new ContentSelector();

    public override void FetchStateData(InteractiveEntityState entityState)
    {
        if (!entityState.InteractionsStates.TryGetValue(ID, out var saved))
            return;
        // A saved variant 7 in a collection that now has 5 holders becomes 4. The inner Max keeps
        // the upper bound at 0 for an empty collection, as Clamp throws when it lies below the
        // lower one.
        _selector.Index = IsCollection ? Math.Clamp(saved.ActiveVariant, 0, Math.Max(0, HolderCount - 1)) : 0;
        // The longer length wins, so that neither saved flags nor slots for added holders are
        // lost: 3 saved flags and 5 holders give 5 slots, the last two false. Copying leaves the
        // saved array untouched.
        var bought = new bool[Math.Max(saved.BoughtVariants.Length, _bought.Length)];
        saved.BoughtVariants.CopyTo(bought, 0);
        _bought = bought;
    }

    public override void SetRuntimeData(InteractiveEntityRuntimeData runtimeData) =>
        OnSetRuntimeData(
            runtimeData,
            IsCollection ? Collection?.ContentHolders.ElementAtOrDefault(_selector.Index) : Content
        );

    public override void SetStateData(InteractiveEntityState entityState)
    {
        // A cancelled choice leaves the saved record as it was.
        if (_selector.Cancelled)
            return;
        var slot = IsCollection ? _selector.Index : 0;
        // The flags may be shorter than the collection if holders were added after Init, so the
        // array grows to take the slot.
        if (slot >= _bought.Length)
            Array.Resize(ref _bought, slot + 1);
        _bought[slot] = true;
        if (!entityState.InteractionsStates.TryGetValue(ID, out var record))
            entityState.InteractionsStates[ID] = record = new InteractionState();
        (record.ActiveVariant, record.BoughtVariants) = (_selector.Index, _bought);
    }

    public virtual IReadOnlyList<ContentHolderObject> GetSelectableVariants(InteractiveEntity entity) =>
        IsCollection ? Collection?.ContentHolders ?? []
        : Content is null ? []
        : [Content];

    /// <exception cref="InvalidOperationException">A single-content interaction is asked for another index than 0.</exception>
    public virtual ContentHolderObject? GetContentAtIndex(int index)
    {
        if (IsCollection)
            return Collection?.ContentHolders.ElementAtOrDefault(index);
        if (index == 0)
            return Content;
        throw new InvalidOperationException($"Trying to get content at index {index} with type of content Single");
    }

    public override IEnumerable<AnimationClip> GetAnimations()
    {
        if (HideAnimation is not null)
            yield return HideAnimation;
        if (ShowAnimation is not null)
            yield return ShowAnimation;
        foreach (var holder in GetContentHolders())
        {
            if (holder.ShowAnimation is not null)
                yield return holder.ShowAnimation;
        }
    }

    public override IEnumerator SetupRoutine(InteractiveEntity entity)
    {
        // The popup's index counts in GetSelectableVariants but is resolved by GetContentAtIndex,
        // so an override that filters or reorders one has to match it in the other.
        _selector.PreviewCallback = () => OnPreview(entity, GetContentAtIndex(_selector.Index));
        _selector.ConfirmationFilter = index => CanConfirm(entity, index);
        // A stage whose price has been paid a step at a time takes no more coins, and its look says so.
        var paid = IsPaidInSteps(entity);
        yield return _selector.SelectionRoutine(
            GetSelectableVariants(entity),
            uid => paid ? 0 : GetContentPrice(uid),
            SideAwayFrom(entity)
        );
        // Takes the preview away after a confirmed choice too; the chosen variant then comes in
        // through the runtime data.
        OnResetPreview(entity);
    }

    // The variants are docked to the side of the screen that the object is not on, so that they do not cover it.
    private static string SideAwayFrom(InteractiveEntity entity) =>
        CameraTracker.ActiveCamera is { } camera
        && camera.ScreenPositionOf(entity.PointOfInterestPosition).X > Screen.SafeArea.Center.X
            ? "left"
            : "right";

    public override IEnumerator AnimateRoutine(InteractiveEntity entity)
    {
        // The old look plays its hide clip before ApplyData brings in the new one.
        yield return PlayOnce(entity, HideAnimation, HideStateName);
        entity.ApplyData();

        var holder = IsCollection ? Collection?.ContentHolders.ElementAtOrDefault(_selector.Index) : Content;
        List<SimpleAnimation> replayed = [];
        // The holder's own clip goes before the one shared by the interaction. It is added under a
        // temporary state, which the end of this routine removes.
        if ((holder?.ShowAnimation ?? ShowAnimation) is { } clip && entity.Animator is SimpleAnimation own)
        {
            own.AddState(clip, ShowStateName);
            replayed.Add(own);
        }
        // Looked up after ApplyData, so that the animators found belong to the content now in
        // place.
        if (entity.FinalContentContainer is { } container)
        {
            replayed.AddRange(
                container
                    .GetAllInChildren<SimpleAnimation>()
                    .Where(animator => animator.GetState(ShowStateName)?.Clip is not null)
            );
        }
        yield return InteractionProcessor.Replayed(replayed, ShowStateName);
        // When a clip was added, the entity's animator heads the list. The null check covers an
        // empty list on an entity without an animator, where null would equal null.
        if (replayed.FirstOrDefault() == entity.Animator && entity.Animator is not null)
            entity.Animator.RemoveState(ShowStateName);
    }

    protected abstract void OnPreview(InteractiveEntity entity, ContentHolderObject? holder);

    protected abstract void OnResetPreview(InteractiveEntity entity);

    protected abstract void OnSetRuntimeData(InteractiveEntityRuntimeData runtimeData, ContentHolderObject? holder);

    // A stage whose price has been paid a step at a time is applied free, so its look asks for no coins in hand.
    private bool IsPaidInSteps(InteractiveEntity entity) =>
        ProgressStep > 0
        && entity.EntityState is { StageProgress: 1f } state
        && entity.FlowInteractions.ElementAtOrDefault(state.CurrentStage) == this;

    /// <summary>
    /// Single content is returned for whatever index is asked.
    /// </summary>
    private ContentHolderObject? HolderAt(int index) =>
        IsCollection ? (index < 0 ? null : Collection?.ContentHolders.ElementAtOrDefault(index)) : Content;

    /// <summary>
    /// False makes the selector treat the confirmation as a cancel. That happens when the coins do
    /// not suffice, and when the variant is already the active one, so choosing it again costs
    /// nothing.
    /// </summary>
    private bool CanConfirm(InteractiveEntity entity, int index)
    {
        var profile = ProfileManager.Instance.ActiveProfile;
        if (!IsPaidInSteps(entity) && !profile.EnoughCoins(GetPrice(index)))
        {
            UIService.Instance.ShowPopup(NoCoinsPopup.PopupName, new PopupArgs().ConfigureForNewMeta());
            return false;
        }
        return !(
            entity.EntityState?.InteractionsStates.TryGetValue(ID, out var record) == true
            && record.ActiveVariant == index
        );
    }
}
