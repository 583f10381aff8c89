using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Framework.Dialogs;

/// <summary>A popup that holds the pages of a conversation.</summary>
/// <remarks>Dormant: it keeps its pages but does not show or turn them yet.</remarks>
public class DialogController : PopupController
{
    public const string PagesKey = "pages";

    public DialogPage[] Pages { get; set; } = [];

    public override void Init(PopupArgs? args) =>
        Pages = args?.Get<DialogPage[]>(PagesKey) ?? [new DialogPage("NO TEXT")];
}
