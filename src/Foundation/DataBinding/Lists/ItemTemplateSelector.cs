using Quorvel.Platform.Scenes;
using Quorvel.Utilities;

namespace Quorvel.DataBinding.Lists;

/// <summary>Chooses an item's template by the short name of the item's class.</summary>
public class ItemTemplateSelector
{
    public Dictionary_String_SceneObject Templates { get; set; } = [];

    public virtual ItemTemplate? SelectTemplate(object? item, SceneObject container) =>
        item is not null && Templates.TryGetValue(item.GetType().Name, out var template)
            ? new ItemTemplate(template)
            : null;
}
