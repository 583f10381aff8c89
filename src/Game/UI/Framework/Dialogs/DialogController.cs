using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Framework.Dialogs;

/// <summary>A popup that holds the pages of a conversation.</summary>
public class DialogController : PopupController
{
    public const string PagesKey = "pages";

    public DialogPage[] Pages { get; set; } = [];

    public override void Init(PopupArgs? args) =>
        Pages = args?.Get<DialogPage[]>(PagesKey) ?? [new DialogPage("NO TEXT")];
}
