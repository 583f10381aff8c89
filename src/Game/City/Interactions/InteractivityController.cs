using Quorvel.Platform;
using Quorvel.Platform.Scenes;

namespace Zentor.City.Interactions;

/// <summary>Decides which of a scene's objects can be interacted with, and starts the interactions.</summary>
/// <remarks>Dormant: no scene has one yet, and it answers as for a scene without objects.</remarks>
public sealed class InteractivityController : Component
{
    public static InteractivityController? Instance => Live.Controller.OrNull();

    public InteractionProcessor? ActiveProcessor => null;

    public IEnumerable<InteractiveObject> InteractiveObjects => [];

    private static Slot Live => Runtime.Current.Module<Slot>();

    public bool IsObjectAvailableForInteraction(InteractiveObject? target) => false;

    protected override void OnCreate() => Live.Controller = this;

    private sealed class Slot
    {
        public InteractivityController? Controller { get; set; }
    }
}
