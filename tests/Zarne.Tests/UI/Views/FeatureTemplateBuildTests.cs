/*
 * Builds each registered template of four feature folders, runs it for a few frames and destroys
 * it, to catch templates that fail on creation or in their first updates. Paths yields one case
 * per registered path together with a feature key, and the test uses that key to find the function
 * that makes the template available.
 */
using Zarne.Engine.Core;
using Zarne.Home.Achievement;
using Zarne.Home.Archive;
using Zarne.Home.Expedition;
using Zarne.Home.Profile;
using Zarne.Tests.Core;

namespace Zarne.Tests.UI.Views;

/// <summary>Every template the missions, profile, archive and dispatch folders register builds and lives through frames.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class FeatureTemplateBuildTests : IDisposable
{
    private readonly ViewsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The keys must match those added in Paths, or the lookup in the test throws
    /// KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string>> Ensure = new()
    {
        ["missions"] = AchievementRegistration.EnsureTemplates,
        ["profile"] = ProfileRegistration.EnsureTemplates,
        ["archive"] = ArchiveRegistration.EnsureTemplates,
        ["dispatch"] = ExpeditionRegistration.EnsureTemplates,
    };

    /// <summary>
    /// Reads the registrations' own path lists, so a newly registered path becomes a case without a
    /// change here.
    /// </summary>
    public static TheoryData<string, string> Paths
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var path in AchievementRegistration.Paths) data.Add("missions", path);
            foreach (var path in ProfileRegistration.Paths) data.Add("profile", path);
            foreach (var path in ArchiveRegistration.Paths) data.Add("archive", path);
            foreach (var path in ExpeditionRegistration.Paths) data.Add("dispatch", path);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_feature_template_builds_and_lives_through_frames(string feature, string path)
    {
        var parent = _bed.Parent();
        // EnsureTemplates runs first and returns the path that Instantiate then looks up.
        var view = _bed.Host.Context.Templates.Instantiate(Ensure[feature](path), parent, worldPositionStays: false);
        Assert.Same(parent, view.Transform.Parent);
        _bed.Frames(3);
        GameObject.Destroy(view);
        _bed.Frame();
        Assert.True(view.IsDestroyed);
    }
}
