using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Utilities;
using Zentor.GameFlow.Navigation;

namespace Zentor.UI.Hud;

/// <summary>Hands each request to the elements of a scene's HUD, under a source id of its own.</summary>
public sealed class HUDController : Component
{
    private UIGroup? _hold;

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

    protected override void OnCreate() => _hold = Get<UIGroup>() ?? Object.Add<UIGroup>();

    // While a place is being left or opened, the HUD's buttons take no taps, though they still keep them from the map:
    // the level's popup or the tablet that a tap opened as a conversation closed came up over the transition, on a
    // scene about to go, and what a tap opens as a place comes in stands over what the place shows on arrival.
    protected override void OnLateUpdate() => _hold!.Interactable = !Navigator.Instance.IsLoading;
}
