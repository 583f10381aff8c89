using System.Runtime.Serialization;

namespace Zentor.PlayerData.Journal;

/// <summary>What the profile keeps of the tablet's journal.</summary>
[DataContract]
public sealed class TabletState
{
    [DataMember]
    public Dictionary<string, TabletDayState> PagesState = [];

    [DataMember]
    public HashSet<string> NotesGiven = [];

    /// <summary>Given notes that the player has not seen yet.</summary>
    [DataMember]
    public HashSet<string> PendingNotes = [];

    /// <summary>The day's record, which is created on first access.</summary>
    public TabletDayState GetDayState(string dayId) =>
        PagesState.TryGetValue(dayId, out var day) ? day : PagesState[dayId] = new TabletDayState();
}
