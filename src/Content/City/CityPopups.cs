using Quorvel.Platform.UI;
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
                    SitePicture(),
                    Label("city/end_content/text"),
                    Footer(GreenButton("common/ok", popup.Close))
                )
            )
            .With(Architect("joy"));

    /// <summary>
    /// The fenced building site where the town's content ends, which the town's and the journal's "Coming Soon" both
    /// show: nothing is drawn yet of what will stand there.
    /// </summary>
    internal static Image SitePicture() => Inset(Icon(TownPlots.Site.Restored.Name).Sized(440f, 300f)).Named("Site");
}
