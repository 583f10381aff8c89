using Quorvel.Platform.Particles;

namespace Zentor.Board.Views.Bonuses;

/// <summary>The sparkles of a bonus that is ready to be combined.</summary>
internal static class HighlightParticles
{
    /// <summary>Switching off lets the live particles finish.</summary>
    public static void Switch(this ParticleEmitter effect, bool on)
    {
        if (on)
            effect.Play();
        else
            effect.Stop();
    }
}
