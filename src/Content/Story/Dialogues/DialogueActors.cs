using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;
using Zentor.Content.UI;
using Zentor.Story.Dialogues;
using Zentor.UI.Framework.Dialogs;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Story.Dialogues;

/// <summary>The people of the town's dialogues, each with a portrait for every mood.</summary>
internal static class DialogueActors
{
    public const string Architect = "architect";
    public const string Rosa = "rosa";
    public const string Bram = "bram";
    public const string Nell = "nell";
    public const string Wren = "wren";
    public const string Otto = "otto";

    public const float PortraitWidth = 540f;
    public const float PortraitHeight = 675f;

    /// <summary>
    /// How far above its feet a portrait's chin is: every portrait is drawn on one frame, with the chin at one height.
    /// </summary>
    public const float ChinHeight = PortraitHeight * 264f / 640f;

    /// <summary>The middle of the face, where the chin is lowest, as shares of the portrait's width.</summary>
    public const float FaceLeft = 0.35f;
    public const float FaceRight = 0.65f;

    /// <summary>A listener steps back: smaller, from the feet, and a little lower.</summary>
    public const float ListenerScale = 0.92f;
    public const float ListenerDrop = 24f;

    /// <summary>The layer that a crowd lifts a portrait by, under the body that its own animations move.</summary>
    public const string Stand = "Stand";

    /// <summary>How high the chin of a listener is above the portrait's feet, the lowest that the face comes.</summary>
    public const float ListenerChinHeight = ChinHeight * ListenerScale - ListenerDrop;

    private const string Body = Stand + "/Body";
    private const string Picture = Body + "/Portrait";
    private const string NextPicture = Body + "/Next Mood";

    private static readonly string[] Moods = ["joy", "surprised", "worried"];

    /// <summary>
    /// How much a listener's portrait is darkened: evenly in all three colours, barely warm, so that white hair and
    /// beards stay a greyer white beside the speaker and skin does not turn cold.
    /// </summary>
    internal static readonly Color Dimmed = Color.Hex(0xBAB7B2);

    private static readonly StateChart Speaking = new StateChart()
        .State(
            Clip(DialogActorController.InactiveState)
                .Scale(Body, (0f, 1f), (0.2f, ListenerScale, Ease.OutQuad))
                .Move(Body, (0f, 0f, 0f), (0.2f, 0f, -ListenerDrop, Ease.OutQuad))
                .Tint(Picture, (0f, Color.White), (0.2f, Dimmed))
                .Tint(NextPicture, (0f, Color.White), (0.2f, Dimmed))
                .Wrap(WrapMode.ClampForever)
        )
        .State(
            Clip(DialogActorController.ActiveState)
                .Scale(Body, (0f, ListenerScale), (0.25f, 1f, Ease.OutBack))
                .Move(Body, (0f, 0f, -ListenerDrop), (0.25f, 0f, 0f, Ease.OutBack))
                .Tint(Picture, (0f, Dimmed), (0.2f, Color.White))
                .Tint(NextPicture, (0f, Dimmed), (0.2f, Color.White))
                .Wrap(WrapMode.ClampForever)
        )
        .Transition(
            DialogActorController.InactiveState,
            DialogActorController.ActiveState,
            When.True(DialogActorController.ActiveParameter)
        )
        .Transition(
            DialogActorController.ActiveState,
            DialogActorController.InactiveState,
            When.False(DialogActorController.ActiveParameter)
        );

    private static readonly AnimationClip SwitchMood = Clip(DialogSpriteActorController.SwitchMoodState)
        .Active(NextPicture, (0f, true), (0.2f, false))
        .Alpha(NextPicture, (0f, 0f), (0.18f, 1f, Ease.OutQuad))
        .Scale(Body, (0f, 1f), (0.09f, 1.03f, 0.97f), (0.2f, 1f, Ease.OutBack));

    public static void Register()
    {
        Register(Architect, "dialogues/actors/architect");
        Register(Rosa, "dialogues/actors/rosa");
        Register(Bram, "dialogues/actors/bram");
        Register(Nell, "dialogues/actors/nell");
        Register(Wren, "dialogues/actors/wren");
        Register(Otto, "dialogues/actors/otto");
    }

    private static void Register(string name, string viewName) =>
        AssetLibrary.Register(
            DialoguePlayer.ActorKeyPrefix + name,
            () =>
                new DialogActor
                {
                    Name = name,
                    ViewName = viewName,
                    Character = Portrait(name),
                }
        );

    private static DialogSpriteActorController Portrait(string name)
    {
        var moods = new Dictionary<string, Sprite> { ["default"] = Sprites.Get($"characters/{name}") };
        foreach (var mood in Moods)
            moods[mood] = Sprites.Get($"characters/{name}_{mood}");

        var portrait = Box(name).Sized(PortraitWidth, PortraitHeight).Add<DialogSpriteActorController>();
        (portrait.DefaultMood, portrait.Moods) = ("default", moods);
        portrait.ActorSprite = Icon(null, PortraitWidth).Sized(PortraitWidth, PortraitHeight).Named("Portrait");
        portrait.NextMoodSprite = Icon(null, PortraitWidth).Sized(PortraitWidth, PortraitHeight).Named("Next Mood");
        portrait.ActorSprite.Sprite = portrait.NextMoodSprite.Sprite = moods["default"];
        portrait.NextMoodSprite.Hidden();
        var body = Layer("Body", portrait.ActorSprite.Stretched(), portrait.NextMoodSprite.Stretched());
        body.Require<UIRect>().Pivot = new Vector2(0.5f, 0f);
        portrait.With(Layer(Stand, body));
        portrait.Animator = portrait.Object.Add(new StateAnimator { Charts = [Speaking] });
        portrait.MoodAnimator = portrait.Animate(SwitchMood);
        portrait.MoodAnimator.PlayAutomatically = false;
        portrait.LayoutElement = portrait.Object.GetOrAdd<LayoutElement>();
        return portrait;
    }
}
