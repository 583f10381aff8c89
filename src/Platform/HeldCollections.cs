using System.Runtime;

namespace Quorvel.Platform;

/// <summary>
/// Keeps the managed heap from being collected while the game starts, and collects it once, when the player can
/// already see the play button. Nearly everything that the start makes lives on, so each of the collections that it
/// would otherwise set off, eight or nine of them, copies most of what came before: together they held the button
/// back by about a tenth of a second. A won level holds it too, from its final blow's first pass until the level is
/// left. Past the hold's size, the collector takes over again by itself.
/// </summary>
public static class HeldCollections
{
    /// <summary>What the start allocates on every thread up to the play button, about 65 MB, with room to spare.</summary>
    public const long StartBytes = 160L << 20;

    /// <summary>Whether collections are held back now.</summary>
    public static bool IsHeld => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    /// <summary>
    /// Holds collections back until <see cref="Release"/> or <see cref="End"/>, or until this much has been allocated.
    /// </summary>
    /// <returns>False where the collector cannot promise that much.</returns>
    public static bool Hold(long bytes)
    {
        if (IsHeld)
            return true;
        try
        {
            // Starts with a collection of its own, next to nothing while the young generation is nearly empty.
            return GC.TryStartNoGCRegion(bytes);
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>Ends the hold, if it still stands, and collects what was allocated under it.</summary>
    public static void Release()
    {
        if (End())
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }

    /// <summary>
    /// Ends the hold, if it still stands, and leaves what was allocated under it to the collector's next turn.
    /// </summary>
    /// <returns>Whether the hold stood until now.</returns>
    public static bool End()
    {
        if (!IsHeld)
            return false;
        try
        {
            GC.EndNoGCRegion();
            return true;
        }
        catch (InvalidOperationException)
        {
            // The hold ran out between the look and the end: the collector has already taken over.
            return false;
        }
    }
}
