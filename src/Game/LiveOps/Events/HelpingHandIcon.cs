using System.Collections;
using Quorvel.Platform.Scenes;

namespace Zentor.LiveOps.Events;

/// <summary>The HUD's icon for the helping-hand task.</summary>
public sealed class HelpingHandIcon : Component
{
    public IEnumerator AddScoreRoutine(int value)
    {
        yield break;
    }
}
