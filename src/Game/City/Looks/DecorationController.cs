using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.UI.Hud.Buildings;

namespace Zentor.City.Looks;

/// <summary>
/// Shows the adornments under an object once what they wait for is done, and puts them away while the building is in
/// edit mode.
/// </summary>
public sealed class DecorationController : Component, IEditModeHandler
{
    private InteractiveObject? _interactiveObject;

    public void EnableDecorations()
    {
        foreach (var adornment in Object.GetAllInChildren<DynamicAdornment>(includeInactive: true))
        {
            if (adornment.CanBeEnabled())
                adornment.Object.SetActive(true);
        }
    }

    public void DisableDecorations()
    {
        foreach (var adornment in Object.GetAllInChildren<DynamicAdornment>(includeInactive: true))
            adornment.Object.SetActive(false);
    }

    public void OnEditModeChanged(bool isEditing)
    {
        if (isEditing)
            DisableDecorations();
        else
            EnableDecorations();
    }

    protected override void OnCreate()
    {
        _interactiveObject = Get<InteractiveObject>();
        EnableDecorations();
    }

    protected override void OnEnable() => _interactiveObject?.Loaded += OnLoaded;

    protected override void OnDisable() => _interactiveObject?.Loaded -= OnLoaded;

    private void OnLoaded(InteractiveObject target) => EnableDecorations();
}
