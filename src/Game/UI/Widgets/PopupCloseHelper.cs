using Quorvel.Platform.Scenes;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Widgets;

/// <summary>Closes the popup that it is part of.</summary>
public sealed class PopupCloseHelper : Component
{
    public void TryClose() => GetInParents<PopupController>()?.Close();
}
