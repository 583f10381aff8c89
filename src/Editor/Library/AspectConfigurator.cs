using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Zentor.Editor.Constructor;

namespace Zentor.Editor.Library;

/// <summary>Checks the play-test's custom aspect ratio as a play-test starts; the play-test runs either way.</summary>
public sealed class AspectConfigurator : Component, IConstructorModule
{
    public void OnSwitchingToMatchScreen()
    {
        if (ConstructorConfig.Instance is { CustomMatchScreenAspect: true, MatchScreenAspect: var aspect })
        {
            if (aspect.X <= 0 || aspect.Y <= 0)
                EngineLog.Error("Invalid custom aspect ratio.");
        }
    }

    public void OnSwitchingToConstructorScreen() { }
}
