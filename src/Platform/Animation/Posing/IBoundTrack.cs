namespace Quorvel.Platform.Animation.Posing;

/// <summary>A track that has found its property on one object.</summary>
internal interface IBoundTrack
{
    Channel Channel { get; }

    /// <summary>Adds the track's value to the channel's mix.</summary>
    void Mix(float time, float weight);

    /// <summary>Writes the track's value at once.</summary>
    void Show(float time);

    /// <summary>Whether the value at one time is the value at the other, bit for bit.</summary>
    bool HoldsStill(float from, float to);
}
