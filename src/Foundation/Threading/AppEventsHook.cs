using Quorvel.Platform;
using Quorvel.Services;

namespace Quorvel.Threading;

/// <summary>Passes the application's focus, pause and quit on to services that are not components.</summary>
public sealed class AppEventsHook : SingletonComponent<AppEventsHook>
{
    public event Action<bool>? ApplicationFocus;
    public event Action<bool>? ApplicationPause;
    public event Action? ApplicationQuit;

    protected override void OnApplicationFocus(bool focused) => EngineLog.Raise(ApplicationFocus, focused);

    protected override void OnApplicationPause(bool paused) => EngineLog.Raise(ApplicationPause, paused);

    protected override void OnApplicationQuit() => EngineLog.Raise(ApplicationQuit);
}
