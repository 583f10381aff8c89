using System.Runtime.InteropServices;

namespace Zentor.Desktop.Startup;

/// <summary>The C library's functions that the runtime has no call for, on Linux, where the game is linked to one.</summary>
internal static class CLibrary
{
    public static nint? Find(string function) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out var address)
            ? address
            : null;
}
