using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Lists;

/// <summary>What both kinds of list share: copies of a template view in a container, with separators between them.</summary>
public abstract class ListContainer<TView, TItem> : Component
    where TView : Component, IContainerItemTemplate<TItem>
{
    private bool _cleared;

    public TView Template { get; set; } = null!;

    /// <summary>The parent of the views; the list's own object when there is none.</summary>
    public SceneObject? Container { get; set; }

    public UIRect? Separator { get; set; }

    /// <summary>Removes the container's placeholder children before the first fill.</summary>
    public bool ClearOnAwake { get; set; }

    private SceneObject Parent => Container ?? Object;

    public void ClearIfNeed()
    {
        if (ClearOnAwake && !_cleared)
            Parent.DestroyChildren();
        _cleared = true;
    }

    protected override void OnCreate() => ClearIfNeed();

    protected virtual void HandleCreatedView(TView view) { }

    protected virtual void HandleDestroyingView(TView view) { }

    protected TView CreateView(TItem item)
    {
        var view = Template.Instantiate(Parent);
        view.Setup(item);
        HandleCreatedView(view);
        return view;
    }

    protected void DestroyView(TView view)
    {
        HandleDestroyingView(view);
        view.Object.Destroy();
    }

    protected UIRect? CreateSeparator() => Separator?.Instantiate(Parent);
}
