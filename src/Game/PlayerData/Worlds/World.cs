using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Zentor.PlayerData.Worlds;

/// <summary>The saved state of one building's scene, or of the city map. Its members' names and order are the file's format.</summary>
public sealed class World
{
    /// <summary>The old meta's coin-paid entities, by id.</summary>
    public Dictionary<string, InteractiveEntityState> Entities = [];

    /// <summary>The new meta's objects with variants, by id.</summary>
    public Dictionary<string, InteractiveObjectState> Objects = [];
    public bool IsReadOnly;

    [JsonConverter(typeof(Vector3JsonConverter))]
    public Vector3 CameraLastPosition;
    public bool HaveLastCameraPosition;
    public bool IntroDialogueShown;
    public bool CompletedAnimationShown;
    public bool FinalSequencePlayed;
    public HappinessProducerState HappinessState;
    public StoryGraphState GraphState = new();

    public int Version { get; set; }

    [OnDeserialized]
    private void Mend(StreamingContext context)
    {
        Entities = SavedValue.Present(Entities);
        Objects = SavedValue.Present(Objects);
        GraphState = SavedValue.Present(GraphState);
        GraphState.CompletedNodes = SavedValue.Present(GraphState.CompletedNodes);
        HaveLastCameraPosition &= float.IsFinite(CameraLastPosition.LengthSquared());
    }
}
