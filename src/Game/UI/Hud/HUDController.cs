using Quorvel.Platform.Scenes;
using Quorvel.Utilities;

namespace Zentor.UI.Hud;

/// <summary>Hands each request to the elements of a scene's HUD, under a source id of its own.</summary>
public sealed class HUDController : Component
{
    public Dictionary<HUDElementType, HUDElement?> HUDElements { get; } = [];

    /// <returns>The source id, for <see cref="ResetState"/>.</returns>
    public int ApplyState(HUDElementType show, HUDElementType hide, HUDElementType locked, bool immediately = false)
    {
        var id = Toolbox.Rand();
        foreach (var (type, element) in HUDElements)
        {
            if (!element.IsAlive() || !element.Enabled)
                continue;

            if ((show & type) != 0)
                element.SetFlag(id, HUDElement.StateFlag.Show, immediately);
            else if ((hide & type) != 0)
                element.SetFlag(id, HUDElement.StateFlag.Hide, immediately);
            if ((locked & type) != 0)
                element.SetFlag(id, HUDElement.StateFlag.Lock, immediately);
        }
        return id;
    }

    public void ResetState(int id, bool immediately = false)
    {
        foreach (var element in HUDElements.Values)
            element.OrNull()?.ResetFlag(id, immediately);
    }
}
