using Quorvel.DataBinding.Lists;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Utilities;
using Zentor.Board.Model.Boosters;
using Zentor.Content.Match.Goals;
using Zentor.Content.Offers;
using Zentor.Content.UI;
using Zentor.Content.UI.Hud;
using Zentor.GameFlow.Match;
using Zentor.GameFlow.Match.Hud;
using Zentor.GameFlow.Match.Pets;
using Zentor.GameFlow.Match.Presentation;
using Zentor.LiveOps.Events;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Items;
using Zentor.UI.Flying;
using Zentor.UI.Hud;
using Zentor.UI.Match;

namespace Zentor.Content.Match.Hud;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>
/// The interface of a level. Add the <see cref="Root"/>'s object to the scene, give the engine its <see cref="Hosts"/>,
/// and then <see cref="Connect"/> it to the rig.
/// </summary>
public sealed class MatchHud
{
    private const float SlideSeconds = 0.45f;
    private const string Left = "Left";
    private const string Right = "Right";

    private static readonly Padding BoardMargin = new(
        InfoPanelWidget.Width + 14f,
        24f,
        BoosterWidgets.ColumnWidth + 40f,
        24f
    );

    private static readonly AnimationClip SlideIn = Slide(ZentorMatchUI.ShowClip, from: 1f, to: 0f, Ease.OutBack);
    private static readonly AnimationClip SlideOut = Slide(ZentorMatchUI.HideClip, from: 0f, to: 1f, Ease.InBack);

    private readonly InputPanel _input = Layer("Input Panel").Having(new NonDrawingGraphic()).Add<InputPanel>();

    public MatchHud(UnlockQueue unlocks, PetCollectionObject pets)
    {
        UI = Box("Match UI").Add(CreatePort());
        UI.InfoPanel = InfoPanelWidget.Build(UI, pets, out var goalsPanel);
        UI.BoostersPanel = BoosterWidgets.Panel(UI, unlocks, out var boostersPanel);
        UI.Object.Add(new MatchThemeHandler { GoalsPanel = goalsPanel, BoostersPanel = boostersPanel });
        UI.BoardPanel = Box("Board Panel").Stretched(BoardMargin).Having(new RectSizeListener()).Require<UIRect>();
        UI.UI = Layer("HUD", Layer(Left, UI.InfoPanel), Layer(Right, Controls()));
        UI.UIAnimator = UI.UI.Animate(SlideIn, SlideOut);

        Root.Add(_input, UI.BoardPanel, UI.UI, BoardFlights.Build(UI), UI);
        AddCounters();
        ReceiveBoosters();
    }

    public UIRoot Root { get; } = new();
    public ZentorMatchUI UI { get; }

    /// <summary>The objects that carry the engine's UI and input ports.</summary>
    public SceneObject[] Hosts => [UI.Object, _input.Object];

    /// <param name="scenery">The picture behind the board, which a level may replace with its own.</param>
    public void Connect(Scene scene, MatchRig rig, SpriteRenderer scenery)
    {
        (UI.Cam, UI.Engine, UI.BackgroundImage) = (rig.Camera, rig.Engine, scenery);
        UI.BoardConfig = rig.Engine.MatchDependencies.BoardConfigProvider;
        UI.Fader = BoardVeils.AddFader(scene, rig);
        UI.Background = BoardVeils.AddDusk(scene, scenery);
    }

    private static AnimationClip Slide(string name, float from, float to, Ease ease)
    {
        const float away = InfoPanelWidget.Width + 100f;
        return Clip(name)
            .Position(Left, (0f, -away * from, 0f), (SlideSeconds, -away * to, 0f, ease))
            .Position(Right, (0f, away * from, 0f), (SlideSeconds, away * to, 0f, ease));
    }

    private ZentorMatchUI CreatePort() =>
        new()
        {
            ConfigProvider = new ConfigProviderObject(),
            GoalsConfig = GoalIcons.Config,
            PlayController = AssetLibrary.Require<PlayController>(PlayController.AssetPath),
            Canvas = Root.Object.Require<Canvas>(),
            UIController = Root.Controller,
            FlyingObjectsDispatcher = Root.Dispatcher,
            HelpingHandManager = Root.Object.Add<HelpingHandMatchManager>(),
        };

    // The blocker lies over what comes before it, and so spares the skip button. That button stands at the bottom left,
    // since the final blow's bonuses fill the chest at the bottom right while it is up.
    private SceneNode[] Controls() =>
        [
            UI.BoostersPanel,
            HudWidgets
                .Settings()
                .Pinned(
                    Anchor.TopRight,
                    -(BoosterWidgets.ColumnWidth - 112f) / 2f - Metrics.Gap,
                    -Metrics.ScreenMargin
                ),
            UI.ZentoryChestIcon = ChestIcon
                .Create()
                .Pinned(Anchor.BottomRight, -(BoosterWidgets.ColumnWidth - 150f) / 2f - Metrics.Gap, 12f),
            UI.UIInteractionBlocker = Layer("Interaction Blocker").Having(new HitArea()).Hidden(),
            UI.SkipButton = TextButton(Hue.Blue, "match/skip", width: 232f, height: 96f)
                .Pinned(Anchor.BottomLeft, 18f, Metrics.ScreenMargin)
                .Hidden(),
        ];

    /// <summary>
    /// The town's counters, which come out only while a popup asks for them. They stand in a row beside the tip of the
    /// level's ribbon, at the town's pitch and height, rather than at the town's places, which lie under the ribbon.
    /// </summary>
    private void AddCounters()
    {
        (HUDElementType Type, SceneObject Counter, string Sound, ItemType[] Items)[] counters =
        [
            (HUDElementType.CoinsCounter, HudWidgets.Coins(), "coin_added", [ItemType.Coins]),
            (HUDElementType.CrystalsCounter, HudWidgets.Crystals(), "crystal_added", [ItemType.Crystals]),
            (HUDElementType.LivesCounter, HudWidgets.Lives(), "reward", [ItemType.Life, ItemType.InfinityLives]),
        ];
        foreach (var (index, (type, counter, sound, items)) in counters.Index())
        {
            var element = CityHud.InSlot<HUDElement>(type, _ => counter);
            var frame = element.Object.Require<UIRect>();
            frame.AnchoredPosition = frame.AnchoredPosition with
            {
                X = InfoPanelWidget.Width + Metrics.Gap + index * CityHud.CounterPitch,
            };
            element.HiddenByDefault = true;
            Root.Add(type, element).Receive(type, counter.Find(HudWidgets.EmblemName)!, sound, items);
        }
    }

    private void ReceiveBoosters()
    {
        Root.Dispatcher.DefaultTarget = new FlyingTarget { Transform = UI.InfoPanel.MovesTarget.Object };
        Root.Dispatcher.ItemTargets.AddRange(
            BoosterWidgets.Items.Select(item => new ItemFlyingTarget
            {
                ItemType = item,
                Target = new FlyingTarget
                {
                    Transform = UI.BoostersPanel.BoostersButtons[item.AsBooster()!.Value].Object,
                },
            })
        );
    }
}
