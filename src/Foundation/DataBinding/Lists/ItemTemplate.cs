using Quorvel.Platform.Scenes;

namespace Quorvel.DataBinding.Lists;

/// <summary>Makes the view for an item of a list.</summary>
public class ItemTemplate(Func<SceneObject> factory)
{
    /// <summary>Views are copies of this object, or of the object that carries this component.</summary>
    public ItemTemplate(SceneNode template)
        : this(() => template.Object.Instantiate()) { }

    public virtual SceneObject Create() => factory();
}
