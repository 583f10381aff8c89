using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Rendering;

/// <summary>Walks the scenes for what a camera sees. Renderers register nowhere, so undrawn frames pay nothing for them.</summary>
internal sealed class DrawListBuilder(List<Camera> cameras)
{
    private readonly SortingLayers _layers = SortingLayers.Current;
    private readonly List<DrawList> _lists = [];
    private readonly List<SceneObject> _leftOut = [];
    private int _listsInUse;

    /// <summary>The sorted list, which is valid until the next call.</summary>
    public DrawList Build(SceneObject? subject)
    {
        var listsInUseBefore = _listsInUse;
        _listsInUse = 0;
        _leftOut.Clear();
        var world = NextList();
        if (subject is not null)
            Collect(subject, world);
        else
            CollectScenes(world);

        for (var i = 0; i < _listsInUse; i++)
            _lists[i].Entries.Sort();
        // The lists that a busier frame needed would otherwise keep the renderers of a scene long unloaded, and so all
        // of that scene.
        for (var i = _listsInUse; i < listsInUseBefore; i++)
            _lists[i].Clear();
        return world;
    }

    private void CollectScenes(DrawList world)
    {
        foreach (var camera in cameras)
        {
            if (camera.Subject is { } subject)
                _leftOut.Add(subject);
        }
        CollectAll(Stage.KeptScene.Roots, world);
        var scenes = Stage.Scenes;
        for (var i = 0; i < scenes.Count; i++)
            CollectAll(scenes[i].Roots, world);
    }

    private void CollectAll(IReadOnlyList<SceneObject> objects, DrawList list)
    {
        for (var i = 0; i < objects.Count; i++)
            Collect(objects[i], list);
    }

    private void Collect(SceneObject target, DrawList list)
    {
        if (!target.ActiveSelf || _leftOut.Contains(target))
            return;
        // The first screen root and the first sorting group of the object, looked for in one pass.
        var components = target.ComponentSpan;
        SortingGroup? group = null;
        foreach (var component in components)
        {
            if (component is IScreenSpaceRoot screenRoot)
            {
                CollectSceneLayers(screenRoot.SceneLayers, list);
                return;
            }
            group ??= component as SortingGroup;
        }

        if (group is { Enabled: true })
        {
            var members = NextList();
            list.Add(group, _layers.RankOf(group.SortingLayer), group.SortingOrder, members);
            list = members;
        }

        foreach (var component in components)
        {
            if (component is Renderer { Enabled: true } renderer)
                list.Add(renderer, _layers.RankOf(renderer.SortingLayer), renderer.SortingOrder);
            else if (component is SpriteMask { Enabled: true, Sprite: not null } mask)
                list.Masks.Add(mask);
        }
        CollectAll(target.Children, list);
    }

    private void CollectSceneLayers(IReadOnlyList<ISortedOverlay> layers, DrawList list)
    {
        for (var i = 0; i < layers.Count; i++)
            list.Add((Component)layers[i], _layers.RankOf(layers[i].SortingLayer), layers[i].SortingOrder);
    }

    private DrawList NextList()
    {
        if (_listsInUse == _lists.Count)
            _lists.Add(new DrawList());
        var list = _lists[_listsInUse++];
        list.Clear();
        return list;
    }
}
