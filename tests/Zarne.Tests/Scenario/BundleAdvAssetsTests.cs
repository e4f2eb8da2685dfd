/*
 * Runs BundleAdvAssets end to end: the constructor writes a script bundle and a texture bundle,
 * starts the content fixture and registers an effect template, and the tests then load through the
 * same calls the scenario player uses. Run drives a load and returns what it emitted, while Frames
 * steps the host by hand. The last test bypasses bundles and reads built-in files placed in the
 * fixture's folder.
 */
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Scenario;
using Zarne.Tests.Content;

namespace Zarne.Tests.Scenario;

/// <summary>The scenario player's content read from real bundles served by a fake content server.</summary>
// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class BundleAdvAssetsTests : IDisposable
{
    private readonly ContentFixture _f;
    private readonly BundleAdvAssets _assets = new();
    private readonly GameObject _owner;

    public BundleAdvAssetsTests()
    {
        // Comes first because the callback below already turns a script into bytes with XmlToByte,
        // and the tests read it back with ReadXml.
        ScriptFixtures.UseTestCipher();
        // Bundle names are lower case here while the tests ask for TextureAdvBG/room and
        // ScenarioFile/s1, so the loads also depend on paths being matched to lower-case names.
        _f = new ContentFixture(set =>
        {
            set.Add(new AssetBundleWriter("scenariofile/s1").AddBytes("s1.bytes",
                AdvCommandIO.XmlToByte(ScriptFixtures.Script("<msg text=\"こんにちは\"/>", "<VoiceCueSheet value=\"v\"/>"))));
            set.Add(new AssetBundleWriter("textureadvbg/room").AddTexture("room.png", ContentFixture.Png(90, 16, 9)));
        });
        _f.Initialize();
        // Templates belong to the host's context, so this waits until the fixture is initialized.
        _f.Host.Context.Templates.Register("AdvEffect/EffectHeart", c => new GameObject("EffectHeart", c, rectTransform: true));
        _owner = new GameObject("Owner", _f.Host.Context, rectTransform: true);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_script_in_its_bundle_reads_as_the_delivered_commands()
    {
        // GetFilePath turns the bare script name into the content path, so the test covers that
        // mapping as well as the load.
        var rec = _f.Run(_assets.LoadTextAsync(AdvPresenter.GetFilePath("s1"), _owner));
        var file = AdvCommandIO.ReadXml(Assert.Single(rec.Items).Bytes);
        Assert.Equal("こんにちは", file.Commands.Single().Args.GetValue("text"));
        Assert.Equal("v", file.GetInfo(Zarne.Scenario.AdvCommandDefine.Info.VoiceCueSheet));
    }

    [Fact]
    public void A_background_arrives_as_a_texture_of_its_size_and_caching_reports_until_done()
    {
        var rec = _f.Run(_assets.LoadTextureAsync("TextureAdvBG/room", _owner));
        var texture = Assert.Single(rec.Items);
        Assert.Equal((16, 9), (texture.Width, texture.Height));
        // Both bundles are requested together; progress has to finish at 1 and the sequence has to
        // complete, because a caller may wait for either.
        var cache = _f.Run(_assets.CacheAssetBundles(["TextureAdvBG/room", "ScenarioFile/s1"], _owner));
        Assert.True(cache.Completed);
        Assert.Equal(1f, cache.Items[^1]);
    }

    [Fact]
    public void An_effect_template_is_placed_under_its_parent()
    {
        var parent = new GameObject("Parent", _f.Host.Context, rectTransform: true);
        var rec = _f.Run(_assets.InstantiateAsync("AdvEffect/EffectHeart", parent.Transform, _owner));
        Assert.Same(parent.Transform, Assert.Single(rec.Items).Transform.Parent);
    }

    [Fact]
    public void A_missing_script_fails_its_load_through_the_loader_s_dialog_and_never_reaches_the_reader()
    {
        // Records without Run and steps a fixed number of frames, since no item is expected to
        // arrive.
        var rec = Recorder.Of(_assets.LoadTextAsync(AdvPresenter.GetFilePath("nothere"), _owner));
        _f.Frames(60);
        Assert.Empty(rec.Items);
        // The failure shows as a dialog on the stack, and the empty item list above shows that no
        // bytes were handed on to be parsed.
        Assert.NotEmpty(_f.Dialogs.Stack);
    }

    [Fact]
    public void Built_in_scripts_and_monitor_frames_come_from_the_built_in_resources()
    {
        // The folders are made by the test, and the files carry extensions that the lookups leave
        // out: Adv/Script/first finds first.xml and Adv/Image/frame_adv_call finds its png.
        Directory.CreateDirectory(Path.Combine(_f.Builtins, "Adv", "Image"));
        Directory.CreateDirectory(Path.Combine(_f.Builtins, "Adv", "Script"));
        File.WriteAllText(Path.Combine(_f.Builtins, "Adv", "Script", "first.xml"), ScriptFixtures.Script("<stop/>"));
        File.WriteAllBytes(Path.Combine(_f.Builtins, "Adv", "Image", "frame_adv_call.png"), ContentFixture.Png(200, 12, 8));

        Assert.Equal(ScriptFixtures.Script("<stop/>"), AdvPresenter.LoadBuiltinText("Adv/Script/first"));
        // An absent built-in file gives null rather than an exception, for texts here and for
        // textures below, so callers have to check.
        Assert.Null(AdvPresenter.LoadBuiltinText("Adv/Script/none"));
        var frame = Zarne.Scenario.Views.AdvMonitor.LoadBuiltinTexture("Adv/Image/frame_adv_call");
        Assert.Equal((12, 8), (frame!.Width, frame.Height));
        Assert.Null(Zarne.Scenario.Views.AdvMonitor.LoadBuiltinTexture("Adv/Image/frame_adv_chara"));
    }
}
