using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Notices;

/// <summary>A popup with no behaviour of its own: its template says what it shows and what its buttons do.</summary>
public sealed class GenericPopup : PopupController;
