/*
 * Checks that the settings provider builds the bundle of each meta on first access and keeps it,
 * by passing factories that record each call in a shared list.
 */
using Zentor.GameFlow.Settings;
using Zentor.PlayerData.ABTests;

namespace Zentor.Tests.GameFlow;

public sealed class ZentorSettingsProviderTests
{
    [Fact]
    public void EachMetasBundleIsPutTogetherOnceAndOnlyWhenAskedFor()
    {
        var made = new List<string>();
        var provider = new ZentorSettingsProvider(new ABTestSettings(), () => Bundles("old"), () => Bundles("new"));
        Assert.Empty(made);

        var first = provider.NewMetaSettings;
        Assert.Same(first, provider.NewMetaSettings);
        // One entry after two reads shows that the second read used the kept bundle, and that the
        // old meta's factory was not touched.
        Assert.Equal(["new"], made);

        Assert.Equal("old", provider.OldMetaSettings.Name);
        Assert.Equal(["new", "old"], made);

        MetaBundles Bundles(string name)
        {
            made.Add(name);
            var bundle = new ZentorSettings { Name = name, CityConfig = null! };
            return new MetaBundles(bundle, bundle, bundle);
        }
    }
}
