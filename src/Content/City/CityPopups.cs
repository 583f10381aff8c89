using Zentor.City.Buildings;
using Zentor.Content.City.Scenery;
using Zentor.Content.UI;
using Zentor.UI.Notices;

namespace Zentor.Content.City;

using static Zentor.Content.UI.Kit;

/// <summary>What the town says when the player has restored all of it.</summary>
internal sealed class CityPopups : IUIArea
{
    public void AddTo(UICatalog catalog) => catalog.AddPopup(EndContentBuildingView.PopupName, EndContent);

    private static GenericPopup EndContent() =>
        Popup<GenericPopup>(popup =>
                Panel(
                    Ribbon("city/end_content/title"),
                    CloseButton(),
                    Inset(Icon(TownPlots.Site.Restored.Name).Sized(440f, 300f)),
                    Label("city/end_content/text"),
                    Footer(GreenButton("common/ok", popup.Close))
                )
            )
            .With(Architect("joy"));
}
