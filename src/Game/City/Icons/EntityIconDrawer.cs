/*
 * Owns the icons of all tracked entities and objects and decides on every late update which of
 * them show. InteractiveTargetsFollower, created in OnStart, calls the Track and Untrack methods;
 * Track adds a target and its icon at the same index of _targets and _icons. OnLateUpdate runs
 * UpdateIcon for each target, which places the icon, applies the visibility rules and returns
 * whether the target wants attention. From those answers it picks the nearest targets left and
 * right and passes them to UpdateOffscreenLeads. Targets that are gone are untracked only after
 * the loop.
 */
using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.City.Entities;
using Zentor.City.Interactions;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Levels;
using Zentor.Story.Cutscenes;
using Zentor.UI.Framework;

namespace Zentor.City.Icons;

/// <summary>
/// Keeps an icon over everything in a building that the player can act on now, and, when none shows on the screen,
/// an arrow at the edge towards the nearest thing left and right of the view.
/// </summary>
public sealed class EntityIconDrawer : Component
{
    /// <summary>
    /// A share of the view: an icon up to 2.5 % beyond an edge still counts as on screen.
    /// </summary>
    private const float ViewMargin = 0.025f;
    /// <summary>
    /// Leads stay between these two viewport points, 5 to 95 % of the width and 30 to 80 % of the
    /// height.
    /// </summary>
    private static readonly Vector2 LeadMin = new(0.05f, 0.3f);
    private static readonly Vector2 LeadMax = new(0.95f, 0.8f);

    /// <summary>
    /// Runs parallel to _icons: the icon of _targets[i] is _icons[i], so both lists must be added
    /// to, swapped and cut together.
    /// </summary>
    private readonly List<IconTargetState> _targets = [];
    private readonly List<EntityIcon> _icons = [];
    private readonly Dictionary<string, EntityProgressBar> _progressBars = [];
    private readonly List<int> _toUntrack = [];
    /// <summary>
    /// Keyed by target id and independent of tracking: a flag may be set before its target is
    /// tracked, and untracking does not clear it.
    /// </summary>
    private readonly Dictionary<string, EntityIconFlag> _flags = [];
    /// <summary>
    /// A lead is made the first time its target needs one, then kept and reused.
    /// </summary>
    private readonly Dictionary<IconTargetState, OffscreenLeadIcon> _leads = [];
    private readonly List<IconTargetState> _leadTargets = [];
    /// <summary>
    /// True during the first update only, when icons take their state at once instead of all
    /// playing a clip.
    /// </summary>
    private bool _firstUpdate = true;
    /// <summary>
    /// The result of the previous update, so every icon in one pass is judged by the same value,
    /// whatever its place in the list.
    /// </summary>
    private bool _applyingAny;
    private EntityIconFlag _globalFlag;
    /// <summary>
    /// Seconds since a dialog or popup was last open. It starts at 0, so with
    /// HideWhileShowingDialog icons also wait out the delay after the scene starts.
    /// </summary>
    private float _dialogFreeTime;
    private float _interactionFreeTime;
    private CutsceneManager? _cutscenes;
    private InteractiveTargetsFollower? _follower;

    public bool HighlightSelectedEntities { get; set; } = true;

    public bool HighlightInteractiveEntities { get; set; } = true;

    public bool HideAllIconsWhenApplying { get; set; }

    public bool HideWhileShowingDialog { get; set; }

    public float AfterDialogsClosedDelay { get; set; } = 1f;

    public float AfterInteractionDelay { get; set; } = 0.25f;

    public Sprite? MissingIconSprite { get; set; }

    public EntityIcon? IconTemplate { get; set; }

    public EntityIcon? NewMetaIconTemplate { get; set; }

    public OffscreenLeadIcon? LeadTemplate { get; set; }

    public SceneObject Canvas { get; set; } = null!;

    public SceneObject LeadsCanvas { get; set; } = null!;

    public EntityIconPlacement Placement { get; set; } = EntityIconPlacement.Center;

    public UIController? UI { get; set; }

    public IReadOnlyList<IconTargetState> Targets => _targets;

    public IReadOnlyList<EntityIcon> Icons => _icons;

    public IEnumerable<OffscreenLeadIcon> Leads => _leads.Values;

    public EntityIcon? IconOf(InteractiveEntity entity) =>
        _targets.FindIndex(target => target.Entity == entity) is >= 0 and var index ? _icons[index] : null;

    public EntityIcon? IconOf(InteractiveObject target) =>
        _targets.FindIndex(state => state.Obj == target) is >= 0 and var index ? _icons[index] : null;

    /// <summary>
    /// Adds to the flags already set, so Hide and ForceShow can both be on; UpdateIcon settles
    /// which one wins.
    /// </summary>
    public void SetFlag(string id, EntityIconFlag flag) => _flags[id] = _flags.GetValueOrDefault(id) | flag;

    public void ResetFlag(string id, EntityIconFlag flag) => _flags[id] = _flags.GetValueOrDefault(id) & ~flag;

    public void SetGlobalFlag(EntityIconFlag flag) => _globalFlag |= flag;

    public void ResetGlobalFlag(EntityIconFlag flag) => _globalFlag &= ~flag;

    /// <summary>
    /// Tracks an old-meta entity; an <see cref="InteractionIconConfig"/> on it gives its icon an arrow, as an object's
    /// does, while its icon stands away from what it marks.
    /// </summary>
    public void TrackEntity(InteractiveEntity entity) =>
        Track(new IconTargetState { Entity = entity, IconParameters = entity.Get<InteractionIconConfig>() }, null);

    public void TrackObject(InteractiveObject? target)
    {
        if (target is null || IconTemplate is null)
            return;
        Track(
            new IconTargetState { Obj = target, IconParameters = target.Get<InteractionIconConfig>() },
            $"Entity Icon ({target.ID})"
        );
    }

    public void UntrackEntity(InteractiveEntity entity) => UntrackEntity(_targets.FindIndex(t => t.Entity == entity));

    public void UntrackObject(InteractiveObject target) => UntrackEntity(_targets.FindIndex(t => t.Obj == target));

    public void UntrackEntity(IconTargetState target) => UntrackEntity(_targets.IndexOf(target));

    /// <summary>
    /// Fills the gap with the last pair instead of shifting the lists. With four targets,
    /// untracking index 1 moves the one at 3 to 1, so an index must not be kept across this call.
    /// The -1 of a failed search is turned away by the range check.
    /// </summary>
    public void UntrackEntity(int index)
    {
        if (index < 0 || index >= _targets.Count || _targets[index].ID is not { } id)
            return;
        _icons[index].Object.Destroy();
        (_targets[index], _icons[index]) = (_targets[^1], _icons[^1]);
        _targets.RemoveAt(_targets.Count - 1);
        _icons.RemoveAt(_icons.Count - 1);
        if (_progressBars.Remove(id, out var bar))
            bar.Object.Destroy();
    }

    /// <summary>
    /// A null sprite blanks the icon when nothing can be done; MissingIconSprite stands in when
    /// there is an action but no picture for it.
    /// </summary>
    public void RefreshIcon(IconTargetState target, EntityIcon icon)
    {
        if (target.Entity is { } entity)
            icon.Set(entity.HasNextInteraction ? entity.GetEntityIcon() ?? MissingIconSprite : null);
        else if (target.Obj is { } obj)
            icon.Set(obj.HasAvailableAction ? obj.Action?.Icon ?? MissingIconSprite : null);
    }

    protected override void OnStart()
    {
        _cutscenes = Stage.Find<CutsceneManager>();
        _follower = new InteractiveTargetsFollower(TrackEntity, UntrackEntity, TrackObject, UntrackObject);
    }

    protected override void OnDestroy()
    {
        _follower?.Dispose();
        // Goes from the end, so each removal takes the last pair and none is moved into a place
        // already passed.
        for (var index = _targets.Count - 1; index >= 0; index--)
            UntrackEntity(index);
    }

    protected override void OnLateUpdate()
    {
        _dialogFreeTime += Time.Delta;
        if (UI is { } ui && (ui.ActiveDialogs.Count > 0 || ui.VisiblePopups.Count > 0))
            _dialogFreeTime = 0f;
        _interactionFreeTime += Time.Delta;

        IconTargetState? left = null;
        IconTargetState? right = null;
        var anyOnScreen = false;
        var applying = false;
        for (var index = 0; index < _targets.Count; index++)
        {
            var target = _targets[index];
            // Untracking here would reorder the lists under the loop, so the index is only noted.
            if (target.IsGone)
            {
                _toUntrack.Add(index);
                continue;
            }
            var shown = UpdateIcon(target, _icons[index]);
            var x = target.ViewportPosition.X;
            // Of the targets left of the view the one with the largest x is nearest: -0.1 beats
            // -0.5. On the right the smallest x above 1 wins. A target straight above or below the
            // view, with x from 0 to 1, gets no lead.
            if (shown && x < 0f && (left is null || x > left.ViewportPosition.X))
                left = target;
            else if (shown && x > 1f && (right is null || x < right.ViewportPosition.X))
                right = target;
            else if (shown && !target.IsOffscreen)
                anyOnScreen = true;

            if (target.Entity is { } entity)
            {
                // An applied entity interaction restarts the wait of AfterInteractionDelay and
                // marks this update as applying for the next one.
                if (entity.IsApplyingInteraction)
                    (_interactionFreeTime, applying) = (0f, true);
                if (HighlightSelectedEntities)
                {
                    if (entity.IsApplyingInteraction && !entity.IsAnimating)
                        entity.EnableHighlight();
                    else
                        entity.DisableHighlight();
                }
                if (HighlightInteractiveEntities)
                {
                    // Follows the icon's State as UpdateIcon has just left it, so outline and icon
                    // agree.
                    if (_icons[index].State == EntityIcon.IconState.Shown)
                        entity.EnableOutline();
                    else
                        entity.DisableOutline();
                }
            }
            else if (target.Applying)
            {
                applying = true;
            }
        }

        // With any target on screen the list stays empty, which makes UpdateOffscreenLeads hide
        // every lead.
        _leadTargets.Clear();
        if (!anyOnScreen)
        {
            if (left is not null)
                _leadTargets.Add(left);
            if (right is not null)
                _leadTargets.Add(right);
        }
        UpdateOffscreenLeads(_leadTargets);

        (_applyingAny, _firstUpdate) = (applying, false);
        // Highest index first, because untracking moves the last pair into the gap. With five
        // targets and 1 and 4 gone, removing 1 first would move the one at 4 to 1 and leave index
        // 4 out of range.
        for (var index = _toUntrack.Count - 1; index >= 0; index--)
            UntrackEntity(_toUntrack[index]);
        _toUntrack.Clear();
    }

    /// <summary>
    /// Viewport shares become pixels: (0.5, 0.25) on a 1920 by 1080 camera gives (960, 270), with
    /// depth 0.
    /// </summary>
    private static Vector3 ScreenPoint(Camera camera, Vector2 viewport) =>
        new(viewport.X * camera.PixelSize.X, viewport.Y * camera.PixelSize.Y, 0f);

    private void Track(IconTargetState target, string? name)
    {
        var template =
            StaticPreferences.IsNewMeta && NewMetaIconTemplate is not null ? NewMetaIconTemplate : IconTemplate;
        if (template is null)
            return;
        var icon = template.Instantiate(Canvas);
        if (name is not null)
            icon.Object.Name = name;
        icon.Entity = target.Object;
        // A new icon's State is Shown, so without this UpdateIcon would see no change and not call
        // Show. It also sets the time of the last hide, so an icon shown within the next quarter
        // second appears without its clip.
        icon.Hide(immediately: true);
        _targets.Add(target);
        _icons.Add(icon);
        RefreshIcon(target, icon);
    }

    /// <summary>
    /// The point the icon stands over: for an entity by Placement, with the centre as fallback. An
    /// object with an arrow has its icon at BasePosition, as the arrow takes Position for its tip;
    /// otherwise the icon uses Position, or the object's own place if there is none.
    /// </summary>
    private Vector3 WorldPointOf(IconTargetState target)
    {
        if (target.Entity is { } entity)
        {
            return Placement switch
            {
                EntityIconPlacement.Top => entity.BoundsTop,
                EntityIconPlacement.AnchorOrTop => entity.HasCustomAnchor ? entity.AnchorPosition : entity.BoundsTop,
                EntityIconPlacement.AnchorOrCenter => entity.HasCustomAnchor
                    ? entity.AnchorPosition
                    : entity.BoundsCenter,
                _ => entity.BoundsCenter,
            };
        }
        if (target.IconParameters is { ShowArrow: true, BasePosition: { } basePosition })
            return basePosition.Position;
        return target.IconParameters?.Position?.Position ?? target.Obj!.Object.Position;
    }

    /// <summary>
    /// Returns whether the target should be shown, also when it lies off screen and its icon is
    /// left alone; OnLateUpdate needs that answer to choose leads. Without an active camera nothing
    /// can be placed and the answer is false.
    /// </summary>
    private bool UpdateIcon(IconTargetState target, EntityIcon icon)
    {
        if (!icon.Object.ActiveSelf)
            icon.Object.SetActive(true);
        if (CameraTracker.ActiveCamera is not { } camera)
            return false;

        var viewport = camera.WorldToViewport(WorldPointOf(target));
        // Stored on the target because OnLateUpdate compares it and UpdateOffscreenLeads places
        // the lead by it.
        target.ViewportPosition = new Vector2(viewport.X, viewport.Y);
        icon.Object.Position = ScreenPoint(camera, target.ViewportPosition);
        if (
            target.IconParameters is { ShowArrow: true, Position: { } arrowEnd }
            && icon.Arrow is { EndPoint: not null }
        )
        {
            var end = camera.WorldToViewport(arrowEnd.Position);
            icon.Arrow.SetEndPosition(ScreenPoint(camera, new Vector2(end.X, end.Y)));
        }
        else if (icon.Arrow is { StartPoint: { } start, EndPoint: { } tip } && tip.Position != start.Position)
        {
            // An arrow that points nowhere folds back into its base, as a new icon's does.
            tip.Position = start.Position;
        }
        target.IsOffscreen =
            viewport.X < -ViewMargin
            || viewport.X > 1f + ViewMargin
            || viewport.Y < -ViewMargin
            || viewport.Y > 1f + ViewMargin;

        // From here each rule can only take the candidate away, so their order does not matter. In
        // the new meta, icons belong to building edit mode alone.
        var candidate = target.IsInteractive;
        if (StaticPreferences.IsNewMeta)
            candidate &= StateManager.Runtime.BuildingEditMode;
        if (HideAllIconsWhenApplying)
            candidate &= !_applyingAny && _interactionFreeTime >= AfterInteractionDelay;
        if (HideWhileShowingDialog && UI is { } ui)
        {
            // The last pattern blocks only when a cutscene manager exists and is not ready to
            // play; a scene without one passes.
            candidate &=
                ui.ActiveDialogs.Count == 0
                && ui.VisiblePopups.Count == 0
                && _dialogFreeTime > AfterDialogsClosedDelay
                && _cutscenes is not { ReadyToPlay: false };
        }
        var flags = target.ID is { } id ? _flags.GetValueOrDefault(id) : EntityIconFlag.None;
        if (flags.HasFlag(EntityIconFlag.Hide))
            candidate = false;
        // Leaves before Show, Hide and the price, so the icon keeps its last state and content
        // until it is back in view. ForceShow has no say here and so brings up no lead.
        if (target.IsOffscreen)
            return candidate && !_globalFlag.HasFlag(EntityIconFlag.Hide);

        // On screen, either ForceShow beats both kinds of Hide: a target flagged Hide is still
        // shown under a global ForceShow.
        var shown =
            flags.HasFlag(EntityIconFlag.ForceShow)
            || (candidate && !_globalFlag.HasFlag(EntityIconFlag.Hide))
            || _globalFlag.HasFlag(EntityIconFlag.ForceShow);
        // Only a change of state calls Show or Hide; calling them every frame would replay the
        // clip.
        if (shown && icon.State != EntityIcon.IconState.Shown)
        {
            icon.Show(_firstUpdate);
        }
        else if (!shown && icon.State != EntityIcon.IconState.Hidden)
        {
            icon.Hide(_firstUpdate);
            // Applying may change what comes next, so the new sprite waits until the icon returns
            // and the old one stays through the hide clip.
            if (target.Applying)
                icon.RunBeforeShow(() => RefreshIcon(target, icon));
        }

        // An object shows its cheapest content, 120 out of 300 and 120; a completed one or one
        // without contents gets 0, which hides the tag.
        if (target.Entity is { EntityState: { } state } entity)
            UpdatePrice(entity, state.StageProgress, icon, shown);
        else if (target.Obj is { } obj)
            icon.SetPrice(
                obj is { IsCompleted: false, Action.Content: { Count: > 0 } contents } ? contents.Min(c => c.Price) : 0
            );
        return shown;
    }

    /// <summary>
    /// While an interaction is being applied there is no active one here, so the price stays as it
    /// was, unless cyclic interactions set it to 0, and the bar is hidden.
    /// </summary>
    private static void UpdatePrice(InteractiveEntity entity, float stageProgress, EntityIcon icon, bool shown)
    {
        var interaction = entity.IsApplyingInteraction ? null : entity.GetActiveInteraction();
        var coinsLeft = 0;
        if (interaction is not null)
        {
            // What is left of the full price: 500 with 350 spent gives 150, and overspending gives
            // 0. The tag shows the lowest price instead, so the two numbers can differ.
            coinsLeft = Math.Max(0, (int)(interaction.Price - entity.EntityState!.CoinsSpent));
            icon.SetPrice(interaction.GetLowestPrice());
        }
        else if (entity.HasCyclicInteractions)
        {
            icon.SetPrice(0);
        }
        icon.SetProgressBarVisible(interaction is { ProgressStep: > 0 } && shown && stageProgress != 1f);
        icon.SetProgress(stageProgress, coinsLeft);
    }

    private void UpdateOffscreenLeads(List<IconTargetState> targets)
    {
        // New leads are made before the camera check, so they exist even if they cannot be placed
        // until a later update.
        foreach (var target in targets)
        {
            if (!target.IsGone && !_leads.ContainsKey(target) && LeadTemplate is not null)
            {
                var lead = LeadTemplate.Instantiate(LeadsCanvas);
                _leads[target] = lead;
                lead.Show();
            }
        }
        if (CameraTracker.ActiveCamera is not { } camera)
            return;
        foreach (var (target, lead) in _leads)
        {
            if (targets.Contains(target))
            {
                lead.Object.SetActive(true);
                lead.Show();
            }
            else
            {
                // Asked on each update until the lead reports Hidden; only then is its object
                // switched off, so a closing animation is not cut.
                lead.Hide();
                if (lead.State == OffscreenLeadIcon.LeadState.Hidden)
                    lead.Object.SetActive(false);
            }
            if (lead.State == OffscreenLeadIcon.LeadState.Hidden)
                continue;
            // A target at (-0.4, 0.9) puts its lead at (0.05, 0.8), while UpdateTarget receives
            // the unclamped point.
            var clamped = Vector2.Clamp(target.ViewportPosition, LeadMin, LeadMax);
            lead.Object.Position = ScreenPoint(camera, clamped);
            lead.UpdateTarget(target.Entity, target.Obj, ScreenPoint(camera, target.ViewportPosition));
            lead.Icon?.Sprite = target.Entity?.GetEntityIcon() ?? target.Obj?.Action?.Icon;
        }
    }
}
