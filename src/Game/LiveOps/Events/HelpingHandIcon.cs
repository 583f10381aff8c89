using System.Collections;
using Quorvel.Platform.Scenes;

namespace Zentor.LiveOps.Events;

/// <summary>The HUD's icon for the helping-hand task.</summary>
/// <remarks>Dormant: no HUD has one yet, and it shows no score.</remarks>
public sealed class HelpingHandIcon : Component
{
    public IEnumerator AddScoreRoutine(int value)
    {
        yield break;
    }
}
