/*
 * Setting Model titles the block and rebuilds its rows. Each item gets a copy of the template
 * registered for its type, placed in itemsContainer and then handed the item. A row that has run
 * raises its own CloseRequested; this view merges those flags for the page that holds it, and
 * passes the reset back down to the rows.
 */
using Quorvel.DebugMenu.Model;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Quorvel.DebugMenu.View;

/// <summary>A titled block with a row for each item of a group.</summary>
public sealed class GroupView : Component
{
    private readonly List<ItemView> items = [];
    private GroupModel? groupModel;

    public List<ItemViewReference> itemViews { get; set; } = [];

    public Label titleLabel { get; set; } = null!;

    public SceneObject itemsContainer { get; set; } = null!;

    [NotCopied]
    public GroupModel? Model
    {
        get => groupModel;
        set
        {
            groupModel = value;
            Refresh();
        }
    }

    public IReadOnlyList<ItemView> Items => items;

    [NotCopied]
    public bool CloseRequested
    {
        get => items.Exists(item => item.CloseRequested);
        set
        {
            foreach (var item in items)
                item.CloseRequested = value;
        }
    }

    public void Refresh()
    {
        if (groupModel is not null)
            titleLabel.Text = groupModel.Name;
        RefreshItems();
    }

    public void RefreshItems()
    {
        // The old rows go first, so a second refresh replaces them instead of adding to them, and
        // a null model leaves the block empty.
        foreach (var item in items)
            item.Object.Destroy();
        items.Clear();
        if (groupModel is null)
            return;

        foreach (var item in groupModel.Items)
        {
            // An item whose type has no entry is logged and skipped, so Items can be shorter than
            // the group's list and positions may differ.
            if (FindTemplate(item) is not { } template)
            {
                EngineLog.Warning($"Failed to find template for item \"{item.Name}\"");
                continue;
            }
            var row = template.Instantiate(itemsContainer);
            // OnCreate switches the templates off, so each copy is switched on explicitly.
            row.Object.SetActive(true);
            row.Model = item;
            items.Add(row);
        }
    }

    public ItemView? FindTemplate(ItemModel item) => itemViews.Find(entry => entry.Type == item.Type)?.View;

    protected override void OnCreate()
    {
        foreach (var entry in itemViews)
            entry.View.Object.SetActive(false);
    }
}
