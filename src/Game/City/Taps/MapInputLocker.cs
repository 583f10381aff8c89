using System.Runtime.CompilerServices;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;

namespace Zentor.City.Taps;

/// <summary>Switches off taps on the world, the player's control of the camera, or both, until it is disposed.</summary>
/// <remarks>A scene learns of the locks only when one is taken or released.</remarks>
public sealed class MapInputLocker : IDisposable
{
    private readonly bool _lockTapCaster;
    private readonly bool _lockCamera;
    private readonly string? _caller;

    public MapInputLocker(bool lockTapCaster = true, bool lockCamera = true, [CallerMemberName] string? caller = null)
    {
        (_lockTapCaster, _lockCamera, _caller) = (lockTapCaster, lockCamera, caller);
        Lockers.Add(this);
        RefreshLock();
    }

    private static HashSet<MapInputLocker> Lockers => Runtime.Current.Module<HashSet<MapInputLocker>>();

    public void Dispose()
    {
        if (Lockers.Remove(this))
            RefreshLock();
    }

    public override string ToString() =>
        $"{_caller ?? "Unkown Locker"} - camera:{_lockCamera}, tapcaster:{_lockTapCaster}";

    private static void RefreshLock() =>
        SetLock(taps: Lockers.Any(locker => locker._lockTapCaster), camera: Lockers.Any(locker => locker._lockCamera));

    private static void SetLock(bool taps, bool camera)
    {
        Stage.Find<ScreenTapCaster>()?.HandleTaps = !taps;
        Stage.Find<WorldCameraController>()?.InputEnabled = !camera;
        Stage.Find<ZentorCamera>()?.InputLocked = camera;
    }
}
