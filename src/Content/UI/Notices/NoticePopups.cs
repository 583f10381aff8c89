/*
 * Registers the popups that tell the player one thing, and builds each on demand. AddTo gives the
 * catalog factories, not finished popups. Each factory sets up its popup inside the callback of
 * Popup, returns the content from there, and chains on what concerns the popup as a whole, such as
 * HUD rules. The play-level hint is the one with moving parts: its show clip reaches its children
 * by path and starts the character's message.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Tweens;
using Zentor.PlayerData.Items;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;
using Zentor.UI.Notices;

namespace Zentor.Content.UI.Notices;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>The small popups, which say one thing and wait.</summary>
internal sealed class NoticePopups : IUIArea
{
    /// <summary>
    /// The paths must match the names given in PlayLevelHint, by Architect and by OverArchitect;
    /// rename one and its track loses its target. The message starts at 0.2, when the fade is
    /// complete but the architect is still rising until 0.35. The clip lasts until 0.5, past its
    /// last key.
    /// </summary>
    private static readonly AnimationClip EnterAndSpeak = Clip(ShadedView.ShowStateName)
        .Alpha("", (0f, 0f), (0.2f, 1f))
        .Move("Body/Hint/Architect", (0f, -160f, 0f), (0.35f, 0f, 0f, Ease.OutQuad))
        .Event<PopupCharacterMessage>("Body/Hint/Message", 0.2f, message => message.Show())
        .Lasting(0.5f);

    /// <summary>
    /// It ends on the value it starts from, so the loop closes without a jump: up 36 by 0.45, back
    /// at 0.9.
    /// </summary>
    private static readonly AnimationClip Nod = Clip("nod")
        .Move("", (0f, 0f, 0f), (0.45f, 0f, 36f), (0.9f, 0f, 0f))
        .Loop();

    public void AddTo(UICatalog catalog)
    {
        catalog.AddPopup("wait_for_click", WaitForClick);
        catalog.AddPopup("screen_fade", ScreenFade);
        catalog.AddPopup("coins_info", CoinsInfo);
        // The old meta sends a player who cannot pay for anything; the new meta's story, one whose next task waits for a
        // win, though the coins for it may be in hand.
        catalog.AddPopup(
            "play_level_tutorial",
            () => PlayLevelHint("popups/play_level_tutorial/text"),
            newMeta: () => PlayLevelHint("popups/play_level_tutorial/win_for_task")
        );
    }

    /// <summary>
    /// The hint is laid straight on the popup without a panel, so it may be 1200 wide where a
    /// panel's content has 656.
    /// </summary>
    private static GenericPopup WaitForClick() =>
        Popup<GenericPopup>(popup =>
            {
                (popup.BackgroundVisible, popup.EnableSound) = (false, false);
                popup.Animate(UIClips.FadeIn, UIClips.FadeOut);
                return Label("popups/wait_for_click/hint", Typography.Overlay, 1200f)
                    .At(Anchor.Bottom, 0f, 72f)
                    .Playing(UIClips.Pulse);
            })
            .Dismissible();

    /// <summary>
    /// The shade is fully opaque, so it hides the screen behind it. The label gets no key: the
    /// popup keeps it, and code supplies the words.
    /// </summary>
    private static ScreenFadePopup ScreenFade() =>
        Popup<ScreenFadePopup>(popup =>
        {
            (popup.BackgroundAlpha, popup.EnableSound, popup.DefaultDuration) = (1f, false, 1.5f);
            popup.Animate(UIClips.FadeIn, UIClips.FadeOut);
            return popup.Text = Text(Typography.OnColor(72f, Palette.Shadow).Wrapping(), 1400f);
        });

    /// <summary>
    /// The rays are 340 wide in a box of 260, so they reach 40 past it on each side while the
    /// column reserves room for the box alone.
    /// </summary>
    private static CoinsInfoPopup CoinsInfo() =>
        Popup<CoinsInfoPopup>(popup =>
                Panel(
                    Ribbon("popups/coins_info/title"),
                    CloseButton(),
                    Box("Coin", Rays(340f), Icon(ItemIcons.ArtOf(ItemType.Coins), 190f)).Sized(260f, 260f),
                    Label("popups/coins_info/text"),
                    Footer(GreenButton("common/ok", popup.Close))
                )
            )
            .Having(new HUDRules { Show = HUDElementType.PlayButton | HUDElementType.CoinsCounter })
            .Dismissible();

    private static IntermediatePopup PlayLevelHint(string text) =>
        Popup<IntermediatePopup>(popup =>
            {
                popup.WaitForPopup = new PopupObject("start_level_unclosable");
                // The bubble is built transparent, and it is the event in this clip that shows it.
                // Under a plain fade the architect would stand there silent.
                popup.Animate(EnterAndSpeak, UIClips.FadeOut);
                return Layer(
                    "Hint",
                    Architect(),
                    CharacterMessages.OverArchitect(text),
                    Icon("ui/tutorial/arrow", 170f).At(Anchor.BottomRight, -252f, 340f).Playing(Nod)
                );
            })
            .Having(new HUDRules { Show = HUDElementType.PlayButton, Hide = HUDElementType.All })
            .Dismissible();
}
