/*
 * Builds a pet from the layers of its picture and switches it between two looping clips. Create
 * stacks the parts, sets their joints and attaches the animator; once the puppet is in the HUD,
 * OnStart looks up the charge bar and OnUpdate turns its fill into the animator's flag. The clips
 * find the parts by path, so the path constants and the names given in Create must agree.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.Keys;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Platform.UI;
using Zentor.Content.UI;
using Zentor.GameFlow.Match.Hud;

namespace Zentor.Content.Match.Pets;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.UI.Kit;

/// <summary>A pet beside the board. It breathes, blinks and wags, and hops for joy while its charge is full.</summary>
internal sealed class PetPuppet : Component
{
    private const float Size = 300f;
    private const float FullCharge = 0.9f;
    private const string Excited = "excited";
    private const string Figure = "Figure";
    private const string Tail = Figure + "/tail";
    private const string Head = Figure + "/head";
    private const string Eyes = $"{Head}/{Pet.Eyes}";
    private const string JoyfulEyes = $"{Head}/{Pet.JoyfulEyes}";

    /// <summary>
    /// Stays null when no InfoPanel is found above the pet, which then only idles.
    /// </summary>
    private Image? _chargeBar;

    public StateAnimator Animator { get; set; } = null!;

    public static SceneObject Create(Pet pet)
    {
        // Later parts lie over earlier ones, so the head covers the body and the body the tail.
        // Both pairs of eyes are children of the head and turn with it.
        var figure = Layer(
            Figure,
            Part("tail", pet.TailJoint),
            Part("body", Anchor.Bottom),
            Part("head", pet.Neck)
                .With(Part(Pet.Eyes, new Vector2(0.5f, pet.EyeLine)), Part(Pet.JoyfulEyes, Anchor.Center).Hidden())
        );
        // Breathing and squashing scale the figure from its feet, which thus stay on the ground.
        figure.Require<UIRect>().Pivot = Anchor.Bottom;

        // The shadow stands outside the figure, so it neither hops nor breathes.
        var view = Box(pet.Type.ToString(), Part(Pet.Shadow, Anchor.Bottom), figure)
            .Sized(Size, Size)
            .Pinned(Anchor.Bottom);
        var animator = view.Add(
            new StateAnimator { Charts = [StateChart.Toggle(Excited, Idle(pet), Cheer(pet), 0.15f)] }
        );
        return view.Having(new PetPuppet { Animator = animator });

        Image Part(string id, Vector2 joint)
        {
            // Every part fills the same square, so a joint given as a fraction of the whole
            // picture serves directly as the part's pivot, the point that it turns or scales
            // around.
            var part = Icon().Named(id).Stretched();
            (part.Sprite, part.UIRect.Pivot) = (pet.Art.Layer(id), joint);
            return part;
        }
    }

    /// <summary>
    /// This cannot be done in Create, where the view has no parent yet.
    /// </summary>
    protected override void OnStart() => _chargeBar = GetInParents<InfoPanel>()?.Progress;

    protected override void OnUpdate() => Animator.SetBool(Excited, _chargeBar is { FillAmount: > FullCharge });

    /// <summary>
    /// Thirteen beats of 0.4 seconds span the 4.8 of the loop. Even beats rest at 0 and odd ones
    /// reach WagDegrees, so the last beat, 12, ends where the first began and the loop has no jump.
    /// </summary>
    private static AnimationClip Idle(Pet pet) =>
        Clip("idle")
            .Scale(Figure, (0f, 1f), (1.2f, 0.99f, 1.025f), (2.4f, 1f), (3.6f, 0.99f, 1.025f), (4.8f, 1f))
            .Rotation(Head, (0f, 0f), (1f, 5f), (2f, 5f), (3.2f, -3f), (4.8f, 0f))
            .Rotation(
                Tail,
                [.. Enumerable.Range(0, 13).Select(beat => (NumberKey)(beat * 0.4f, beat % 2 * pet.WagDegrees))]
            )
            .Scale(Eyes, (2.4f, 1f), (2.46f, 1f, 0.1f), (2.56f, 1f))
            .Loop();

    /// <summary>
    /// The half-second loop leaves the ground at 0.08, peaks at 0.26 and lands at 0.44; its first
    /// and last scales are the same crouch, so hops join up.
    /// </summary>
    private static AnimationClip Cheer(Pet pet) =>
        Clip("cheer")
            .Move(Figure, (0.08f, 0f, 0f), (0.26f, 0f, 36f, Ease.OutQuad), (0.44f, 0f, 0f, Ease.InQuad))
            .Scale(Figure, (0f, 1.08f, 0.9f), (0.2f, 0.96f, 1.06f), (0.44f, 1f), (0.5f, 1.08f, 0.9f))
            .Rotation(Tail, (0f, 0f), (0.125f, pet.WagDegrees), (0.25f, 0f), (0.375f, pet.WagDegrees), (0.5f, 0f))
            .Active(Eyes, (0f, false))
            .Active(JoyfulEyes, (0f, true))
            .Loop();
}
