/*
 * Builds the scene on which the cutscene manager is tested and hands its parts out as properties.
 * The constructor goes from the outside in: the game with or without a UI, the HUD, the fade, the
 * actor and the director with its timeline, and last the manager that is given the director and
 * the fade. Tests step Game, call Manager and read the rest; disposing the stage ends the game.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Story.Cutscenes;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Tests.UI;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Tests.Story.Cutscenes;

/// <summary>A scene with a UI, a HUD, a screen fade and one cutscene "intro", which moves an actor for two seconds.</summary>
internal sealed class CutsceneStage : IDisposable
{
    public const float Seconds = 2f;

    public CutsceneStage(bool withUI = true)
    {
        if (withUI)
        {
            UI = new UIStage();
            Register(CutsceneManager.PopupName, new SceneObject("Skip").Add(new CutscenePopup { EnableSound = false }));
        }
        // A UI stage brings its own game, so a headless one is made only when there is no UI.
        Game = UI?.Game ?? new HeadlessGame();
        var hud = SceneObject.Create("HUD").Add<HUDController>();
        // The two elements start out opposite, one hidden and one shown, so a cutscene that takes
        // the screen has to flip both.
        Letterbox = AddHudElement(hud, HUDElementType.Letterbox, hiddenByDefault: true);
        Coins = AddHudElement(hud, HUDElementType.CoinsCounter, hiddenByDefault: false);

        var root = SceneObject.Create("Scene");
        Fade = root.AddChild("Fade")
            .Add(new ScreenFadeController { OverlayImage = root.AddChild("Overlay").Add<Image>() });
        Fade.ResetColor();
        Actor = root.AddChild("Actor");
        // The child's name is the one tests pass to Play.
        Director = root.AddChild("intro").Add(new CutsceneDirector { Timeline = new TimelineAsset() });
        var walk = Director.Timeline!.Add(new AnimationTrack { Name = "Walk" });
        // The keys run from x 0 at the start to x 10 at two seconds, five units a second, so the
        // position tells the time.
        walk.Add(
            new AnimationPlayableAsset { Clip = Clip("walk").Move("", (0f, 0f, 0f), (Seconds, 10f, 0f)) },
            0d,
            Seconds
        );
        // The track gets its target from the director; unbound, it would have no actor to move.
        Director.Bind(walk, Actor);
        Manager = root.Add(new CutsceneManager { CutsceneDirectors = [Director], ScreenFade = Fade });
    }

    public UIStage? UI { get; }

    public HeadlessGame Game { get; }

    public ScreenFadeController Fade { get; }

    public SceneObject Actor { get; }

    public CutsceneDirector Director { get; }

    public CutsceneManager Manager { get; }

    public HUDElement Letterbox { get; }

    public HUDElement Coins { get; }

    /// <summary>
    /// Null both when the popup is closed and when the stage has no UI.
    /// </summary>
    public CutscenePopup? SkipPopup =>
        UI?.Controller.ActivePopups.Select(entry => entry.Popup).OfType<CutscenePopup>().FirstOrDefault();

    /// <summary>
    /// Needs a stage with a UI. Every opening gets the same template object.
    /// </summary>
    public void Register(string name, PopupController template) =>
        UI!.Controller.PopupCollection.Popups.Add(new PopupObject(name, () => template));

    public void Dispose() => Game.Dispose();

    private static HUDElement AddHudElement(HUDController hud, HUDElementType type, bool hiddenByDefault)
    {
        var element = hud.Object.AddChild(type.ToString()).Add(new HUDElement { HiddenByDefault = hiddenByDefault });
        hud.HUDElements[type] = element;
        return element;
    }
}
