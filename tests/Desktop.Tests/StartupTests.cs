/*
 * Checks what happens before the game runs: command-line options become DesktopOptions, and a
 * DataFolder is taken by one copy at a time. Parse hands arguments to CommandLine.Run and catches
 * the options in its callback, so no game is started. The folder tests work in a TemporaryFolder
 * and keep the first DataFolder open while a second one tries the same path. A refusal comes as a
 * StartupException, while a folder that cannot be written still opens and reports its Problem.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Zentor.Content;
using Zentor.Desktop.Startup;

namespace Zentor.Desktop.Tests;

public class StartupTests
{
    [Fact]
    public void EveryOptionReachesTheGame()
    {
        // The test assembly stands in as the level because it surely exists; a missing file is
        // refused, as nowhere.json shows below.
        var level = typeof(StartupTests).Assembly.Location;
        // The level's path is added apart from the split text, so a space in it does not break it
        // in two.
        var options = Parse([
            "--level",
            level,
            .. "--data-dir saves --size 800x600 --meta old --rule swap --seed -7 --dev".Split(' '),
        ]);

        var launch = new LaunchOptions
        {
            Meta = MetaVersion.Old,
            LevelFile = level,
            Rule = MatchRule.Swap,
            Seed = -7,
            Dev = true,
        };
        Assert.Equal(new DesktopOptions("saves", new SKSizeI(800, 600), launch), options);
        // With no arguments the default folder, no window size and plain launch options are
        // expected.
        Assert.Equal(new DesktopOptions(DataFolder.DefaultPath, null, new LaunchOptions()), Parse([]));
    }

    /// <summary>
    /// The message must name the option or value at fault, or list the words allowed. A rule given
    /// as the number 1 is refused, though a plain enum parse would accept it.
    /// </summary>
    [Theory]
    [InlineData("--size 0x600", "--size")]
    [InlineData("--rule 1", "tap|line|swap")]
    [InlineData("--meta", "--meta")]
    [InlineData("--seed many", "--seed")]
    [InlineData("--level nowhere.json", "nowhere.json")]
    [InlineData("--turbo", "--turbo")]
    public void AWrongOptionIsNamed(string line, string named) =>
        Assert.Contains(named, Assert.Throws<StartupException>(() => Parse(line.Split(' '))).Message);

    [Fact]
    public void ADataFolderServesOneGameAtATimeAndKeepsItsDeviceId()
    {
        using var temporary = new TemporaryFolder();
        var path = temporary.Combine("zentor");
        string deviceId;
        using (var first = new DataFolder(path))
        {
            deviceId = first.DeviceId;
            Assert.Contains("Another copy", Assert.Throws<StartupException>(() => new DataFolder(path)).Message);
        }

        // The first game has let go of the folder by now. The id must outlive the folder's
        // deletion, and a trailing slash must not make it another folder.
        Directory.Delete(path, recursive: true);
        using var reinstalled = new DataFolder(path + "/");
        Assert.Equal(deviceId, reinstalled.DeviceId);
    }

    // Started from the desktop, the second copy has no terminal to say it in.
    [Theory]
    [InlineData("en-US", "Zentor is already open", "OK")]
    [InlineData("ru-RU", "Игра Zentor уже открыта", "ОК")]
    [InlineData("fr-FR", "Zentor is already open", "OK")]
    public void ASecondCopyTellsThePlayerWhyInTheirLanguage(string language, string title, string button)
    {
        using var temporary = new TemporaryFolder();
        using var first = new DataFolder(temporary.Combine("zentor"));
        var refusal = Assert.Throws<StartupException>(() => new DataFolder(first.Path));

        // The words are chosen by language, with English for one that has no text of its own, as
        // fr-FR shows. The refusal's arguments bring the folder's path into the message.
        var words = RefusalNotice.Words(refusal.Notice!, language, refusal.Arguments);

        Assert.Equal((title, button), (words.Title, words.Button));
        Assert.Contains(first.Path, words.Message);
        Assert.DoesNotContain("startup/", words.Message);
    }

    /// <summary>
    /// Only the read-only folder is held: its lock file exists and can still be locked, though
    /// nothing new can be created beside it.
    /// </summary>
    [Theory]
    [InlineData("no folder can be made", false)]
    [InlineData("the lock cannot be opened", false)]
    [InlineData("the lock is a broken link", false)]
    [InlineData("the lock is a link to itself", false)]
    [InlineData("the lock is a pipe", false)]
    [InlineData("the folder is read-only", true)]
    public async Task AFolderThatCannotBeWrittenIsStillPlayedFrom(string obstacle, bool isHeld)
    {
        using var temporary = new TemporaryFolder();
        var path = temporary.Combine("zentor");
        var lockPath = Path.Combine(path, ".lock");
        // Read and execute let the user list and enter the folder, but not create files in it.
        var readOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        switch (obstacle)
        {
            case "no folder can be made":
                // The parent is made a plain file, so no folder can be created beneath it.
                path = temporary.Combine("file/zentor");
                File.WriteAllText(temporary.Combine("file"), "");
                break;
            case "the lock cannot be opened":
                // As a lock that another user owns, whose copy may hold it: a folder refuses even this user.
                Directory.CreateDirectory(lockPath);
                break;
            case "the lock is a broken link":
                Directory.CreateDirectory(path);
                // The folder "gone" does not exist, so opening through the link cannot create the
                // target either.
                File.CreateSymbolicLink(lockPath, temporary.Combine("gone/.lock"));
                break;
            case "the lock is a link to itself":
                Directory.CreateDirectory(path);
                File.CreateSymbolicLink(lockPath, lockPath);
                break;
            case "the lock is a pipe":
                Assert.SkipUnless(OperatingSystem.IsLinux(), "Pipes are made so on Linux.");
                Directory.CreateDirectory(path);
                // The mode is octal 600, read and write for the owner; mkfifo returns 0 on
                // success.
                Assert.Equal(0, MakePipe(lockPath, Convert.ToUInt32("600", 8)));
                break;
            default:
                if (OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess)
                {
                    Assert.Skip("Permissions do not stop this user.");
                    return;
                }
                Directory.CreateDirectory(path);
                // The lock must exist before the folder turns read-only, and its handle must be
                // closed so that DataFolder can take it.
                File.Create(lockPath).Dispose();
                File.SetUnixFileMode(path, readOnly);
                break;
        }

        // The constructor runs on another thread, so an open that blocks fails the test after 10
        // seconds instead of hanging it.
        try
        {
            // Opened as the lock, a pipe waited for a writer that never came.
            using var first = await Task.Run(() => new DataFolder(path), TestContext.Current.CancellationToken)
                .WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
            Assert.Equal(isHeld, first.IsHeld);
            Assert.StartsWith("Progress will not be saved: ", first.Problem);
            Assert.Contains(path, first.Problem);
            // A copy that cannot take the lock writes nothing, so two such copies may play side by side.
            if (isHeld)
                Assert.Contains("Another copy", Assert.Throws<StartupException>(() => new DataFolder(path)).Message);
            else
                using (var second = new DataFolder(path))
                    Assert.False(second.IsHeld);
        }
        finally
        {
            // Write permission is given back so that the temporary folder can be deleted.
            if (isHeld && !OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, readOnly | UnixFileMode.UserWrite);
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>
    /// Gives the options the callback received, or null if it was not called. A StartupException
    /// passes through to the caller, which the wrong-option test relies on.
    /// </summary>
    private static DesktopOptions? Parse(string[] args)
    {
        DesktopOptions? parsed = null;
        CommandLine.Run(
            args,
            options =>
            {
                parsed = options;
                return 0;
            }
        );
        return parsed;
    }
}
