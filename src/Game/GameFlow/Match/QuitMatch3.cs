using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.GameFlow.Match;

/// <summary>Asks whether the player really wants to give a level up.</summary>
public sealed class QuitMatch3 : PopupController
{
    private Action? _onQuit;

    public override void Init(PopupArgs? args) => _onQuit = args?.Get<Action>("on_quit");

    public void Continue() => Close();

    public void Quit()
    {
        if (State >= PopupState.Closing)
            return;

        _onQuit?.Invoke();
        Close();
    }
}
