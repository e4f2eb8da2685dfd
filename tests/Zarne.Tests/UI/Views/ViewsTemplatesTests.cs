/*
 * Instantiates each path listed in ViewsTemplates under a scene canvas, runs a frame to wake it,
 * then destroys it and checks a frame later that it is gone. Each case works on a bed of its own.
 */
using Zarne.Engine.Core;
using Zarne.Tests.Core;
using Zarne.UI;

namespace Zarne.Tests.UI.Views;

[Collection(StaticStateCollection.Name)]
public sealed class ViewsTemplatesTests : IDisposable
{
    private readonly ViewsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    public static TheoryData<string> Paths => new(ViewsTemplates.Paths);

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_template_builds_wakes_and_goes_again(string path)
    {
        var go = _bed.Host.Context.Templates.Instantiate(ViewsTemplates.Ensure(path), _bed.Parent());
        _bed.Frame();
        Assert.False(go.IsDestroyed);
        GameObject.Destroy(go);
        _bed.Frame();
        Assert.True(go.IsDestroyed);
    }
}
