using System.Runtime.InteropServices;
using System.Text;

namespace Zentor.Desktop.Startup;

/// <summary>
/// Standard input, output and error as the game was started with them. A launcher may close them, and then the runtime,
/// as it starts and before any of the game's code runs, gives their numbers to descriptors of its own, such as the two
/// ends of one of its pipes: a line written there would fail, or land in that pipe.
/// </summary>
internal static unsafe class StandardStreams
{
    private const int InputDescriptor = 0;
    private const int OutputDescriptor = 1;
    private const int ErrorDescriptor = 2;
    private const int GetDescriptorFlags = 1;
    private const int CopyClosedOnStart = 1030;
    private const int ClosedOnStartFlag = 1;
    private const int OpenClosedOnStart = 0x80000;

    private static readonly nint ControlFunction = CLibrary.Find("fcntl") ?? 0;
    private static readonly nint CopyFunction = CLibrary.Find("dup3") ?? 0;
    private static readonly nint CloseFunction = CLibrary.Find("close") ?? 0;

    /// <summary>Where the game prints its help and version: nowhere if standard output was closed.</summary>
    public static TextWriter Output { get; } =
        new ForgivingWriter(() => LeftOpen(OutputDescriptor) ? Console.Out : TextWriter.Null);

    /// <summary>Where the game's log goes: nowhere if standard error was closed.</summary>
    public static TextWriter Error { get; } =
        new ForgivingWriter(() => LeftOpen(ErrorDescriptor) ? Console.Error : TextWriter.Null);

    /// <summary>Whether the game was started with all three open; where that cannot be told, they are taken to be.</summary>
    public static bool AllLeftOpen() =>
        LeftOpen(InputDescriptor) && LeftOpen(OutputDescriptor) && LeftOpen(ErrorDescriptor);

    /// <summary>
    /// For the program that this process is about to become: opens the null device on each of the three that the game
    /// was started without, in place of what the runtime put there. Disposed, it puts the runtime's own back, for when
    /// that program does not start.
    /// </summary>
    public static Reopened ReopenClosedOnNothing()
    {
        var reopened = new Reopened();
        if (AllLeftOpen() || CopyFunction == 0 || CloseFunction == 0)
            return reopened;
        SafeHandle nothing;
        try
        {
            nothing = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.ReadWrite);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return reopened;
        }
        using (nothing)
            for (var descriptor = InputDescriptor; descriptor <= ErrorDescriptor; descriptor++)
            {
                if (LeftOpen(descriptor))
                    continue;
                var taken = Flags(descriptor) != -1;
                // A copy of the runtime's, above the three, that goes as the process becomes another program.
                var kept = taken ? Control(descriptor, CopyClosedOnStart, ErrorDescriptor + 1) : -1;
                if (taken && kept == -1)
                    continue;
                if (Copy((int)nothing.DangerousGetHandle(), descriptor, 0) == -1)
                {
                    if (kept != -1)
                        Close(kept);
                    continue;
                }
                reopened.Replaced.Add((descriptor, kept));
            }
        return reopened;
    }

    // No descriptor that a process starts with is set to close when it starts another program, for those that are have
    // gone by then; the runtime opens every one of its own so.
    private static bool LeftOpen(int descriptor)
    {
        if (ControlFunction == 0)
            return true;
        var flags = Flags(descriptor);
        return flags != -1 && (flags & ClosedOnStartFlag) == 0;
    }

    private static int Flags(int descriptor) => Control(descriptor, GetDescriptorFlags, 0);

    private static int Control(int descriptor, int command, int argument) =>
        ((delegate* unmanaged<int, int, int, int>)ControlFunction)(descriptor, command, argument);

    private static int Copy(int descriptor, int onto, int flags) =>
        ((delegate* unmanaged<int, int, int, int>)CopyFunction)(descriptor, onto, flags);

    private static void Close(int descriptor) => ((delegate* unmanaged<int, int>)CloseFunction)(descriptor);

    /// <summary>The descriptors put on the null device, and the copies of what held them before.</summary>
    internal sealed class Reopened : IDisposable
    {
        internal List<(int Descriptor, int Kept)> Replaced { get; } = [];

        /// <summary>Whether the program that follows starts with all three open.</summary>
        public bool AllOpen => AllLeftOpen();

        public void Dispose()
        {
            foreach (var (descriptor, kept) in Replaced)
                if (kept == -1)
                    Close(descriptor);
                else
                {
                    Copy(kept, descriptor, OpenClosedOnStart);
                    Close(kept);
                }
            Replaced.Clear();
        }
    }

    /// <summary>Drops what a console refuses, as a full disk or a closed descriptor does, where it would end the game.</summary>
    private sealed class ForgivingWriter(Func<TextWriter> open) : TextWriter
    {
        private readonly Lazy<TextWriter> _console = new(open);

        public override Encoding Encoding => _console.Value.Encoding;

        public override void Write(char value) => Forgive(value, static (console, value) => console.Write(value));

        public override void Write(string? value) => Forgive(value, static (console, value) => console.Write(value));

        public override void Write(char[] buffer, int index, int count) =>
            Forgive(
                (buffer, index, count),
                static (console, part) => console.Write(part.buffer, part.index, part.count)
            );

        public override void WriteLine() => Forgive(0, static (console, _) => console.WriteLine());

        public override void WriteLine(string? value) =>
            Forgive(value, static (console, value) => console.WriteLine(value));

        public override void Flush() => Forgive(0, static (console, _) => console.Flush());

        private void Forgive<T>(T value, Action<TextWriter, T> write)
        {
            try
            {
                write(_console.Value, value);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException) { }
        }
    }
}
