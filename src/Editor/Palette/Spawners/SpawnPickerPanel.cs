using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Kinds;
using Zentor.Editor.Library;

namespace Zentor.Editor.Palette.Spawners;

/// <summary>The picker of what a spawner's entry drops and of the blocker around it.</summary>
public sealed class SpawnPickerPanel : Component
{
    public HashSet<PaletteItem> spawnerPickerItems = [];
    public HashSet<PaletteItem> spawnerPickerBlockerItems = [];
    public PaletteItem itemTemplate = null!;
    public IPaletteItemDelegate? itemDelegate;
    public ConstructorResources resources = null!;
    public UIRect FloatingPanel = null!;
    public UIRect BlockerContainer = null!;
    public UIRect ElementsContainer = null!;

    private UIRect? openedFrom;

    public event Action? Closed;

    public M3SpawnKind SelectedKind { get; private set; } = M3SpawnKind.None;

    public M3SpawnKind SelectedBlockerKind { get; private set; } = M3SpawnKind.None;

    /// <summary>Makes one entry per spawnable element, then one per blocker that may be put around one.</summary>
    public void Create(PaletteItem template, IPaletteItemDelegate itemDelegate, ConstructorResources resources)
    {
        (itemTemplate, this.itemDelegate, this.resources) = (template, itemDelegate, resources);
        foreach (var kind in resources.EnumerateSpawnElements())
            spawnerPickerItems.Add(Entry(kind, false, ElementsContainer));
        foreach (var kind in resources.EnumerateSpawnBlockers())
            spawnerPickerBlockerItems.Add(Entry(kind, true, BlockerContainer));
    }

    public void SetSelected(M3SpawnKind spawnKind, M3SpawnKind blockerKind)
    {
        (SelectedKind, SelectedBlockerKind) = (spawnKind, blockerKind);
        foreach (var entry in spawnerPickerItems)
            entry.SetSelected(entry.SpawnKind == spawnKind);
        foreach (var entry in spawnerPickerBlockerItems)
            entry.SetSelected(entry.SpawnKind == blockerKind);
    }

    public PaletteItem? GetBlockerItem(M3SpawnKind kind) =>
        kind == M3SpawnKind.None ? null : spawnerPickerBlockerItems.FirstOrDefault(entry => entry.SpawnKind == kind);

    public void SetPosition(Vector3 position)
    {
        openedFrom = null;
        FloatingPanel.Object.Position = position;
    }

    /// <summary>
    /// Opens the picker beside the row, or below or above it when there is no room at its sides; at the row's place
    /// when it has no rectangle to keep clear.
    /// </summary>
    public void PlaceBeside(SceneObject row)
    {
        if (row.Get<UIRect>() is not { } rect)
        {
            SetPosition(row.Position);
            return;
        }
        openedFrom = rect;
        Place();
    }

    // The floating part stays beside the row that opened it, which may scroll, or where it was put, moved inward as
    // far as it must to be seen whole.
    protected override void OnUpdate()
    {
        if (openedFrom.OrNull() is not null)
        {
            Place();
            return;
        }
        if (FloatingPanel.OrNull() is not { } floating || Object.Get<UIRect>() is not { } bounds)
            return;
        var (inner, outer) = (floating.WorldRect, bounds.WorldRect);
        var shift = new Vector2(
            Inward(inner.X, inner.XMax, outer.X, outer.XMax),
            Inward(inner.Y, inner.YMax, outer.Y, outer.YMax)
        );
        if (shift != Vector2.Zero)
            floating.Object.Position += shift.WithZ(0f);
    }

    private void Place()
    {
        if (
            openedFrom.OrNull() is { } row
            && FloatingPanel.OrNull() is { } floating
            && Object.Get<UIRect>() is { } bounds
        )
            PickerPlacement.Follow(floating, row, bounds);
    }

    /// <summary>How far a span must move to lie within another; a span longer than the other keeps its start inside.</summary>
    public static float Inward(float min, float max, float outerMin, float outerMax) =>
        min < outerMin ? outerMin - min
        : max > outerMax ? Math.Max(outerMax - max, outerMin - min)
        : 0f;

    /// <summary>Hides the picker and lets its listener know, once: the listeners are dropped.</summary>
    public void Close()
    {
        var closed = Closed;
        Closed = null;
        openedFrom = null;
        Object.SetActive(false);
        closed?.Invoke();
    }

    private PaletteItem Entry(M3SpawnKind kind, bool isBlocker, UIRect container)
    {
        var entry = itemTemplate.Instantiate(container.OrNull()?.Object ?? Object);
        (entry.SpawnKind, entry.IsBlockerSpawn, entry.itemDelegate) = (kind, isBlocker, itemDelegate);
        entry.SetSelected(false);
        if (entry.displayedImage.OrNull() is { } image)
            image.Sprite = resources.GetSprite(kind);
        return entry;
    }
}
