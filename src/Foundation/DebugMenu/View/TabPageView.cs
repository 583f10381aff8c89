/*
 * Setting Model rebuilds the page, with one copy of groupTemplate for each group, and each copy
 * then builds its own rows. MenuView assigns the model when a tab becomes active and checks
 * CloseRequested on each update.
 */
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Scenes;

namespace Quorvel.DebugMenu.View;

/// <summary>The page of one tab: a block for each of its groups.</summary>
public sealed class TabPageView : Component
{
    private readonly List<GroupView> groupViews = [];
    private TabModel? model;

    public SceneObject groupsContainer { get; set; } = null!;

    public GroupView groupTemplate { get; set; } = null!;

    [NotCopied]
    public TabModel? Model
    {
        get => model;
        set
        {
            model = value;
            Refresh();
        }
    }

    public IReadOnlyList<GroupView> GroupViews => groupViews;

    /// <summary>Whether an item of the page has run and wants the menu closed.</summary>
    [NotCopied]
    public bool CloseRequested
    {
        // The flag is set in ItemView.HandleClick and read upwards through the groups; MenuView
        // then writes false, which travels down to the rows so that one click raises one request.
        get => groupViews.Exists(group => group.CloseRequested);
        set
        {
            foreach (var group in groupViews)
                group.CloseRequested = value;
        }
    }

    public void Refresh()
    {
        foreach (var group in groupViews)
            group.Object.Destroy();
        groupViews.Clear();
        if (model is null)
            return;

        // Sorted by falling priority, with ties in creation order: priorities 0, 100000, 0 show as
        // second, first, third.
        foreach (var group in MenuView.ByPriority(model.Groups, group => group.Priority))
        {
            var view = groupTemplate.Instantiate(groupsContainer);
            view.Object.SetActive(true);
            view.Model = group;
            groupViews.Add(view);
        }
    }

    protected override void OnCreate() => groupTemplate.Object.SetActive(false);
}
