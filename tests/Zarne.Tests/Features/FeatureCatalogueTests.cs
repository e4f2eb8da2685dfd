using Zarne.Engine.Core;
using Zarne.Features;
using Zarne.Home;

namespace Zarne.Tests.Features;

public sealed class FeatureCatalogueTests
{
    private sealed class Registration(Action<FeatureBuilder> register) : IFeatureRegistration
    {
        public void Register(FeatureBuilder feature) => register(feature);
    }

    private sealed class SomePage() : PageBase(Zarne.TestSupport.TestScene.Home())
    {
        public override PageType PageType => PageType.Shop;
    }

    private sealed class OtherPage() : PageBase(Zarne.TestSupport.TestScene.Home())
    {
        public override PageType PageType => PageType.Shop;
    }

    private static GameObject Build(EngineContext context) => new("T", context);

    [Fact]
    public void Two_features_cannot_claim_one_page_type_or_one_template_path()
    {
        var page = Assert.Throws<InvalidOperationException>(() => GameFeatures.Build([
            new Registration(f => f.Page<SomePage>(PageType.Shop)),
            new Registration(f => f.Page<OtherPage>(PageType.Shop)),
        ]));
        Assert.Contains("Shop", page.Message, StringComparison.Ordinal);

        Assert.Throws<InvalidOperationException>(() => GameFeatures.Build([
            new Registration(f => f.Template("Prefabs/X", Build)),
            new Registration(f => f.Template("Prefabs/X", Build)),
        ]));
        Assert.Throws<ArgumentException>(() => GameFeatures.Build([new Registration(f => f.Page<SomePage>(PageType.None))]));
    }
}
