/*
 * Decides each frame whether its object wears an outline, and draws it by lending the sprites
 * another material. OnUpdate derives two flags from the edit mode and the interaction controller,
 * and their setters redraw only on a change. The sprites are gathered when the component is
 * enabled and again when the object's preview or content changes. The material a sprite had before
 * its first outline is cached and given back once both flags are off.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.PlayerData.Levels;

namespace Zentor.City.Looks;

/// <summary>
/// Outlines an object of the new meta while it can be changed in edit mode, and in another material while the player
/// chooses its variant.
/// </summary>
public sealed class InteractiveObjectOutline : Component
{
    private readonly List<SpriteRenderer> _outlineTargets = [];
    private readonly Dictionary<SpriteRenderer, Material> _cachedMaterials = [];
    private InteractiveObject? _interactiveObject;
    private bool _activeOutlineEnabled;
    private bool _selectionOutlineEnabled;

    public Material? SelectionOutlineMaterial { get; set; }

    public Material? ActiveOutlineMaterial { get; set; }

    /// <summary>Never outlined.</summary>
    public List<SpriteRenderer> InoredRenderers { get; set; } = [];

    /// <summary>Always outlined, wherever they are.</summary>
    public List<SpriteRenderer> ForceEnabledRenderers { get; set; } = [];

    /// <summary>In lower case: an object whose name holds one of them is not outlined itself.</summary>
    public List<string> IgnoredNames { get; set; } = [];

    public bool ActiveOutlineEnabled
    {
        get => _activeOutlineEnabled;
        set => Change(ref _activeOutlineEnabled, value);
    }

    public bool SelectionOutlineEnabled
    {
        get => _selectionOutlineEnabled;
        set => Change(ref _selectionOutlineEnabled, value);
    }

    public bool DrawingOutline { get; private set; }

    public IReadOnlyList<SpriteRenderer> OutlineTargets => _outlineTargets;

    protected override void OnCreate() => _interactiveObject = Get<InteractiveObject>();

    protected override void OnEnable()
    {
        if (_interactiveObject is not null)
        {
            _interactiveObject.PreviewChanged += OnPreviewChanged;
            _interactiveObject.ContentChanged += OnContentChanged;
        }
        RebuildTargets();
    }

    protected override void OnDisable()
    {
        if (_interactiveObject is null)
            return;
        _interactiveObject.PreviewChanged -= OnPreviewChanged;
        _interactiveObject.ContentChanged -= OnContentChanged;
    }

    protected override void OnUpdate()
    {
        if (_interactiveObject is null)
            return;
        if (InteractivityController.Instance is not { } controller)
        {
            (ActiveOutlineEnabled, SelectionOutlineEnabled) = (false, false);
            return;
        }
        ActiveOutlineEnabled =
            StateManager.Runtime.BuildingEditMode && controller.IsObjectAvailableForInteraction(_interactiveObject);
        // True only while the active processor works on this very object in a state before
        // Animating. Without an active processor the pattern fails and the flag is false.
        SelectionOutlineEnabled =
            controller.ActiveProcessor is { State: < InteractionProcessorState.Animating } processor
            && processor.InteractiveObject == _interactiveObject;
    }

    private void OnPreviewChanged(InteractiveObject target, bool reset, ActionContent? content) => RebuildTargets();

    private void OnContentChanged(InteractiveObject target, int index, bool edit) => RebuildTargets();

    private void RebuildTargets()
    {
        _outlineTargets.Clear();
        Collect(Object);
        foreach (var renderer in ForceEnabledRenderers)
        {
            if (!_outlineTargets.Contains(renderer))
                _outlineTargets.Add(renderer);
        }
        // Needed although no flag has changed: a renderer collected just now must get the outline
        // material at once if an outline is already on.
        RefreshOutline();
    }

    /// <summary>
    /// An ignored name or renderer rules out only that node's own sprite, and its children are
    /// still visited. A child with an outline component of its own is skipped with its whole
    /// subtree, so that the two do not both set materials on the same sprites.
    /// </summary>
    private void Collect(SceneObject node)
    {
        var name = node.Name.ToLowerInvariant();
        if (
            !IgnoredNames.Any(name.Contains)
            && node.Get<SpriteRenderer>() is { } renderer
            && !InoredRenderers.Contains(renderer)
        )
            _outlineTargets.Add(renderer);
        foreach (var child in node.Children)
        {
            if (child.Get<InteractiveObjectOutline>() is null)
                Collect(child);
        }
    }

    private void Change(ref bool flag, bool value)
    {
        if (flag == value)
            return;
        flag = value;
        RefreshOutline();
    }

    private void RefreshOutline()
    {
        DrawingOutline = ActiveOutlineEnabled || SelectionOutlineEnabled;
        if (DrawingOutline)
        {
            // The selection material wins when both flags are set. If the chosen one is missing,
            // the renderers keep the material they have.
            if ((SelectionOutlineEnabled ? SelectionOutlineMaterial : ActiveOutlineMaterial) is not { } material)
                return;
            foreach (var renderer in _outlineTargets.Where(renderer => renderer.IsAlive()))
            {
                // Keeps the first entry. When the selection outline follows the active one, the
                // renderer already wears an outline material, and caching that would restore the
                // wrong one later.
                _cachedMaterials.TryAdd(renderer, renderer.Material);
                renderer.Material = material;
            }
            return;
        }
        foreach (var renderer in _outlineTargets.Where(renderer => renderer.IsAlive()))
        {
            if (_cachedMaterials.TryGetValue(renderer, out var original))
                renderer.Material = original;
        }
    }
}
