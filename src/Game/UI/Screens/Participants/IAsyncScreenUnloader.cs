using System.Collections;

namespace Zentor.UI.Screens.Participants;

/// <summary>A component whose screen is not unloaded until the component's own unloading is over.</summary>
public interface IAsyncScreenUnloader
{
    bool IsAsyncUnloadingStarted { get; }

    void StartUnloading();

    IEnumerator WaitForAsyncUnloading();
}
