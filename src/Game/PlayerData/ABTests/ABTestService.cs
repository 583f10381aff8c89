/*
 * Assigns the player to a group in each active test and answers lookups of that group. Once the
 * settings are there, OnAfterInitialized maps the tests by name and calls Register, which skips
 * tests already in the profile, picks a group and has Enrol store and announce it. Both group
 * lookups go through FindGroup, which reports a failure as a level and a text: TryGetCurrentGroup
 * logs it, GetCurrentGroup throws it.
 */
using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Services;
using Zentor.PlayerData.Profiles;

namespace Zentor.PlayerData.ABTests;

/// <summary>Puts the player into a group of each running test, once and on the device, and keeps it in the profile.</summary>
public sealed class ABTestService : AbstractServiceWithSettings<ABTestService, ABTestSettings>
{
    /// <summary>Group B of this test plays the new meta game.</summary>
    public const string MetaGameTest = "abMetaGame";

    /// <summary>
    /// The file's presence in the data folder is what counts; its content is not read.
    /// </summary>
    private const string NewMetaMarkerFile = "force_new_meta";

    private readonly UlvoLogger _log = new("abTest-service");
    private Dictionary<string, ABTest> _testsMap = [];

    private ABTestService() { }

    /// <summary>Raised with the test's name and the group.</summary>
    public event Action<string, ABGroupName>? OnABTestRegistered;

    public new ABTestSettings Settings => base.Settings;

    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    public void Register(bool isNewUser, ABGroupName? forceGroup = null)
    {
        foreach (var test in Settings.ActiveABTests)
        {
            // A stored group is kept, so later changes to weights or presets do not move a player
            // who is already enrolled.
            if (Profile.TryGetABGroup(test.UniqueName, out var registered))
            {
                _log.Info("User already registered for test {0} in group {1}", test.UniqueName, registered);
                continue;
            }

            // An old player's default group also holds for the tests that follow.
            if (test.RegisterOldUsersToDefault && !isNewUser)
                forceGroup = test.DefaultGroup;

            // A forced group comes before the preset for new players, and the draw comes last. If
            // the test does not define the group asked for, the result is null and the player
            // stays unregistered.
            if (ChooseGroup(test, forceGroup ?? PresetGroup(test, isNewUser)) is { } group)
                Enrol(test, group, isNewUser);
        }
    }

    public bool TryGetCurrentGroup(string testName, out ABGroupName group)
    {
        if (FindGroup(testName, out group) is not { } failure)
            return true;
        _log.Write(failure.Level, failure.Text);
        return false;
    }

    public ABGroupName GetCurrentGroup(string testName) =>
        FindGroup(testName, out var group) is { } failure ? throw new InvalidOperationException(failure.Text) : group;

    /// <summary>
    /// An unknown test, or one whose analytics name is missing or blank, goes by the name passed
    /// in.
    /// </summary>
    public string GetAnalyticsName(string testName) =>
        _testsMap.GetValueOrDefault(testName)?.AnalyticsName is { } name && !string.IsNullOrWhiteSpace(name)
            ? name
            : testName;

    public bool IsTestActive(string testName) => _testsMap.ContainsKey(testName);

    protected override void OnAfterInitialized()
    {
        // The map must stand before Register runs, because handlers of OnABTestRegistered may look
        // a group up. Two active tests with the same name make ToDictionary throw.
        _testsMap = Settings.ActiveABTests.ToDictionary(test => test.UniqueName);
        Register(isNewUser: Profile.PolicyAcceptedVersion is null);
    }

    private static ABGroup? ChooseGroup(ABTest test, ABGroupName? forced)
    {
        // The marker overrides even a forced group, but it is consulted just for a test not yet
        // stored in the profile. The group made here need not be among the test's own.
        if (test.UniqueName == MetaGameTest && File.Exists(Path.Combine(Application.DataPath, NewMetaMarkerFile)))
            return new ABGroup(ABGroupName.B);
        return forced is { } name ? test.GetGroup(name) : test.GetRandomGroup();
    }

    private ABGroupName? PresetGroup(ABTest test, bool isNewUser) =>
        isNewUser && Settings.NewUserGroups.TryGetValue(test.UniqueName, out var group) ? group : null;

    private void Enrol(ABTest test, ABGroup group, bool isNewUser)
    {
        Profile.RegisterABTest(test.UniqueName, group.Name);
        if (test.UniqueName == MetaGameTest && group.Name == ABGroupName.B)
            ProfileMigrate.PrepareProfileForNewMeta(Profile, isNewUser);
        // Saved after the migration, so the group and the prepared profile are stored together,
        // and before the event, so handlers run on a saved profile.
        ProfileManager.Instance.Save();

        OnABTestRegistered?.Invoke(test.UniqueName, group.Name);
        _log.Info(
            $"User is {(isNewUser ? "new" : "old")}\n"
                + $"User registered for test {test.UniqueName} in group {group.Name}.\n"
                + $"Description: {group.Description}"
        );
    }

    /// <summary>
    /// Null means success. For a test that is not running, the group comes out as A, so callers
    /// must check the result before they use it.
    /// </summary>
    private (LogLevel Level, string Text)? FindGroup(string testName, out ABGroupName group)
    {
        AssertInitialized();
        group = ABGroupName.A;
        if (!IsTestActive(testName))
            return (LogLevel.Error, $"Cannot get AB group. Test '{testName}' is not running at this time");
        if (!Profile.TryGetABGroup(testName, out group))
            return (LogLevel.Warning, $"Cannot get AB group. User is not registrered for test {testName}");
        return null;
    }
}
