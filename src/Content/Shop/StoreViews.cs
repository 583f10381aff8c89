/*
 * Builds the popup in which a test purchase is confirmed, cancelled or made to end another way.
 * The catalogue is given the builder under StoreSheet's popup name, and each button calls straight
 * into the sheet, which holds the behaviour; only layout and wiring are here.
 */
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Zentor.Content.UI;
using Zentor.StandIns.Store;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Shop;

/// <summary>The test store's sheet: a plain card, so that nobody takes it for a part of the game.</summary>
internal sealed class StoreViews : IUIArea
{
    public void AddTo(UICatalog catalog) => catalog.AddPopup(StoreSheet.PopupName, Sheet);

    /// <summary>
    /// The assignments inside the argument lists place an element on the card and hand it to the
    /// sheet in one step. DeveloperChoices receives the object of the whole row, so the fail and
    /// pending buttons can be reached as one.
    /// </summary>
    private static StoreSheet Sheet() =>
        Popup<StoreSheet>(sheet =>
                Card(
                        Row(Icon("shop/store_bag", 110f), Label("test_store/title", Typography.OnPaper(56f), 520f)),
                        Inset(
                            sheet.TitleText = Text(Typography.Heading.Aligned(Alignment.Left), 480f),
                            sheet.PriceText = Text(Typography.OnPaper(52f).Aligned(Alignment.Right), 200f)
                        ),
                        Label("test_store/notice", width: 760f),
                        Row(BlueButton("common/cancel", sheet.Close), GreenButton("test_store/buy", sheet.Buy)),
                        sheet.DeveloperChoices = Row(
                            TextButton(Hue.Steel, "test_store/fail", sheet.Fail, height: 88f),
                            TextButton(Hue.Steel, "test_store/pending", sheet.LeavePending, height: 88f)
                        ).Object
                    )
                    .Padded(new Padding(56f, 44f, 56f, 52f))
            )
            .AboveTheGame();
}
