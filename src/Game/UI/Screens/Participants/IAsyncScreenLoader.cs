using System.Collections;

namespace Zentor.UI.Screens.Participants;

/// <summary>A component whose screen does not count as loaded until the component's own loading is over.</summary>
public interface IAsyncScreenLoader
{
    bool IsAsyncLoadingStarted { get; }

    void StartLoading();

    IEnumerator WaitForAsyncLoading();
}
