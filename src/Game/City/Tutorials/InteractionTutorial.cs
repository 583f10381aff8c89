using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;
using Zentor.City.Cameras;
using Zentor.City.Entities;
using Zentor.City.Icons;
using Zentor.City.Interactions;
using Zentor.City.Looks;
using Zentor.PlayerData;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Worlds;
using Zentor.UI;
using Zentor.UI.Framework.Popups;
using Zentor.UI.LocationSequence;
using Zentor.UI.Tablet;
using Zentor.UI.Tutorials;

namespace Zentor.City.Tutorials;

/// <summary>
/// Points at something to buy or change as soon as the player can pay for its cheapest look, and ends when the
/// player opens its choice of looks. It is shown once.
/// </summary>
/// <remarks>
/// <para>
/// It starts only on a screen clear of popups and dialogues, and after the tablet that the player was sent here to
/// see: its bubble speaks of the town behind them, and what opens
/// after it, such as the tablet it sends the player to, comes up over it. Started over the tablet that shows the
/// task, it would ask for the tablet to be opened while it is, from a bubble over the tablet's tabs.
/// </para>
/// <para>
/// A new-meta object's icon shows outside the edit mode only while this points at it, and a tap there does not start
/// its interaction, which the tablet's task does: the icon then opens the tablet, so that it does not lead nowhere.
/// </para>
/// </remarks>
public sealed class InteractionTutorial : TutorialBehaviour
{
    public const string BubblePopup = "tutorial_popup";

    private readonly List<string> _hiddenEntities = [];
    private PopupController? _bubble;
    private bool _activated;
    private Button? _iconButton;

    /// <summary>An old-meta entity; <see cref="Obj"/> wins when both are set.</summary>
    public InteractiveEntity? Entity { get; set; }

    /// <summary>A new-meta object.</summary>
    public InteractiveObject? Obj { get; set; }

    /// <summary>The bubble's localization key.</summary>
    public string Text { get; set; } = "";

    public SceneObject? Arrow { get; set; }

    public WorldHighlighter? Highlighter { get; set; }

    public EntitiesHub? EntitiesHub { get; set; }

    public WorldCameraController? WorldCamera { get; set; }

    public bool IsActivated => _activated;

    private string? TargetId => Obj?.ID ?? Entity?.Id;

    /// <summary>Whether the entity can be interacted with now and the player can pay for its first interaction.</summary>
    public bool CanInteractWithEntity() =>
        Entity is { } entity
        && (EntitiesHub ?? EntitiesHub.Instance) is { } hub
        && hub.IsInteractive(entity.Id)
        && entity.FlowInteractions is [var first, ..]
        && UserDataManager.Instance.Profile.Coins >= first.GetLowestPrice();

    public override void Activate()
    {
        base.Activate();
        EntitiesHub = Stage.Find<EntitiesHub>() ?? EntitiesHub;
        WorldCamera = Stage.Find<WorldCameraController>() ?? WorldCamera;
        Highlighter = Stage.Find<WorldHighlighter>() ?? Highlighter;
        var target = Obj ?? (SceneNode?)Entity;

        TutorialTargets.PanTo(WorldCamera, Entity, Obj);
        _hiddenEntities.AddRange(TutorialTargets.HideOtherIcons(EntitiesHub, Entity, Obj));
        if (target is not null)
            Highlighter?.Highlight(target.Object, TutorialTargets.HighlightSpeed);
        var profile = UserDataManager.Instance;
        profile.Profile.ShownTutorials.Add(Name);
        profile.SaveProfile();
        UIService.Instance.RunWithUI(ui =>
            _bubble = ui.ShowPopup(BubblePopup, TutorialPopup.Args(Text, TutorialPopup.BubblePosition.Top))
        );
        Arrow?.SetActive(true);
        _activated = true;
    }

    public override void Deactivate()
    {
        base.Deactivate();
        TutorialTargets.RestoreIcons(_hiddenEntities, TargetId);
        Highlighter?.ResetHighlight();
        if (_bubble.IsAlive())
            _bubble.Close();
        _bubble = null;
        Arrow?.SetActive(false);
        if (_iconButton is not null)
            _iconButton.Clicked -= OpenTablet;
        _iconButton = null;
        _activated = false;
        Object.Destroy();
    }

    private void ListenToIcon(InteractiveObject target)
    {
        if (Stage.Find<EntityIconDrawer>()?.IconOf(target)?.Button is not { } button)
            return;
        _iconButton = button;
        button.Clicked += OpenTablet;
    }

    private static void OpenTablet()
    {
        if (!StateManager.Runtime.BuildingEditMode)
            Stage.Find<TabletButton>()?.OpenTablet();
    }

    protected override void OnCreate()
    {
        if (UserDataManager.Instance.Profile.ShownTutorials.Contains(Name))
            Destroy();
    }

    protected override void OnUpdate()
    {
        if (UIService.Instance.Controller is not { } ui || !StaticPreferences.IsTutorialsEnabled())
            return;
        if (_activated)
        {
            if (ui.IsPopupActive(InteractionProcessor.SelectorPopup))
                Deactivate();
            else if (_iconButton is null && Obj is not null)
                ListenToIcon(Obj);
        }
        else if (ui.IsPopupActive(InteractionProcessor.SelectorPopup))
            Forgo();
        else if (
            LowestPrice() is { } price
            && UserDataManager.Instance.Profile.Coins >= price
            && ui.VisiblePopups.Count == 0
            && ui.ActiveDialogs.Count == 0
            && !IsPlaceSequenceDue()
        )
            Activate();
    }

    // The player opened the choice of looks from the tablet while the bubble waited for it to close: what it would
    // teach is done, and it would otherwise ask for the tablet afterwards, with no way left to end it.
    private void Forgo()
    {
        var profile = UserDataManager.Instance;
        profile.Profile.ShownTutorials.Add(Name);
        profile.SaveProfile();
        Object.Destroy();
    }

    protected override void OnDisable()
    {
        if (_activated)
            Deactivate();
    }

    // What the place shows as it falls due comes first, and above all the tablet that a task tapped elsewhere sent the
    // player here to see, which the arrival opens once the scene has settled: the bubble, up before it, would hold it
    // back and ask for the tablet that was on its way.
    private static bool IsPlaceSequenceDue() =>
        StateManager.Runtime.ForceOpenTabletInWorld is { } world && world == WorldsManager.Instance.ActiveWorldID
        || Stage.Find<LocationSequenceExecutor>() is { IsAboutToRun: true };

    private int? LowestPrice() =>
        Obj is not null ? Obj.Action?.LowestPrice
        : Entity?.FlowInteractions is [var first, ..] ? first.GetLowestPrice()
        : null;
}
