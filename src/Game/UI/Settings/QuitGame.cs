using Quorvel.Platform;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Settings;

/// <summary>Asks whether the player really means to quit.</summary>
public sealed class QuitGame : PopupController
{
    public void BackToGame() => Close();

    public void Quit() => Application.Quit();
}
