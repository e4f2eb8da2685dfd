using Zarne.Engine.Core;
using Zarne.Features;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Features;

/// <summary>Every template a feature registers builds headless, wakes, lives through frames and goes again.</summary>
public sealed class TemplateBuildTests : IDisposable
{
    private readonly ViewsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // The overlays and the sound object put themselves at the scene root, on their own canvas or none.
    private static readonly HashSet<string> RootObjects =
    [
        Loading.TemplatePath, TouchGuard.TemplatePath, TouchGuardUnderPopup.TemplatePath, SoundManager.TemplatePath,
    ];

    public static TheoryData<string> Paths => new(GameFeatures.Catalogue.Templates.Keys.Order(StringComparer.Ordinal));

    [Fact]
    public void The_engine_holds_every_registered_template_from_the_start()
    {
        var registry = _bed.Host.Context.Templates;
        Assert.All(GameFeatures.Catalogue.Templates.Keys, path => Assert.True(registry.Contains(path), path));
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_registered_template_builds_and_lives_through_frames(string path)
    {
        var parent = _bed.Parent();
        var view = _bed.Host.Context.Templates.Instantiate(path, parent, worldPositionStays: false);
        Assert.Same(RootObjects.Contains(path) ? null : parent, view.Transform.Parent);
        _bed.Frames(3);
        Assert.False(view.IsDestroyed);
        GameObject.Destroy(view);
        _bed.Frame();
        Assert.True(view.IsDestroyed);
    }
}
