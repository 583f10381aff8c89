/*
 * Keeps three things in step as edit mode starts and ends: the scope that clears the HUD around
 * this button, the runtime's BuildingEditMode flag, and the scene's IEditModeHandler components.
 * Every change goes through ReplaceScope, where a null scope means that edit mode is off. The
 * button appears only once the active profile has edit mode unlocked, whatever the HUD's sources
 * request.
 */
using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;

namespace Zentor.UI.Hud.Buildings;

/// <summary>The button that takes a building's scene into edit mode and out again.</summary>
public sealed class EditModeButtonController : HUDElement
{
    /// <summary>The first building, where a tutorial introduces edit mode. Entering any other unlocks it.</summary>
    private const string FirstBuildingId = "cafe_01";

    private HUDScope? _editModeScope;

    public void RefreshElement() => Refresh(immediately: false);

    public void ToggleEditMode()
    {
        if (StateManager.Runtime.BuildingEditMode)
            DisableEditMode();
        else
            EnableEditMode();
    }

    public void EnableEditMode()
    {
        // Must precede the scope: while the profile is locked, ModifyShouldShow turns down even an
        // explicit request to show the button.
        Unlock();
        var coins = StaticPreferences.IsNewMeta ? HUDElementType.None : HUDElementType.CoinsCounter;
        ReplaceScope(new HUDScope(show: HUDElementType.EditModeButton | coins, hide: HUDElementType.All));
    }

    public void DisableEditMode() => ReplaceScope(null);

    protected override void OnCreate()
    {
        // Without a building screen the pattern does not match, and nothing is unlocked.
        if (Stage.Find<IBuildingScreen>() is { BuildingId: not FirstBuildingId })
            Unlock();
    }

    protected override bool ModifyShouldShow(bool value) =>
        value && ProfileManager.Instance.ActiveProfile.EditModeUnlocked;

    private static void Unlock()
    {
        var profile = ProfileManager.Instance.ActiveProfile;
        if (profile.EditModeUnlocked)
            return;

        profile.EditModeUnlocked = true;
        ProfileManager.Instance.Save();
    }

    private void ReplaceScope(HUDScope? scope)
    {
        _editModeScope?.Dispose();
        _editModeScope = scope;

        // The flag is set before the handlers are told, so one that reads it sees the new state.
        var isEditing = StateManager.Runtime.BuildingEditMode = scope is not null;
        Stage.FindAll<IEditModeHandler>().ForEach(handler => handler.OnEditModeChanged(isEditing));
    }
}
