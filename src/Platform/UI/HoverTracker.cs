/*
 * Compares the pointer's target with the objects hovered so far and sends only the differences.
 * Update first sends exits, children before parents, then Enter adds new ancestors from the top
 * down. Moving between two buttons of one panel therefore leaves the panel hovered.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.UI;

/// <summary>Tells objects, and their ancestors, when the pointer comes over them and when it leaves.</summary>
internal sealed class HoverTracker
{
    private readonly List<SceneObject> _hovered = [];

    public void Update(PointerEvent pointer)
    {
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var node = _hovered[i];
            if (pointer.Target?.IsWithin(node) == true)
                continue;
            _hovered.RemoveAt(i);
            Handlers.Send<IPointerExitHandler>(node, pointer, static (handler, e) => handler.OnPointerExit(e));
        }
        Enter(pointer.Target, pointer);
    }

    private void Enter(SceneObject? node, PointerEvent pointer)
    {
        // Recursion ends at the root or at the first ancestor already hovered.
        if (node is null || _hovered.Contains(node))
            return;
        Enter(node.Parent, pointer);
        _hovered.Add(node);
        Handlers.Send<IPointerEnterHandler>(node, pointer, static (handler, e) => handler.OnPointerEnter(e));
    }
}
