/*
 * Instantiates the view templates listed by the shared views and by the gacha, purchase and shop
 * features, one path per case, under a scene canvas. Each view runs for a few frames and is then
 * destroyed. xUnit constructs the class anew for each case, so the bed in _bed is fresh and
 * Dispose tears it down.
 */
using Zarne.Engine.Core;
using Zarne.Tests.Core;
using Zarne.UI;

namespace Zarne.Tests.UI.Views;

[Collection(StaticStateCollection.Name)]
public sealed class TemplateBuildTests : IDisposable
{
    private readonly ViewsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // The shared views and each feature's own templates.
    public static TheoryData<string> Paths => new(ViewsTemplates.Paths.Concat(Zarne.Home.Gacha.GachaRegistration.TemplatePaths)
        .Concat(Zarne.Home.Purchase.PurchaseRegistration.TemplatePaths).Concat(Zarne.Home.Shop.ShopRegistration.TemplatePaths));

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_view_template_builds_and_lives_through_frames(string path)
    {
        var parent = _bed.Parent();
        // The context is new for each case, so the features register their templates before the
        // lookup, whichever list the path came from.
        Zarne.Home.Gacha.GachaRegistration.RegisterTemplates(_bed.Host.Context.Templates);
        Zarne.Home.Purchase.PurchaseRegistration.RegisterTemplates(_bed.Host.Context.Templates);
        Zarne.Home.Shop.ShopRegistration.RegisterTemplates(_bed.Host.Context.Templates);
        var view = _bed.Host.Context.Templates.Instantiate(ViewsTemplates.Ensure(path), parent, worldPositionStays: false);
        Assert.Same(parent, view.Transform.Parent);
        _bed.Frames(3);
        GameObject.Destroy(view);
        _bed.Frame();
        Assert.True(view.IsDestroyed);
    }
}
