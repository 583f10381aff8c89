namespace Quorvel.Platform.Animation;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Holds the last pose and reports that it has finished.</summary>
    Default = 0,

    /// <summary>Stops on the last pose, and so never reports that it has finished.</summary>
    Once = 1,
    Loop = 2,
    PingPong = 4,

    /// <inheritdoc cref="Default"/>
    ClampForever = 8,
}
