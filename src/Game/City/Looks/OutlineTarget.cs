using Quorvel.Platform.Scenes;

namespace Zentor.City.Looks;

/// <summary>Something that can be drawn with one of several outlines.</summary>
public abstract class OutlineTarget : Component
{
    public abstract void EnableOutline(int type);

    public abstract void DisableOutline();
}
