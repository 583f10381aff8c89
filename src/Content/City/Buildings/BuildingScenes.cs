using Quorvel.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Rendering.Effects;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.City.Buildings;
using Zentor.City.Entities;
using Zentor.City.Icons;
using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.City.Taps;
using Zentor.City.Worlds;
using Zentor.Content.City.Interactions;
using Zentor.Content.Events;
using Zentor.Content.Match;
using Zentor.Content.Story;
using Zentor.Content.Story.Dialogues;
using Zentor.Content.Story.Speech;
using Zentor.Content.UI;
using Zentor.Content.UI.Hud;
using Zentor.Content.UI.Tutorials;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData.Configuration;
using Zentor.Story.Dialogues;
using Zentor.UI.Hud;
using Zentor.UI.Hud.Buildings;
using Zentor.UI.Widgets;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.City.Buildings;

/// <summary>The screens of the buildings that can be entered, in both metas.</summary>
public static class BuildingScenes
{
    public const string CafeScene = "Cafe";
    public const string BakeryScene = "Bakery";
    public const string FishMarketScene = "FishMarket";
    public const string LighthouseScene = "Lighthouse";
    public const string TownHallScene = "TownHall";

    /// <summary>The view's half height, in world units.</summary>
    private const float ViewHalfHeight = 5f;

    private const float IconSize = 140f;

    private const float TagHeight = 52f;

    /// <summary>The size of the coins still to pay, written on the bar over the icon.</summary>
    private const float BarTextSize = 26f;

    /// <summary>
    /// What an old-meta object's icon covers in the building's scene, in world units, from the point that it stands on:
    /// its plate, the price tag under it and the bar over it, at the view's height of 1080 pixels.
    /// </summary>
    internal static Rect IconFootprint(Vector2 anchor) => IconFootprint(anchor, new Vector2(IconWidth, IconHeight));

    /// <summary>The same for any box of that many pixels that stands on the point, as an icon's tap box does.</summary>
    internal static Rect IconFootprint(Vector2 anchor, Vector2 pixels)
    {
        var perUnit = 1080f / (ViewHalfHeight * 2f);
        var (width, height) = (pixels.X / perUnit, pixels.Y / perUnit);
        return new Rect(anchor.X - width / 2f, anchor.Y, width, height);
    }

    /// <summary>
    /// How high an old-meta object's icon may reach in the building's scene, in world units: the counters along the
    /// HUD's top take its upper 176 pixels at the view's height of 1080, and less on a narrower screen.
    /// </summary>
    internal const float IconCeiling = ViewHalfHeight - 176f / (1080f / (ViewHalfHeight * 2f));

    /// <summary>How wide an icon is drawn, its price tag being its widest part, in pixels.</summary>
    private const float IconWidth = IconSize * 1.2f;

    /// <summary>Half the width of the base of an icon's arrow, at the middle of its plate.</summary>
    private const float ArrowWidth = IconSize * 0.2f;

    /// <summary>How tall an icon is drawn, from the tag's lower edge to the bar's upper one, in pixels.</summary>
    private const float IconHeight = IconSize + TagHeight * 2f;

    /// <summary>How wide the price's text may run on its tag, in pixels.</summary>
    internal const float PriceWidth = IconWidth;

    /// <summary>The price on an icon's tag, coins and their mark.</summary>
    internal static Label PriceLabel() => Text(Typography.OnColor(36f, Palette.Shadow), IconSize * 1.6f);

    private const int HeadsOrder = 200;

    /// <summary>Where Ada's shoulders stand: right of the building, beside its keeper, clear of every HUD button.</summary>
    private const float AdaX = 2.3f;

    /// <summary>Where the keeper's shoulders stand, right of Ada.</summary>
    private const float KeeperX = 4.3f;

    /// <summary>Large enough that the faces rise clear of the buttons in the HUD's lower corners.</summary>
    private const float HeadScale = 0.68f;

    /// <summary>Where the heads stand: their shoulders end on the pier, under the corner buttons.</summary>
    private const float HeadsY = -2.37f;

    private static readonly Color OutlineColor = Color.Hex(0xFFF2A6);

    /// <summary>By building id, for each meta.</summary>
    public static IReadOnlyList<Location> Locations { get; } =
    [
        new Location { Name = "cafe_01", SceneName = CafeScene },
        new Location { Name = "cafe_story", SceneName = CafeScene },
        new Location { Name = BakeryInteractions.World, SceneName = BakeryScene },
        new Location { Name = BakeryObjects.World, SceneName = BakeryScene },
        new Location { Name = FishMarketInteractions.World, SceneName = FishMarketScene },
        new Location { Name = FishMarketObjects.World, SceneName = FishMarketScene },
        new Location { Name = LighthouseInteractions.World, SceneName = LighthouseScene },
        new Location { Name = LighthouseObjects.World, SceneName = LighthouseScene },
        new Location { Name = TownHallInteractions.World, SceneName = TownHallScene },
        new Location { Name = TownHallObjects.World, SceneName = TownHallScene },
    ];

    /// <summary>
    /// Ada and Rosa side by side right of the café, Rosa beside the play button, whose level tag would hide her chin. On
    /// the left Ada stood behind the tablet's, the back and the pencil buttons, and right of them her hat would hide the
    /// terrace.
    /// </summary>
    private static readonly Plan Cafe = new(
        CafeScene,
        CafeLayout.Layout,
        CafeObjects.All,
        [new(BuildingHeads.Ada, "characters/architect", AdaX), new(BuildingHeads.Rosa, "characters/rosa", KeeperX)],
        BuildingHeads.Cafe,
        CafeEntities.AddTo
    );

    /// <summary>Ada and Nell where Ada and Rosa stand in the café.</summary>
    private static readonly Plan Bakery = KeptBy(
        BakeryScene,
        BakeryLayout.Layout,
        BakeryObjects.All,
        new(BakeryHeads.Nell, "characters/nell", KeeperX),
        BakeryHeads.Thoughts,
        BakeryInteractions.Stages
    );

    /// <summary>Ada and Bram where Ada and Nell stand in the bakery.</summary>
    private static readonly Plan FishMarket = KeptBy(
        FishMarketScene,
        FishMarketLayout.Layout,
        FishMarketObjects.All,
        new(FishMarketHeads.Bram, "characters/bram", KeeperX),
        FishMarketHeads.Thoughts,
        FishMarketInteractions.Stages
    );

    /// <summary>Ada and Wren where Ada and Bram stand in the fish market, right of the tower.</summary>
    private static readonly Plan Lighthouse = KeptBy(
        LighthouseScene,
        LighthouseLayout.Layout,
        LighthouseObjects.All,
        new(LighthouseHeads.Wren, "characters/wren", KeeperX),
        LighthouseHeads.Thoughts,
        LighthouseInteractions.Stages
    );

    /// <summary>Ada and Otto where Ada and Wren stand at the lighthouse, right of the town hall's wing.</summary>
    private static readonly Plan TownHall = KeptBy(
        TownHallScene,
        TownHallLayout.Layout,
        TownHallObjects.All,
        new(TownHallHeads.Otto, "characters/otto", KeeperX),
        TownHallHeads.Thoughts,
        TownHallInteractions.Stages
    );

    /// <summary>
    /// The plan of a building after the café: Ada and its keeper where Ada and Rosa stand in the café, and the old
    /// meta's stages on its objects, placed by its layout.
    /// </summary>
    private static Plan KeptBy(
        string scene,
        BuildingLayout layout,
        IReadOnlyDictionary<string, Func<SceneObject>> objects,
        HeadPlace keeper,
        IReadOnlyList<BuildingHeads.Thought> thoughts,
        BuildingStages stages
    ) =>
        new(
            scene,
            layout,
            objects,
            [new(BuildingHeads.Ada, "characters/architect", AdaX), keeper],
            thoughts,
            (world, outline, highlight) => CafeEntities.AddTo(world, outline, highlight, stages, layout, objects)
        );

    /// <summary>Registers the scene of each building that can be entered.</summary>
    public static void Register()
    {
        foreach (var plan in (Plan[])[Cafe, Bakery, FishMarket, Lighthouse, TownHall])
            Stage.Register(plan.SceneName, scene => Build(scene, plan));
    }

    public static Location? LocationOf(string buildingId) =>
        Locations.FirstOrDefault(location => location.Name == buildingId);

    /// <summary>
    /// The café: its rubble, terrace, awning and sign, each restored after the one before. In the old meta Ada and Rosa
    /// speak after each stage, saying what comes next, and the sign, the last, ends with the café's completion instead;
    /// in the new meta the café's story speaks, and the flow only counts what is restored.
    /// </summary>
    public static BuildingEntitiesFlow CafeFlow(bool newMeta) =>
        InTurn(
            Cafe,
            newMeta,
            (CafeObjects.Rubble, 2),
            (CafeObjects.Tables, 1),
            (CafeObjects.Awning, 1),
            (CafeObjects.Sign, 0)
        );

    /// <summary>
    /// The bakery: its rubble, then its shutters and cart, then its bench, then its sign. In the old meta Ada and Nell
    /// speak after the rubble's first stage and the shutters, and the sign ends with the bakery's completion; in the new
    /// meta the bakery's story speaks, and the flow only counts what is restored on its bar.
    /// </summary>
    public static BuildingEntitiesFlow BakeryFlow(bool newMeta) =>
        new()
        {
            Entities =
            [
                Entry(Bakery, BakeryObjects.Rubble, stages: 1, silent: newMeta),
                Entry(Bakery, BakeryObjects.Shutters, stages: 1, silent: newMeta, after: BakeryObjects.Rubble),
                Entry(Bakery, BakeryObjects.Cart, stages: 0, silent: newMeta, after: BakeryObjects.Rubble),
                Entry(Bakery, BakeryObjects.Bench, stages: 0, silent: newMeta, after: BakeryObjects.Cart),
                Entry(Bakery, BakeryObjects.Sign, stages: 0, silent: newMeta, after: BakeryObjects.Bench),
            ],
        };

    /// <summary>
    /// The fish market: its rubble, then its stall, nets, lanterns and sign, each after the one before. In the old meta
    /// Ada and Bram speak after the rubble's first stage and the stall, and the sign ends with the fish market's
    /// completion; in the new meta its story speaks, and the flow only counts what is restored on its bar.
    /// </summary>
    public static BuildingEntitiesFlow FishMarketFlow(bool newMeta) =>
        InTurn(
            FishMarket,
            newMeta,
            (FishMarketObjects.Rubble, 1),
            (FishMarketObjects.Stall, 1),
            (FishMarketObjects.Nets, 0),
            (FishMarketObjects.Lanterns, 0),
            (FishMarketObjects.Sign, 0)
        );

    /// <summary>
    /// The lighthouse: its rubble, then its door, railing, vane and lamp, each after the one before. In the old meta Ada
    /// and Wren speak after the rubble's first stage and the door, and the lamp ends with the lighthouse's completion;
    /// in the new meta its story speaks, and the flow only counts what is restored on its bar.
    /// </summary>
    public static BuildingEntitiesFlow LighthouseFlow(bool newMeta) =>
        InTurn(
            Lighthouse,
            newMeta,
            (LighthouseObjects.Rubble, 1),
            (LighthouseObjects.Door, 1),
            (LighthouseObjects.Railing, 0),
            (LighthouseObjects.Vane, 0),
            (LighthouseObjects.Lamp, 0)
        );

    /// <summary>
    /// The town hall: its rubble, then its steps, flowers, flags and clock, each after the one before. In the old meta
    /// Ada and Otto speak after the rubble's first stage and the steps, and the clock ends with the town hall's
    /// completion; in the new meta its story speaks, and the flow only counts what is restored on its bar.
    /// </summary>
    public static BuildingEntitiesFlow TownHallFlow(bool newMeta) =>
        InTurn(
            TownHall,
            newMeta,
            (TownHallObjects.Rubble, 1),
            (TownHallObjects.Steps, 1),
            (TownHallObjects.Flowers, 0),
            (TownHallObjects.Flags, 0),
            (TownHallObjects.Clock, 0)
        );

    /// <summary>Each of the building's entities after the one before, so that no two icons are open at once.</summary>
    /// <param name="entities">Each entity, with how many of its stages have a conversation after them.</param>
    private static BuildingEntitiesFlow InTurn(Plan plan, bool newMeta, params (string Id, int Stages)[] entities) =>
        new()
        {
            Entities =
            [
                .. entities.Select(
                    (entity, index) =>
                        Entry(
                            plan,
                            entity.Id,
                            entity.Stages,
                            silent: newMeta,
                            after: index > 0 ? entities[index - 1].Id : null
                        )
                ),
            ],
        };

    private static void Build(Scene scene, Plan plan)
    {
        var building = ZentorSettingsProvider.Instance.Settings.CityConfig.MainFlowBuildings.First(b =>
            b.Location?.SceneName == plan.SceneName
        );
        var root = new SceneObject("Building");
        var controller = root.Add(new BuildingController { Building = building });
        root.Add(new EntitiesHub { Building = building });
        // A building is a world of its own: its start brings the town's music back, in the mood its story sets.
        root.Add(new WorldController { RewardsConfig = MatchCatalog.Rewards });

        var newMeta = StaticPreferences.IsNewMeta;
        var camera = CreateCamera();
        root.Add(new ScreenTapCaster { SceneCamera = camera });
        if (newMeta)
            root.Add(new InteractivityController { ProcessorSettings = InteractionCatalog.ProcessorSettings() });
        var body = AddBackdrop(root, camera, plan.Layout);
        var world = root.AddChild("World");
        if (newMeta)
            Place(world, plan);
        else
            plan.OldMetaEntities?.Invoke(world, OutlineMaterial(), HighlightMaterial());

        controller.EntitiesTriggers = root.Add(new EntitiesTriggersController { BuildingController = controller });
        ShowRestoredWhenComplete(body, controller, plan.Layout);
        if (newMeta)
        {
            // The old meta's entities fill the bar after each stage; the new meta's objects would leave it as it read
            // when the building was entered.
            controller.EntitiesTriggers.EntityCompleted += (_, _) =>
                Stage.Find<LocationProgressBar>()?.TrySetCurrentProgress(immediately: false);
        }

        // After the controller, which makes the building's world the active one that the story plays in.
        var story = StoryStages.AddDirector(root, newMeta ? building.BuildingGraph : null);
        root.Add(
            new BuildingSequenceExecutor
            {
                BuildingController = controller,
                RewardsConfig = MatchCatalog.Rewards,
                DialogueController = root.AddChild("Dialogues")
                    .Add(new DialogueController { NewDialoguePopup = newMeta }),
                StoryDirector = story,
            }
        );
        if (newMeta)
        {
            AddHeads(root, plan);
            WorldTutorials.AddToBuilding(root);
        }
        else
            WorldTutorials.AddToOldBuilding(root);

        var hud = new CityHud().WithBuildingControls();
        EventIcons.AddTo(hud);
        var back = hud.Fill(
            HUDElementType.BackToCityButton,
            RoundButton("back", () => Stage.Find<BuildingController>()?.ReturnBackToCity(), size: 136f)
        );

        // The building asks for them all the time, which would otherwise lift them over popups. Hidden by default, they
        // go whenever something else asks them to, for a request to hide that meets one to show falls to the default:
        // a lesson that leaves only the tablet's button, a conversation or a cutscene keeps them out of reach until
        // it ends.
        var pencil = hud.Root.Object.GetInChildren<EditModeButtonController>(includeInactive: true)!;
        foreach (var element in new HUDElement[] { back, pencil })
        {
            element.Require<Canvas>().Destroy();
            element.HiddenByDefault = true;
        }
        var icons = IconLayer(hud);
        hud.Root.Add(icons.Object);
        icons.Object.SetAsFirstSibling();

        scene.Add(camera.Object);
        scene.Add(root);
        scene.Add(hud.Root.Object);
    }

    /// <param name="plan">The building, whose last object ends with its completion's conversation.</param>
    /// <param name="stages">How many of its stages have a conversation after them.</param>
    /// <param name="silent">Without its conversations, which tell of the old meta's stages.</param>
    private static BuildingEntity Entry(Plan plan, string id, int stages, bool silent, string? after = null) =>
        new()
        {
            Id = id,
            Dependencies = after is null ? [] : [after],
            // By the number of stages done, so that the first, at index 0, stands for none.
            StageDialogues = silent
                ? []
                :
                [
                    null,
                    .. Enumerable
                        .Range(1, stages)
                        .Select(stage =>
                            StoryDialogues.Find(StoryDialogues.Stage(plan.Site, id[(plan.Site.Length + 1)..], stage))
                        ),
                ],
            CompletionDialogue =
                !silent && id == plan.Objects.Keys.Last()
                    ? StoryDialogues.Find(StoryDialogues.Completed(plan.Site))
                    : null,
        };

    private static Camera CreateCamera()
    {
        var lens = new SceneObject("Camera") { Tag = Camera.MainTag, LocalPosition = new Vector3(0f, 0f, -20f) };
        return lens.Add(new Camera { OrthographicSize = ViewHalfHeight, Background = Color.Hex(0x84D8F2) });
    }

    /// <returns>The building itself, drawn broken and without what is restored on it, where that stands.</returns>
    private static SpriteRenderer AddBackdrop(SceneObject root, Camera camera, BuildingLayout layout)
    {
        const float spare = 1.25f;
        var backdrop = root.AddChild("Backdrop");
        backdrop.LocalPosition = new Vector3(0f, 0f, 5f);
        var harbor = backdrop.Add(
            new SpriteRenderer
            {
                Sprite = Sprites.Get("backgrounds/harbor"),
                Size = new Vector2(ViewHalfHeight * 2f * 16f / 9f * spare, ViewHalfHeight * 2f * spare),
                SortingOrder = -100,
            }
        );
        backdrop.Add(
            new WideScreenBackdrop
            {
                Camera = camera,
                Picture = harbor,
                Spare = spare,
            }
        );
        // At the scale of what is restored on it, which stands where the front's own drawing has it: stretched into a
        // square, a front that is not one drew its doors, eaves and gallery apart from the things placed on them.
        var front = root.AddChild("Front");
        front.LocalPosition = layout.Position.WithZ(4f);
        front.LocalScale = new Vector3(layout.Scale);
        return front.Add(
            new SpriteRenderer { Sprite = Sprites.Get(layout.Art(bare: true, restored: false)), SortingOrder = -10 }
        );
    }

    /// <summary>
    /// The building stands whole from the moment its last entity is restored: in the new meta that is before its story
    /// ends, so the opening that follows plays in front of the restored building.
    /// </summary>
    private static void ShowRestoredWhenComplete(
        SpriteRenderer body,
        BuildingController controller,
        BuildingLayout layout
    )
    {
        void Refresh()
        {
            if (
                controller.IsCompleted()
                || controller.CalculateEntities(controller.Building.SavedWorld) is (var done, var all)
                    && all > 0
                    && done == all
            )
                body.Sprite = Sprites.Get(layout.Art(bare: true, restored: true));
        }

        Refresh();
        controller.EntitiesTriggers!.EntityCompleted += (_, _) => Refresh();
    }

    /// <summary>The new meta's objects in their places, each over the building, the nearer ones over the farther.</summary>
    private static void Place(SceneObject world, Plan plan)
    {
        foreach (var (id, create) in plan.Objects)
        {
            var placed = world.AddChild(create());
            var looks = placed.Get<InteractiveObject>()!.Action!.Content.Select(variant => variant.Template!);
            plan.Layout.Place(placed, id, looks);
        }
    }

    /// <summary>The heads on either side of the building and as far from it, thinking aloud about it.</summary>
    private static void AddHeads(SceneObject root, Plan plan)
    {
        var heads = root.AddChild("Heads");
        heads.Add<HeadsBehindPopups>();
        heads.Add(new HeadsAtHudScale { Base = new Vector2(0f, -ViewHalfHeight) });
        BuildingHeads.AddTo(
            heads,
            plan.Heads.ToDictionary(head => head.Actor, head => Head(heads, head.Art, head.X)),
            thoughts: plan.Thoughts
        );
    }

    private static SceneObject Head(SceneObject heads, string art, float x)
    {
        var head = heads.AddChild(art[(art.LastIndexOf('/') + 1)..]);
        head.LocalPosition = new Vector3(x, HeadsY, 0f);
        head.LocalScale = new Vector3(HeadScale);
        head.Add(new SpriteRenderer { Sprite = Sprites.Get(art), SortingOrder = HeadsOrder });
        return head;
    }

    /// <summary>What makes one building's scene.</summary>
    /// <param name="Heads">Who thinks aloud in the new meta, where, by the x of their shoulders.</param>
    /// <param name="OldMetaEntities">What the old meta restores there, stage by stage, given its two outlines.</param>
    private sealed record Plan(
        string SceneName,
        BuildingLayout Layout,
        IReadOnlyDictionary<string, Func<SceneObject>> Objects,
        IReadOnlyList<HeadPlace> Heads,
        IReadOnlyList<BuildingHeads.Thought> Thoughts,
        Action<SceneObject, Material, Material>? OldMetaEntities
    )
    {
        /// <summary>As the texts and dialogues know the building, as "cafe".</summary>
        public string Site => Layout.Site;
    }

    private sealed record HeadPlace(string Actor, string Art, float X);

    private static Material OutlineMaterial() => OutlineEffect.CreateMaterial(OutlineColor, width: 0.06f);

    private static Material HighlightMaterial() =>
        OutlineEffect.CreateMaterial(Color.White, width: 0.08f, wash: Color.White.WithAlpha(0.25f));

    private static EntityIconDrawer IconLayer(CityHud hud)
    {
        var layer = Layer("Entity Icons");
        var leads = Layer("Leads");
        layer.AddChild(leads);
        var drawer = layer.Add(
            new EntityIconDrawer
            {
                Canvas = layer,
                LeadsCanvas = leads,
                IconTemplate = EntityIconTemplate(arrow: true),
                NewMetaIconTemplate = EntityIconTemplate(arrow: true),
                LeadTemplate = LeadTemplate(),
                MissingIconSprite = Sprites.Get("ui/icons/question"),
                HideWhileShowingDialog = true,
                HideAllIconsWhenApplying = true,
                Placement = EntityIconPlacement.AnchorOrTop,
                UI = hud.Root.Object.GetInChildren<Zentor.UI.Framework.UIController>(includeInactive: true),
            }
        );
        return drawer;
    }

    /// <param name="arrow">
    /// Whether it has an arrow, which points from under it at what it marks while it stands away from it, as edit mode
    /// stands some icons beside their objects.
    /// </param>
    internal static EntityIcon EntityIconTemplate(bool arrow = false)
    {
        var show = Clip(EntityIcon.ShowClip).Scale(UIClips.Body, (0f, 0f), (0.3f, 1f, Ease.OutBack));
        var hide = Clip(EntityIcon.HideClip).Scale(UIClips.Body, (0f, 1f), (0.16f, 0f, Ease.InQuad));
        var spend = Clip(EntityIcon.SpendClip).Scale(UIClips.Body, (0f, 1f), (0.12f, 1.25f), (0.3f, 0f, Ease.InBack));
        var backplate = Icon("ui/buttons/medal_steel", IconSize);
        var image = Icon(null, IconSize * 0.82f);
        var bar = Surface("ui/bar_fill_gold").Sized(IconSize - 14f, 18f);
        bar.FillMethod = FillMethod.LeftToRight;

        // The price hangs below the plate and the coins paid towards it fill a bar above, both clear of the picture of
        // what it will become: the tag gives the stage's price, and the bar the share paid with the coins still to pay
        // written on it, so that a stage half paid for does not read as if nothing had been paid.
        var price = PriceLabel();
        var left = Text(Typography.OnColor(BarTextSize, Palette.Shadow), IconSize);
        // Stretched to its own height rather than fitted into a square, where it stood twice as tall over the picture.
        var tag = Box("Price Tag", Surface("ui/tag_green").Sized(IconWidth, TagHeight), price)
            .Sized(IconWidth, TagHeight);
        tag.At(Anchor.Center, 0f, -(IconSize + TagHeight) * 0.5f);
        var progress = Box("Progress", Surface("ui/bar_track").Sized(IconSize, 30f), bar, left).Sized(IconSize, 30f);
        progress.At(Anchor.Center, 0f, IconSize * 0.5f + 14f);

        // Just as tall and wide as the tag and the bar, so that a click on either reaches the button, and a click beside
        // them reaches the icon of a neighbour open at the same time. It stands on the point that it marks, the tag's
        // lower edge there, so that it hides no part of the thing below it.
        var root = Box("Entity Icon").Sized(IconWidth, IconHeight);
        root.Require<UIRect>().Pivot = new Vector2(0.5f, 0f);
        var icon = root.Add<EntityIcon>();

        // On the part that the clips shrink, so that a hidden icon takes no taps.
        var body = Layer(UIClips.Body, backplate, image, tag, progress);
        if (arrow)
        {
            // From under the middle of the plate, so that it comes out of the plate's ring in the ring's steel and
            // line, rather than from the empty place of a price tag that edit mode leaves hidden.
            var pointer = new SceneObject("Arrow").Add(
                new ArrowGraphic
                {
                    Color = Palette.Steel,
                    Outline = Hue.Steel.Line,
                    OutlineWidth = 6f,
                    Width = ArrowWidth,
                }
            );
            pointer.IsHitTarget = false;
            (pointer.StartPoint, pointer.EndPoint) = (backplate.Object, pointer.Object.AddChild("Tip"));
            body.AddChild(pointer.Object);
            pointer.Object.SetAsFirstSibling();
            icon.Arrow = pointer;
        }
        var button = body.AsButton();
        (icon.Backplate, icon.IconImage, icon.ProgressBar) = (backplate.Object, image, bar);
        (icon.PriceText, icon.PriceTag, icon.Button, icon.ProgressBarCounter) = (price, tag, button, left);
        icon.TapRouter = root.Add<TapRouter>();
        icon.ProgressBarAnimator = progress.Add(new SimpleAnimation { PlayAutomatically = false });
        icon.ProgressBarAnimator.AddClip(
            Clip(EntityIcon.ShowClip).Scale("", (0f, 0f), (0.2f, 1f, Ease.OutBack)),
            EntityIcon.ShowClip
        );
        icon.ProgressBarAnimator.AddClip(
            Clip(EntityIcon.HideClip).Scale("", (0f, 1f), (0.15f, 0f)),
            EntityIcon.HideClip
        );
        icon.Animator = icon.Animate(show, hide, spend);
        root.AddChild(body);
        return icon;
    }

    private static OffscreenLeadIcon LeadTemplate()
    {
        var show = Clip(OffscreenLeadIcon.ShowClip).Scale(UIClips.Body, (0f, 0f), (0.3f, 1f, Ease.OutBack));
        var hide = Clip(OffscreenLeadIcon.HideClip).Scale(UIClips.Body, (0f, 1f), (0.2f, 0f, Ease.InBack));
        var arrow = Icon("ui/icons/next", IconSize * 0.6f);
        var image = Icon(null, IconSize * 0.6f);
        var root = Box("Lead").Sized(IconSize, IconSize);
        var lead = root.Add<OffscreenLeadIcon>();
        var body = Layer(UIClips.Body, Icon("ui/buttons/round_blue", IconSize), image, arrow);
        (lead.Arrow, lead.Icon, lead.Button) = (arrow, image, body.AsButton());
        lead.Animator = lead.Animate(show, hide);
        root.AddChild(body);
        return lead;
    }
}
