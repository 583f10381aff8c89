using Zentor.PlayerData;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Profiles;

namespace Zentor.Tests.PlayerData;

/// <summary>One run of the program with no scene, for tests of the process-wide managers.</summary>
internal static class Launch
{
    public static HeadlessGame On(string? dataPath = null) => new(new HeadlessOptions { DataPath = dataPath });

    public static ABTest MetaTest(int weightA = 0, int weightB = 100) =>
        new()
        {
            UniqueName = ABTestService.MetaGameTest,
            Groups = [new(ABGroupName.A, weightA), new(ABGroupName.B, weightB)],
        };

    public static Profile Profile => UserDataManager.Instance.Profile;
}
