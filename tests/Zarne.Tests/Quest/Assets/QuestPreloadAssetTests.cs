/*
 * These tests drive QuestResourceManager.PreLoadAsset against a content fixture, using real paths
 * for the good case and one unlisted path for the bad one. The constructor swaps the global log
 * sink for one that collects lines, and Dispose puts the old sink back, so the class shares
 * process-wide state while a test runs. Progress is observed through a recorded stream, and
 * ownership is checked by destroying the owner object.
 */
using Zarne.Content;
using Zarne.Quest.Assets;
using Zarne.Tests.Content;

namespace Zarne.Tests.Quest.Assets;

/// <summary>The run's asset load: every listed path's bundle, held by its owner; a path the content lacks ends in the content layer's error.</summary>
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class QuestPreloadAssetTests : IDisposable
{
    private readonly ContentFixture _f = new();
    private readonly List<string> _log = new();
    /// <summary>
    /// Captured by the field initialiser, which runs before the constructor body replaces the sink,
    /// so Dispose can restore it.
    /// </summary>
    private readonly Action<Zarne.Engine.LogLevel, string> _sink = Zarne.Engine.Log.Sink;

    public QuestPreloadAssetTests()
    {
        _f.Initialize();
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => { lock (_log) _log.Add(line); };
    }

    public void Dispose()
    {
        Zarne.Engine.Log.Sink = _sink;
        Zarne.Engine.Log.Enabled = false;
        _f.Dispose();
    }

    [Fact]
    public void Every_listed_bundle_is_loaded_once_for_its_owner_and_goes_with_it()
    {
        var owner = _f.Owner();
        // TextureItem/1 is listed twice on purpose; the request count below must still be 1.
        string[] paths = ["TextureItem/1", "Quest/Actor/Enemy/100/Animator", "TextureItem/1", "TextureItem/2"];
        var run = _f.Run(QuestResourceManager.PreLoadAsset(paths, owner));

        Assert.True(run.Completed);
        Assert.Equal(1f, run.Items[^1]);
        Assert.All(paths, p => Assert.True(AssetBundleManagerEx.IsAssetLoaded(p), p));
        Assert.Equal(1, _f.Server.CountRequests("textureitem/1?hash="));
        Assert.Empty(_f.Dialogs.Stack);
        lock (_log) Assert.DoesNotContain(_log, l => l.EndsWith("が存在しません.", StringComparison.Ordinal));
        _f.Destroy(owner);
        Assert.All(paths, p => Assert.False(AssetBundleManagerEx.IsAssetLoaded(p), p));
    }

    [Fact]
    public void A_path_the_content_does_not_list_is_logged_before_any_load_then_shows_2000_with_the_way_to_the_title()
    {
        const string Missing = "Quest/Actor/Enemy/404/404_SkeletonData";
        // Only subscribed here, with nothing driven until Until, so the log line and the zero
        // request count describe the state at subscription.
        var run = Recorder.Of(QuestResourceManager.PreLoadAsset(["TextureItem/1", Missing], _f.Owner()));
        lock (_log) Assert.Contains(Missing + "が存在しません.", _log);
        Assert.Equal(0, _f.Server.CountRequests("textureitem/1?hash="));

        _f.Until(() => _f.Dialogs.Stack.Count == 1, 60, "the missing path's dialog");
        Assert.Equal(WordManager.GetWordFormat("error_show_error_code", ((int)ErrorCode.AssetBundleNotFound).ToString()), _f.Dialogs.Top.Message);
        Assert.Single(_f.Dialogs.Top.Buttons);
        Assert.False(run.Completed);
    }
}
