using Quorvel.Locales.Localizers;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.GameFlow.Downloads;

/// <summary>Covers the screen with a line of text while the player waits, as for the store.</summary>
public sealed class FullScreenLoadingPopup : PopupController
{
    public const string PopupName = "full_screen_loading";

    /// <summary>The argument with the text's key.</summary>
    public const string TextKey = "text";

    public TextLocalizer Localizer { get; set; } = null!;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        if (args?.Get<string>(TextKey) is { } key)
            Localizer.SetKey(key);
    }
}
