/*
 * Runs the purchase and display of one restorable thing in a building. On creation it loads the
 * saved record, lets the bought interactions write their results into RuntimeData, and has
 * ApplyData turn those into scene objects. A tap goes through OnTap and HandleTap to a part
 * payment or to ApplyInteraction, which charges, animates, advances the record, saves and raises
 * InteractionMade. Previews add and hide objects without touching the record. Changes of content,
 * decorations or previews end by gathering the sprites again for the outline and highlight.
 */
using System.Collections;
using Quorvel.Audio;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.Icons;
using Zentor.City.Interactions;
using Zentor.City.Looks;
using Zentor.City.Taps;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Services.Analytics;
using Zentor.Story.Speech;
using Zentor.UI;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Hud;
using Zentor.UI.Hud.Buildings;

namespace Zentor.City.Entities;

/// <summary>
/// Something in a building of the old meta that is restored with coins, stage by stage, and may then be changed in the
/// edit mode. It keeps its saved record, decides what a tap does, and shows what its bought interactions made of it.
/// </summary>
public sealed class InteractiveEntity : Component, ITapHandler, IEntityIconProvider
{
    public const string LegacyNoTapsAnimationName = "no_taps";
    public const string NoInteractionAnimationName = "no_interaction";
    public const string NoCoinsAnimationName = "no_coins";
    public const string SwitchPreviewAnimationName = "switch_preview";
    public const string NoCoinsPopupName = "no_coins";
    public const string CoinsSpentTooltipStyle = "coins_spent";

    private const float SoundDelaySeconds = 0.1f;

    private readonly List<SceneObject> _previewContent = [];
    private readonly List<SceneObject> _previewDecorations = [];
    /// <summary>
    /// Ids of the decorations that a preview has switched off, kept so that the reset can switch
    /// them on again.
    /// </summary>
    private readonly List<string> _hiddenByPreview = [];
    /// <summary>
    /// Ids that ApplyData has put on show; comparing them with RuntimeData tells it what to add and
    /// what to remove.
    /// </summary>
    private readonly List<string> _shownDecorations = [];
    private readonly Dictionary<string, SceneObject> _decorations = [];
    private readonly List<SpriteRenderer> _outlineTargets = [];
    /// <summary>
    /// The material each sprite had before an outline or highlight was laid over it. An entry
    /// exists while the sprite wears the replacement.
    /// </summary>
    private readonly Dictionary<SpriteRenderer, Material> _materialsBefore = [];
    /// <summary>
    /// Cached on first use, so that the id under which the record is saved stays the same if the
    /// object is later moved or renamed.
    /// </summary>
    private string? _scenePath;
    private TooltipController? _coinsNote;
    /// <summary>
    /// The sum shown in the open note, which grows while that note stays open.
    /// </summary>
    private int _coinsNoted;
    /// <summary>
    /// True from the start of an interaction's animation until AnimateInteraction has finished with
    /// the progress bar; ApplyInteraction waits on it.
    /// </summary>
    private bool _isAnimationRunning;
    private bool _hasNoInteractionState;
    private bool _hasNoCoinsState;
    private bool _hasSwitchPreviewState;
    private string _noCoinsStateName = NoCoinsAnimationName;

    /// <summary>Blank gives the entity its path in the scene as its id.</summary>
    public string CustomEntityId { get; set; } = "";

    public bool AutoBounds { get; set; }

    public HitShape? Collider { get; set; }

    public SceneObject? AnimatableContainer { get; set; }

    public SceneObject? TransformableContainer { get; set; }

    public SceneObject? FinalContentContainer { get; set; }

    public SceneObject? DecorationContainer { get; set; }

    public ClipAnimator? Animator { get; set; }

    public InteractionObject[] FlowInteractions { get; set; } = [];

    public InteractionObject[] CyclicInteractions { get; set; } = [];

    public SceneObject? CustomAnchorTransform { get; set; }

    public SceneObject? PointOfInterestTransform { get; set; }

    public bool DoNotZoomInWhenApplying { get; set; }

    public bool UseCustomZoomInValue { get; set; }

    public float CustomZoomInValue { get; set; }

    public Material? OutlineMaterial { get; set; }

    public Material? HighlightMaterial { get; set; }

    public List<SpriteRenderer> IgnoredOutlineRenderers { get; set; } = [];

    public List<SpriteRenderer> ForcedOutlineRenderers { get; set; } = [];

    public List<string> IgnoredOutlineNames { get; set; } = [];

    /// <summary>
    /// Filled by the loaded and applied interactions, and read by ApplyData to build what is seen.
    /// </summary>
    public InteractiveEntityRuntimeData RuntimeData { get; private set; } = new();

    public InteractiveEntityState? EntityState { get; private set; }

    public bool IsAnimating { get; private set; }

    public bool IsApplyingInteraction { get; private set; }

    public bool HighlightEnabled { get; private set; }

    public bool OutlineEnabled { get; private set; }

    public string Id => GetEntityId();

    /// <summary>
    /// Off while an interaction is being applied, in step with the guard in HandleTap.
    /// </summary>
    public bool RaycastTarget => !IsApplyingInteraction;

    public bool FlowInteractionsFinished => IsCompleted();

    public bool HasCyclicInteractions => CyclicInteractions.Length > 0;

    public bool HasNextInteraction => EntityState is null || !FlowInteractionsFinished || HasCyclicInteractions;

    public bool HasCustomAnchor => CustomAnchorTransform is not null;

    public Vector3 BoundsCenter => Collider is { } collider ? collider.Bounds.Center : Object.Position;

    /// <summary>
    /// Half the height above the centre: a centre at 2 and a height of 3 give 3.5. Without a
    /// collider it is the object's own position.
    /// </summary>
    public Vector3 BoundsTop =>
        Collider is { } collider
            ? collider.Bounds.Center + Vector3.UnitY * collider.Bounds.Size.Y / 2f
            : Object.Position;

    public Vector3 BoundsSize => Collider?.Bounds.Size ?? Vector3.One;

    public Vector3 AnchorPosition => CustomAnchorTransform?.Position ?? BoundsCenter;

    /// <summary>
    /// Falls back from the point of interest to the custom anchor, then to the collider's centre,
    /// then to the object's position.
    /// </summary>
    public Vector3 PointOfInterestPosition => PointOfInterestTransform?.Position ?? AnchorPosition;

    public event Action<InteractiveEntity>? ContentChanged;

    public event Action<InteractiveEntity>? PreviewChanged;

    public event Action<InteractiveEntity>? DecorationChanged;

    /// <summary>With the applied interaction's index, its active variant, and whether it was an edit.</summary>
    public event Action<InteractiveEntity, int, int, bool>? InteractionMade;

    // Waits for the building controller, which makes the building's world the active one.
    protected override int ExecutionOrder => -50;

    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    public string GetEntityId() =>
        !string.IsNullOrWhiteSpace(CustomEntityId) ? CustomEntityId : _scenePath ??= Object.Path;

    public InteractiveEntityState? GetState() => EntityState;

    /// <summary>
    /// Null without a record and once all stages are done, so callers can use it as the next stage
    /// to buy.
    /// </summary>
    public InteractionObject? GetActiveInteraction() =>
        EntityState is { } state && state.CurrentStage < FlowInteractions.Length
            ? FlowInteractions[state.CurrentStage]
            : null;

    /// <summary>
    /// Without a record this is false. With one, an entity that has no stages counts as completed
    /// at once.
    /// </summary>
    public bool IsCompleted() => EntityState is { } state && state.CurrentStage >= FlowInteractions.Length;

    public bool IsInteractive() => !IsApplyingInteraction && HasNextInteraction;

    public Sprite? GetEntityIcon()
    {
        if (EntityState is null)
            return FlowInteractions.FirstOrDefault()?.Icon;
        // Shows the next stage's icon, or the first cyclic one after the last stage.
        return GetActiveInteraction() is { } active ? active.Icon : CyclicInteractions.FirstOrDefault()?.Icon;
    }

    public void GetAnimationClips(List<AnimationClip> clips)
    {
        foreach (var clip in FlowInteractions.SelectMany(interaction => interaction.GetAnimations()))
        {
            // The list belongs to the caller and may already hold clips, so those are not added
            // twice.
            if (!clips.Contains(clip))
                clips.Add(clip);
        }
    }

    public bool OnTap()
    {
        // Without a hub nothing can lock the entity, so the tap goes through. A locked entity may
        // answer with a dialogue instead, and the result says whether one was shown.
        if (EntitiesHub.Instance is not { } hub || hub.IsInteractive(Id))
        {
            HandleTap(0);
            return true;
        }
        return Stage.Find<SpeakingHeadsController>() is { } heads && heads.ShowInteractiveDialogueForEntity(this);
    }

    public void SetState(InteractiveEntityState state)
    {
        EntityState = state;
        // A record that agrees with the current number of stages needs no more. One that differs
        // is corrected and put into the active world, but not saved here.
        if (state.TotalStages == FlowInteractions.Length)
            return;
        state.TotalStages = FlowInteractions.Length;
        if (WorldsManager.World is { } world)
            world.Entities[Id] = state;
    }

    public void AddFlowInteraction(InteractionObject interaction) =>
        FlowInteractions = [.. FlowInteractions, interaction];

    public void HandleTap(int actionIndex)
    {
        // A second tap during an interaction is dropped, since it would start another purchase of
        // the same stage.
        if (IsApplyingInteraction || EntityState is not { } state)
            return;

        var finished = state.CurrentStage >= FlowInteractions.Length;
        // After the last stage the index picks a cyclic interaction. An index out of range plays
        // the refusal animation, while before completion any index from 0 up means the current
        // stage.
        if (finished && actionIndex >= 0 && actionIndex < CyclicInteractions.Length)
        {
            StartRoutine(ApplyInteraction(CyclicInteractions[actionIndex], cyclic: true, free: false, actionIndex));
            return;
        }
        if (actionIndex < 0 || finished)
        {
            TryReplay(_hasNoInteractionState, NoInteractionAnimationName);
            return;
        }

        var interaction = FlowInteractions[state.CurrentStage];
        // A stage with a progress step is paid tap by tap until its progress is exactly 1. If it
        // is fully paid but was not applied, say because its setup was cancelled, the next tap
        // applies it free. Other stages need coins for the lowest price, and the actual price is
        // settled after setup.
        if (interaction.ProgressStep > 0 && state.StageProgress != 1f)
            PayProgressStep(state, interaction);
        else if (interaction.ProgressStep > 0)
            StartRoutine(ApplyInteraction(interaction, cyclic: false, free: true, state.CurrentStage));
        else if (Profile.Coins >= interaction.GetLowestPrice())
            StartRoutine(ApplyInteraction(interaction, cyclic: false, free: false, state.CurrentStage));
        else
            PlayNoCoins();
    }

    public void ApplyData()
    {
        // At stage 0 nothing has been bought, so the container keeps the placement it has in the
        // scene.
        if (EntityState is { CurrentStage: not 0 } && TransformableContainer is { } transformable)
        {
            transformable.LocalScale = RuntimeData.Scale;
            transformable.LocalPosition = RuntimeData.Position;
            transformable.LocalRotation = RuntimeData.Rotation;
        }
        if (RuntimeData.ContentHolder is { } holder)
            SetContent(holder);

        // Starts with all shown ids and loses those still wanted: with A and B shown and B and C
        // wanted, A is left to be removed and C is added.
        var stale = new HashSet<string>(_shownDecorations);
        foreach (var decoration in RuntimeData.Decorations)
        {
            stale.Remove(decoration.UID);
            // Noted as shown only if something was created, so a holder that was empty is tried
            // again next time.
            if (!_shownDecorations.Contains(decoration.UID) && AddDecoration(decoration))
                _shownDecorations.Add(decoration.UID);
        }
        foreach (var uid in stale)
            RemoveDecoration(uid);

        // During an animation the bounds are left alone; AnimateInteraction recalculates them at
        // its end.
        if (!IsAnimating && EntityState is { CurrentStage: not 0 } && AutoBounds)
            RecalculateBounds();
    }

    public void SetContent(ContentHolderObject holder)
    {
        if (FinalContentContainer is { } container)
        {
            // Walks a copy of the children, so that destroying them does not disturb the loop. A
            // holder without content leaves the container empty.
            foreach (var child in container.Children.ToList())
                child.Destroy();
            if (holder.Content is { } template)
                template.Instantiate(container, copy => copy.Name = template.Name);
        }
        OnContentChanged();
    }

    /// <returns>False when the holder has nothing to show.</returns>
    public bool AddDecoration(ContentHolderObject holder)
    {
        if (holder.Content is not { } template || DecorationContainer is null)
            return false;
        // Two decorations under one id could not be told apart when one is removed or hidden.
        if (_decorations.ContainsKey(holder.UID))
            throw new InvalidOperationException($"Two decorations of '{Id}' have the id {holder.UID}.");
        _decorations[holder.UID] = template.Instantiate(DecorationContainer, copy => copy.Name = template.Name);
        RefreshOutlineTargets();
        OnDecorationChanged();
        return true;
    }

    public void RemoveDecoration(string uid)
    {
        if (!_decorations.Remove(uid, out var decoration))
            return;
        decoration.Destroy();
        // Forgotten here as well, so that ApplyData can show the same decoration again later.
        _shownDecorations.Remove(uid);
        OnDecorationChanged();
    }

    public void PreviewContent(ContentHolderObject holder)
    {
        if (FinalContentContainer is { } container)
        {
            // Hides the real content instead of destroying it, so that ResetPreview can bring it
            // back. An earlier preview is a child too and is hidden with it.
            foreach (var child in container.Children)
                child.SetActive(false);
            if (holder.Content is { } template)
            {
                _previewContent.Add(template.Instantiate(container, copy => copy.Name = template.Name));
                RefreshOutlineTargets();
            }
        }
        PlaySwitchPreview();
        OnPreviewChanged();
    }

    public void ResetPreview()
    {
        for (var index = _previewContent.Count - 1; index >= 0; index--)
            _previewContent[index].Destroy();
        _previewContent.Clear();
        // Runs after the preview copies are destroyed, and switches on what PreviewContent hid.
        foreach (var child in FinalContentContainer?.Children ?? [])
            child.SetActive(true);
        PlaySwitchPreview();
        OnPreviewChanged();
    }

    public void PreviewDecoration(ContentHolderObject holder)
    {
        if (holder.Content is { } template && DecorationContainer is { } container)
            _previewDecorations.Add(template.Instantiate(container, copy => copy.Name = template.Name));
        RefreshOutlineTargets();
        PlaySwitchPreview();
        OnPreviewChanged();
    }

    public void PreviewNoDecoration(ContentHolderObject holder)
    {
        if (_decorations.TryGetValue(holder.UID, out var decoration))
        {
            // The decoration stays in _decorations and is merely switched off, so ending the
            // preview needs no new copy.
            _hiddenByPreview.Add(holder.UID);
            decoration.SetActive(false);
        }
        PlaySwitchPreview();
        OnPreviewChanged();
    }

    public void ResetDecorationPreview()
    {
        for (var index = _previewDecorations.Count - 1; index >= 0; index--)
            _previewDecorations[index].Destroy();
        _previewDecorations.Clear();
        // A decoration may have been removed during the preview; its id then finds nothing and is
        // passed over.
        for (var index = _hiddenByPreview.Count - 1; index >= 0; index--)
            _decorations.GetValueOrDefault(_hiddenByPreview[index])?.SetActive(true);
        _hiddenByPreview.Clear();
        PlaySwitchPreview();
        OnPreviewChanged();
    }

    public void EnableOutline() => SetOutlineFlags(outline: true, HighlightEnabled);

    public void DisableOutline() => SetOutlineFlags(outline: false, HighlightEnabled);

    public void EnableHighlight() => SetOutlineFlags(OutlineEnabled, highlight: true);

    public void DisableHighlight() => SetOutlineFlags(OutlineEnabled, highlight: false);

    public void EnableDynamicAdornments()
    {
        foreach (var adornment in Object.GetAllInChildren<Looks.DynamicAdornment>(includeInactive: true))
        {
            if (adornment.CanBeEnabled())
                adornment.Object.SetActive(true);
        }
    }

    public void DisableDynamicAdornments()
    {
        foreach (var adornment in Object.GetAllInChildren<Looks.DynamicAdornment>(includeInactive: true))
            adornment.Object.SetActive(false);
    }

    public void RefreshOutlineTargets()
    {
        _outlineTargets.Clear();
        CollectOutlineTargets(Object);
        // Forced sprites join after the walk, so they are included even if their name or an ignore
        // list kept them out.
        foreach (var renderer in ForcedOutlineRenderers)
        {
            if (!_outlineTargets.Contains(renderer))
                _outlineTargets.Add(renderer);
        }
        // Gives the current look to sprites that have just joined the list, such as a new preview.
        RefreshOutline();
    }

    protected override void OnCreate()
    {
        RuntimeData = new InteractiveEntityRuntimeData();
        var world = WorldsManager.World;
        SetState(world?.Entities.GetValueOrDefault(Id) ?? new InteractiveEntityState());
        // The order matters: the record tells which interactions were bought, loading those fills
        // RuntimeData, and ApplyData shows the result. Outline targets come last, when the objects
        // exist.
        LoadInteractions(EntityState!);
        ApplyData();
        foreach (var adornment in Object.GetAllInChildren<Looks.DynamicAdornment>(includeInactive: true))
            adornment.Object.SetActive(adornment.CanBeEnabled());
        RefreshOutlineTargets();
    }

    protected override void OnStart()
    {
        _hasNoInteractionState = Animator?.HasState(NoInteractionAnimationName) ?? false;
        _hasSwitchPreviewState = Animator?.HasState(SwitchPreviewAnimationName) ?? false;
        _hasNoCoinsState = Animator?.HasState(NoCoinsAnimationName) ?? false;
        // Animators without the usual state may have the older one, so its name is tried before
        // giving up.
        if (!_hasNoCoinsState)
        {
            _noCoinsStateName = LegacyNoTapsAnimationName;
            _hasNoCoinsState = Animator?.HasState(LegacyNoTapsAnimationName) ?? false;
        }
    }

    protected override void OnEnable() => EntitiesHub.Instance?.RegisterEntity(this);

    protected override void OnDisable() => EntitiesHub.Instance?.UnregisterEntity(this);

    protected override void OnDestroy() => (ContentChanged, PreviewChanged, DecorationChanged) = (null, null, null);

    private static void SaveWorld() => WorldsManager.Instance.SaveActive();

    private void LoadInteractions(InteractiveEntityState state)
    {
        // Each interaction is initialised, bought or not, before any is loaded.
        foreach (var interaction in FlowInteractions)
            interaction.Init();
        foreach (var interaction in CyclicInteractions)
            interaction.Init();
        // A stage number beyond the flow's length loads all the stages there are. A record at
        // stage 2 loads the interactions at 0 and 1.
        foreach (var interaction in FlowInteractions.Take(Math.Min(state.CurrentStage, FlowInteractions.Length)))
            Load(interaction, state);
        // Edits are laid over the stages in their saved order. Ids that no longer match an
        // interaction are skipped.
        foreach (var id in state.CyclicOrder ?? [])
        {
            if (Array.Find(CyclicInteractions, interaction => interaction.ID == id) is { } cyclic)
                Load(cyclic, state);
        }
    }

    private void Load(InteractionObject interaction, InteractiveEntityState state)
    {
        if (interaction.NeedSetup)
            interaction.Setup(this);
        interaction.FetchStateData(state);
        interaction.SetRuntimeData(RuntimeData);
    }

    /// <summary>Pays one step of the stage's price, or only what is left of it on the last step.</summary>
    private void PayProgressStep(InteractiveEntityState state, InteractionObject interaction)
    {
        var left = Math.Max(0, interaction.Price - (int)MathF.Round(state.CoinsSpent));
        // With a price of 100 and a step of 30 the taps pay 30, 30, 30 and 10, and the progress
        // goes 0.3, 0.6, 0.9 and 1.
        var step = Math.Min(interaction.ProgressStep, left);
        if (!Profile.SpendCoins(step))
        {
            PlayNoCoins();
            return;
        }
        state.CoinsSpent += step;
        // A price of 0 counts as fully paid, which also avoids a division by zero.
        state.StageProgress = interaction.Price == 0 ? 1f : Math.Clamp(state.CoinsSpent / interaction.Price, 0f, 1f);
        OnCoinsSpent(step);
        if (state.StageProgress == 1f)
        {
            // Free, since the steps have already paid the price. ApplyInteraction stores and saves
            // the record once it has advanced the stage.
            StartRoutine(ApplyInteraction(interaction, cyclic: false, free: true, state.CurrentStage));
            return;
        }
        StoreState(state);
        SaveWorld();
        ProfileManager.Instance.Save();
    }

    private void StoreState(InteractiveEntityState state)
    {
        if (WorldsManager.World is { } world)
            world.Entities[Id] = state;
    }

    private void PlayNoCoins()
    {
        TryReplay(_hasNoCoinsState, _noCoinsStateName);
        UIService.Instance.ShowPopup(NoCoinsPopupName);
    }

    /// <summary>
    /// The index comes in as an argument because CurrentStage has moved on by the time
    /// InteractionMade reports it.
    /// </summary>
    private IEnumerator ApplyInteraction(InteractionObject interaction, bool cyclic, bool free, int index)
    {
        var hud = new HUDScope(
            show: HUDElementType.CoinsCounter | HUDElementType.LocationProgressBar,
            hide: HUDElementType.All & ~(HUDElementType.CoinsCounter | HUDElementType.LocationProgressBar)
        );
        Stage.Find<LocationProgressBar>()?.TrySetCurrentProgress(immediately: true);
        // Set before the first wait, so that taps made during setup find the entity busy.
        IsApplyingInteraction = true;
        try
        {
            var state = EntityState!;
            if (interaction.NeedSetup)
                interaction.Setup(this);
            interaction.FetchStateData(state);
            if (interaction.NeedSetupRoutine)
                yield return interaction.SetupRoutine(this);
            // Leaves before anything is charged or recorded; the finally block still restores the
            // HUD and frees the entity.
            if (interaction.Cancelled)
                yield break;

            // Asked for after the setup routine, and charged before the record changes, so a
            // failed payment leaves the stage as it was.
            var price = free ? 0 : interaction.GetActualPrice();
            if (!Profile.SpendCoins(price))
                yield break;
            OnCoinsSpent(price);
            interaction.SetRuntimeData(RuntimeData);
            var sound = cyclic ? "edit_interaction_made" : "interaction_made";
            if (InteractionAudioEffect.LowerMusicFor(sound))
                StartRoutine(PlayInteractionSound(sound));

            // Both flags go up before the animation starts, because AnimateInteraction clears
            // _isAnimationRunning when it is done.
            IsAnimating = true;
            _isAnimationRunning = true;
            StartRoutine(AnimateInteraction(interaction, animateProgressBar: !cyclic));
            // The record changes while the animation plays, so the purchase is saved without
            // waiting for it to end.
            interaction.SetStateData(state);
            var variant = state.InteractionsStates.GetValueOrDefault(interaction.ID)?.ActiveVariant ?? 0;
            if (cyclic)
            {
                state.AddInCyclicOrder(interaction.ID);
            }
            else
            {
                (state.CoinsSpent, state.StageProgress) = (0f, 0f);
                // The paid share starts from zero for the next stage, and CurrentStage now points
                // to that stage or past the last one.
                state.CurrentStage++;
            }
            state.TotalInteractions++;

            Profile.LastProgressCheckpoint = $"{WorldsManager.Instance.ActiveWorldID}_{Id}";
            // The stage is written before the profile that paid for it, so that a kill between the two keeps both.
            StoreState(state);
            SaveWorld();
            ProfileManager.Instance.Save();

            yield return Wait.While(() => _isAnimationRunning);
            // Listeners hear of it after the animation and the save, while the entity still counts
            // as busy.
            InteractionMade?.Invoke(this, index, variant, cyclic);
            IsAnimating = false;
        }
        finally
        {
            // Reached on success, cancellation and failed payment alike; without it a cancelled
            // interaction would leave the entity deaf to taps.
            hud.Dispose();
            IsApplyingInteraction = false;
        }
    }

    private static IEnumerator PlayInteractionSound(string sound)
    {
        yield return Wait.Seconds(SoundDelaySeconds);
        AudioManager.Instance.TryPlayEffect(sound);
    }

    private IEnumerator AnimateInteraction(InteractionObject interaction, bool animateProgressBar)
    {
        yield return interaction.AnimateRoutine(this);
        // Waits a frame even if the animation ends at once, so ApplyInteraction has advanced the
        // stage before IsCompleted is asked below.
        yield return null;
        if (animateProgressBar && Stage.Find<BuildingSequenceExecutor>() is { } sequence)
        {
            using var hud = new HUDScope(hide: HUDElementType.All & ~HUDElementType.LocationProgressBar);
            yield return sequence.ShowLocationProgressBarFillAnimation(entityCompleted: IsCompleted());
        }
        _isAnimationRunning = false;
        // Measured after the animation, when the sprites have their final places.
        if (AutoBounds)
            RecalculateBounds();
    }

    private void OnCoinsSpent(int amount)
    {
        // A free application has nothing to report: its coins were counted step by step.
        if (amount <= 0)
            return;
        ZentorAnalytics.CoinsSpend("interaction", amount);
        // Taps that follow each other while the sum still rises add to it, rather than raise one sum over another.
        if (_coinsNote is { IsClosed: false } note && note.IsAlive())
        {
            // Two payments of 30 while the note is open show 60 in it, though analytics gets each
            // of them apart.
            _coinsNoted += amount;
            note.Text.Text = CoinsNoteText(_coinsNoted);
            return;
        }
        if (CameraTracker.ActiveCamera is not { } camera)
            return;
        var rect = new TooltipRect(camera.ScreenPositionOf(PointOfInterestPosition));
        if (UIService.Instance.Controller is { } ui)
        {
            (_coinsNote, _coinsNoted) = (ui.ShowTooltip(rect, CoinsNoteText(amount), CoinsSpentTooltipStyle), amount);
            return;
        }
        // This note is not kept, so the next payment cannot add to it and shows its own.
        UIService.Instance.ShowTooltip(rect, CoinsNoteText(amount), CoinsSpentTooltipStyle);
    }

    private static string CoinsNoteText(int amount) => $"<sprite name=soft_money>-{amount}";

    private void TryReplay(bool hasState, string state)
    {
        // The flags are found in OnStart, so a request before then plays nothing.
        if (!hasState || Animator is null)
            return;
        Animator.Rewind(state);
        Animator.Replay(state);
    }

    private void PlaySwitchPreview() => TryReplay(_hasSwitchPreviewState, SwitchPreviewAnimationName);

    private void OnContentChanged()
    {
        ContentChanged?.Invoke(this);
        // Gathers after the listeners have run, so that sprites they add or remove are taken into
        // account.
        RefreshOutlineTargets();
    }

    private void OnDecorationChanged()
    {
        DecorationChanged?.Invoke(this);
        RefreshOutlineTargets();
    }

    private void OnPreviewChanged()
    {
        PreviewChanged?.Invoke(this);
        RefreshOutlineTargets();
    }

    private void CollectOutlineTargets(SceneObject node)
    {
        // Skips the sprite of a node named as a shadow or ignored, but still walks that node's
        // children.
        if (
            !node.Name.Contains("shadow", StringComparison.OrdinalIgnoreCase)
            && node.Get<SpriteRenderer>() is { } renderer
            && !IgnoredOutlineRenderers.Contains(renderer)
            && !IgnoredOutlineNames.Contains(node.Name)
        )
        {
            _outlineTargets.Add(renderer);
        }
        foreach (var child in node.Children)
        {
            // A nested entity outlines its own sprites, so its whole branch is left out.
            if (child.Get<InteractiveEntity>() is null)
                CollectOutlineTargets(child);
        }
    }

    private void SetOutlineFlags(bool outline, bool highlight)
    {
        if ((outline, highlight) == (OutlineEnabled, HighlightEnabled))
            return;
        (OutlineEnabled, HighlightEnabled) = (outline, highlight);
        RefreshOutline();
    }

    private void RefreshOutline()
    {
        if (OutlineEnabled || HighlightEnabled)
        {
            // The highlight wins when both are on. Without a material for the chosen look the
            // sprites stay as they are.
            if ((HighlightEnabled ? HighlightMaterial : OutlineMaterial) is not { } material)
                return;
            foreach (var renderer in _outlineTargets)
            {
                // Keeps the first material noted: going from outline to highlight must not record
                // the outline as the sprite's own.
                _materialsBefore.TryAdd(renderer, renderer.Material);
                renderer.Material = material;
            }
            return;
        }
        foreach (var renderer in _outlineTargets)
        {
            if (_materialsBefore.Remove(renderer, out var before))
                renderer.Material = before;
        }
    }

    private void RecalculateBounds()
    {
        if (Collider is not PolygonShape shape || FinalContentContainer is null)
            return;
        var renderers = FinalContentContainer.GetAllInChildren<SpriteRenderer>();
        if (renderers.Count == 0)
        {
            // With no sprites to measure, a unit square around the shape's origin stays tappable.
            shape.SetRect(new Rect(-0.5f, -0.5f, 1f, 1f));
            return;
        }
        // The union spans all sprites: widths from 1 to 3 and from 2 to 5 give 1 to 5. Its corners
        // are then turned into the shape's own space, in which SetRect gets them.
        var world = renderers.Select(renderer => renderer.Bounds).Aggregate((a, b) => a.Union(b));
        shape.SetRect(Rect.FromMinMax(shape.Object.ToLocal(world.Min), shape.Object.ToLocal(world.Max)));
    }
}
