namespace Quorvel.Platform.Animation.Posing;

/// <summary>One animated property of one object: it mixes what the playing clips want, and remembers the value at rest.</summary>
internal abstract class Channel
{
    /// <summary>The weight that has been mixed in since the last commit.</summary>
    public float Weight { get; protected set; }

    /// <summary>Writes the mix. The weight that no clip has claimed goes to the value at rest.</summary>
    public abstract void Commit();

    /// <summary>Puts back the value from before any clip changed it.</summary>
    public abstract void Release();
}
