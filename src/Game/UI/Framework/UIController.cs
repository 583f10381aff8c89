/*
 * Opens dialogues, tooltips and context menus along one path: copy a template into its container,
 * initialise the copy, then show it, as ShowPopup does for popups. Dialogues and tooltips are
 * looked up by style, and an unknown style throws an ArgumentException; context menus share a
 * single template. Dialogues are tracked in ActiveDialogs, whereas open tooltips are found by
 * looking through the children of TooltipContainer. CloseAll also works from the containers, so it
 * reaches only what hangs directly beneath them.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.UI.Framework.Dialogs;
using Zentor.UI.Framework.Highlighting;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Framework;

/// <summary>A scene's manager of popups, dialogues, tooltips and context menus.</summary>
public sealed partial class UIController : Component
{
    /// <summary>Keeps one shade on screen, however many popups are stacked.</summary>
    public bool AutoManageBackShade { get; set; }

    public PopupCollection PopupCollection { get; set; } = new();

    public DialogCollection DialogStyles { get; set; } = new();

    public TooltipCollection TooltipCollection { get; set; } = new();

    public ContextMenuController ContextMenuTemplate { get; set; } = null!;

    public SceneObject? PopupContainer { get; set; }

    public SceneObject? DialogContainer { get; set; }

    public SceneObject? TooltipContainer { get; set; }

    public SceneObject? ContextMenuContainer { get; set; }

    public UIHighlighter Highlighter { get; set; } = null!;

    /// <summary>
    /// A dialogue stays listed while it is closing and leaves on its Closed event, unlike
    /// ActivePopups, which drops a popup as soon as it begins to close.
    /// </summary>
    public List<DialogController> ActiveDialogs { get; set; } = [];

    public DialogController ShowDialog(string text, string style, PopupArgs? args = null) =>
        ShowDialog([new DialogPage(text)], style, args);

    public DialogController ShowDialog(DialogPage[] pages, string style, PopupArgs? args = null)
    {
        var dialog = CreateDialog(style);
        dialog.Init((args ?? new PopupArgs()).Add(DialogController.PagesKey, pages));
        dialog.Show();
        // The dialogue may have closed by the time Show returns. Only a later Closed event takes
        // an entry out of the list, so a dialogue that is already closed must not be added.
        if (dialog.State != PopupState.Closed)
        {
            ActiveDialogs.Add(dialog);
            dialog.Closed += () => ActiveDialogs.Remove(dialog);
        }
        return dialog;
    }

    public TooltipController ShowTooltip(TooltipRect rect, string? text, string style, PopupArgs? args = null) =>
        OpenTooltip(rect, style, args, tooltip => tooltip.Text.Text = text ?? "");

    /// <summary>Shows a tooltip whose text is read again every frame.</summary>
    public TooltipController ShowTooltip(TooltipRect rect, Func<string> text, string style, PopupArgs? args = null) =>
        OpenTooltip(rect, style, args, tooltip => tooltip.TextGetter = text);

    public ContextMenuController ShowContextMenu(Vector2 screenPosition, ContextMenuVariant[] variants)
    {
        var menu = ContextMenuTemplate.Instantiate(ContextMenuContainer);
        menu.Init(variants);
        // Placed before Show, so that the menu opens where it was asked for; z is fixed at 0.
        menu.Object.Position = new Vector3(screenPosition, 0f);
        menu.Show();
        return menu;
    }

    /// <summary>Whether a tooltip is open and has not begun to close.</summary>
    public bool IsTooltipOpen
    {
        get
        {
            if (TooltipContainer is not { } container)
                return false;
            var tooltips = container.Children;
            for (var i = 0; i < tooltips.Count; i++)
            {
                // A child without a TooltipController gives null, which does not match the
                // pattern, so it is passed over.
                if (tooltips[i].Get<TooltipController>() is { IsClosed: false })
                    return true;
            }
            return false;
        }
    }

    /// <summary>Leaves alone the dialogues, and popups that were opened under a container of their own.</summary>
    public void CloseAll(bool immediately = false)
    {
        CloseChildren<PopupController>(PopupContainer, immediately);
        CloseChildren<TooltipController>(TooltipContainer, immediately);
        CloseChildren<ContextMenuController>(ContextMenuContainer, immediately);
    }

    private static void CloseChildren<T>(SceneObject? container, bool immediately)
        where T : ShadedView
    {
        // Walks a snapshot, because closing a view may change the container's children during the
        // loop, and OrNull skips a child destroyed since the snapshot was taken. A null container
        // gives an empty list.
        foreach (var child in container?.Children.ToList() ?? [])
            child.OrNull()?.Get<T>()?.Close(immediately);
    }

    private DialogController CreateDialog(string style) =>
        DialogStyles.Find(style)?.Instantiate(DialogContainer)
        ?? throw new ArgumentException($"Unknown dialog style \"{style}\".", nameof(style));

    private TooltipController OpenTooltip(
        TooltipRect rect,
        string style,
        PopupArgs? args,
        Action<TooltipController> setText
    )
    {
        var tooltip =
            TooltipCollection.Find(style)?.Instantiate(TooltipContainer)
            ?? throw new ArgumentException($"Unknown tooltip style \"{style}\".", nameof(style));
        // Size, place, arguments and text are all set before Show, so the tooltip never opens half
        // configured. The text comes after Init, so it has the last word over whatever Init does
        // to it.
        ConfigureTooltip(tooltip.Object.GetOrAdd<UIRect>(), rect);
        tooltip.Init(args);
        setText(tooltip);
        tooltip.Show();
        return tooltip;
    }

    private static void ConfigureTooltip(UIRect tooltip, TooltipRect rect)
    {
        // Size and pivot are taken from the rect only when their flags are set, and otherwise stay
        // as the template has them; the position is always taken.
        if (rect.OverrideSize)
            tooltip.SizeDelta = rect.Size;
        if (rect.OverridePivot)
            tooltip.Pivot = rect.Pivot;
        tooltip.Object.Position = rect.ScreenPosition;
    }
}
