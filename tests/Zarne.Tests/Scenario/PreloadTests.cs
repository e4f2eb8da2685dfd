/*
 * Covers what happens before a scene's first command: collecting the asset paths a script names,
 * caching them, loading sound banks, and keeping a record on disk of downloads to delete later.
 * AdvAssetBundleManager holds that record as two lists, voice banks and sprite sheets, and writes
 * it to FilePath, so it survives both the scene and the run. The next preload deletes what is
 * recorded and then adds its own entries. Several tests write the record file by hand and call
 * Reset to have it read again.
 */
using System.Text.Json;
using Zarne.Scenario;

namespace Zarne.Tests.Scenario;

public sealed class PreloadTests : IDisposable
{
    private readonly ScenarioTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// There is no _Other_ entry here, so an unknown speaker yields no icon path. The empty cue
    /// sheet name must lead to no download.
    /// </summary>
    private const string Settings =
        "<CharSetting char_name=\"シオン\" icon_id=\"1001\" icon_bg=\"blue\"/>" +
        "<load_cue_sheet cue_sheet=\"se_common\"/><load_cue_sheet cue_sheet=\"\"/>";

    /// <summary>
    /// The script repeats a speaker and a sprite sheet, and names a speaker without settings and
    /// the built-in _white. Repeats keep their first place in the list, and the other two add no
    /// path.
    /// </summary>
    [Fact]
    public void Every_asset_a_script_names_is_cached_once_in_first_order_before_the_first_command()
    {
        _bed.SetCommonSettings(ScriptFixtures.Script(Settings));
        var file = ScriptFixtures.Read(
            "<msg speaker=\"シオン\" text=\"a\"/><msg speaker=\"誰か\" text=\"b\"/>" +
            "<create data_id=\"1001\"/><create type=\"ItemIcon\" data_id=\"Item/ring\"/><create type=\"CharFaceIcon\" data_id=\"1002\"/>" +
            "<create_effect effect_type=\"EffectHeart\"/>" +
            "<bg file=\"room\"/><bg file=\"_white\"/><bg file=\"sheet\" resource_type=\"AnimSS\"/><bg file=\"card\" resource_type=\"Still\"/>" +
            "<bg file=\"sheet\" resource_type=\"AnimSS\"/><msg speaker=\"シオン\" text=\"c\"/>");
        var settings = AdvCommandIO.ReadCommonSettings(ScriptFixtures.Script(Settings));
        // Collecting has a side effect: the sprite sheets it meets go into the record, though
        // nothing is downloaded here.
        var paths = AdvPresenter.CollectAssetPaths(file, settings);
        Assert.Equal(
            ["TextureSdCharacterFace/1001_0", "TextureAdv/bg_adv_chara_blue", "AdvUnit/1001/1001_SkeletonData", "Item/ring",
             "TextureSdCharacterFace/1002", "AdvEffect/EffectHeart", "TextureAdvBG/room", "TextureAnimSS/sheet", "TextureUnitCard/card"],
            paths);
        // the sprite sheet is cached once but recorded each time it is named
        Assert.Equal(["TextureAnimSS/sheet", "TextureAnimSS/sheet"], AdvAssetBundleManager.Current.assetList);
    }

    /// <summary>
    /// The order is the voice bank, then the script's sheets, then the common ones. The two se_
    /// banks stay out of the record, so the next preload does not delete them.
    /// </summary>
    [Fact]
    public void Cue_sheets_load_the_voice_bank_the_script_s_sheets_and_the_common_ones_and_only_the_voice_bank_is_recorded()
    {
        _bed.SetCommonSettings(ScriptFixtures.Script(Settings));
        var p = _bed.PlayCommands("<load_cue_sheet cue_sheet=\"se_story\"/><msg text=\"x\" stop=\"True\"/>", "<VoiceCueSheet value=\"voice_101\"/>");
        Assert.Equal(["download:voice_101", "download:se_story", "download:se_common"], _bed.Sound.Calls.Where(c => c.StartsWith("download:")));
        Assert.Equal(["voice_101"], AdvAssetBundleManager.Current.cueSheetList);
        // シオン has icons in the settings but does not speak in this script, so they are not cached.
        Assert.Empty(_bed.Assets.Cached);
        var record = JsonDocument.Parse(File.ReadAllText(AdvAssetBundleManager.FilePath)).RootElement;
        Assert.Equal("{\"cueSheetList\":[\"voice_101\"],\"assetList\":[]}", File.ReadAllText(AdvAssetBundleManager.FilePath));
        Assert.Equal(JsonValueKind.Array, record.GetProperty("assetList").ValueKind);
        p.Dispose();
        Assert.Contains("unregister:voice_101", _bed.Sound.Calls);
    }

    /// <summary>
    /// The bank after the missing one is still downloaded and the scene is on screen, so one bad
    /// name does not stop the loop.
    /// </summary>
    [Fact]
    public void A_script_naming_an_unknown_sound_bank_skips_it_and_the_preload_and_the_scene_go_on()
    {
        _bed.Sound.Missing.Add("se_nowhere");
        var p = _bed.PlayCommands("<load_cue_sheet cue_sheet=\"se_nowhere\"/><load_cue_sheet cue_sheet=\"se_story\"/><msg text=\"x\" stop=\"True\"/>");
        Assert.Contains("skipped:se_nowhere", _bed.Sound.Calls);
        Assert.DoesNotContain("dialog:se_nowhere", _bed.Sound.Calls);
        Assert.Contains("download:se_story", _bed.Sound.Calls);
        Assert.True(p.View!.GameObject.ActiveSelf);
        Assert.Equal(0, _bed.Ended);
    }

    /// <summary>
    /// Deletion has to come first. Both scenes name voice_101, and deleting after the download
    /// would remove the bank that the second scene is about to use.
    /// </summary>
    [Fact]
    public void The_next_preload_deletes_the_last_scene_s_downloads_first_also_when_both_name_the_same_bank()
    {
        _bed.Assets.Textures["TextureAnimSS/sheet"] = (10, 10);
        var first = _bed.PlayCommands("<bg file=\"sheet\" resource_type=\"AnimSS\"/><bg file=\"sheet\" resource_type=\"AnimSS\"/><stop/>",
            "<VoiceCueSheet value=\"voice_101\"/>");
        first.Dispose();
        // Cleared so that the positions found below belong to the second preload and not to the
        // first.
        _bed.Sound.Calls.Clear();
        var second = _bed.PlayCommands("<msg text=\"x\" stop=\"True\"/>", "<VoiceCueSheet value=\"voice_101\"/>");
        // The sheet was recorded twice, so it is also removed twice.
        Assert.Equal(["TextureAnimSS/sheet", "TextureAnimSS/sheet"], _bed.Assets.Removed);
        int deleted = _bed.Sound.Calls.IndexOf("delete:voice_101");
        int downloaded = _bed.Sound.Calls.IndexOf("download:voice_101");
        // IndexOf gives -1 for a call that was not made, so the delete is checked for presence as
        // well as for order.
        Assert.True(deleted >= 0 && downloaded > deleted, string.Join(", ", _bed.Sound.Calls));
        Assert.Equal(["voice_101"], AdvAssetBundleManager.Current.cueSheetList);
        Assert.Empty(AdvAssetBundleManager.Current.assetList);
        second.Dispose();
    }

    /// <summary>
    /// A list that is missing or null, or a file that is not JSON, counts as empty and must not
    /// throw, as this runs before a scene can start. Duplicates are kept, and each entry causes its
    /// own delete call.
    /// </summary>
    [Theory]
    [InlineData("{\"cueSheetList\":[\"v1\",\"v1\"]}", new[] { "v1", "v1" }, new string[0])]
    [InlineData("{\"assetList\":[\"TextureAnimSS/a\"]}", new string[0], new[] { "TextureAnimSS/a" })]
    [InlineData("not json", new string[0], new string[0])]
    [InlineData("{\"cueSheetList\":null,\"assetList\":null}", new string[0], new string[0])]
    public void A_record_left_from_the_last_run_is_read_with_missing_or_unreadable_lists_as_empty(string json, string[] sheets, string[] assets)
    {
        File.WriteAllText(AdvAssetBundleManager.FilePath, json);
        // Drops the record held in memory, so the next use of Current reads the file just written.
        AdvAssetBundleManager.Reset();
        Assert.Equal(sheets, AdvAssetBundleManager.Current.cueSheetList);
        Assert.Equal(assets, AdvAssetBundleManager.Current.assetList);
        AdvAssetBundleManager.DeleteAllAssets();
        Assert.Equal(sheets.Select(s => "delete:" + s), _bed.Sound.Calls.Where(c => c.StartsWith("delete:")));
        Assert.Equal(assets, _bed.Assets.Removed);
        Assert.Equal("{\"cueSheetList\":[],\"assetList\":[]}", File.ReadAllText(AdvAssetBundleManager.FilePath));
    }

    /// <summary>
    /// A refused name is neither recorded nor downloaded, and the first scene still plays, just
    /// without its voice bank. The second scene shows that the name left nothing behind: none of
    /// the recorded sound calls contains it, deletions included.
    /// </summary>
    [Theory]
    [InlineData("../voice_101")]
    [InlineData("Voice/../../voice_101")]
    [InlineData("/voice_101")]
    [InlineData("C:\\voice_101")]
    public void A_voice_bank_climbing_out_or_naming_a_root_is_refused_and_the_next_stories_preload_as_usual(string bad)
    {
        var first = _bed.PlayCommands("<msg text=\"x\" stop=\"True\"/>", $"<VoiceCueSheet value=\"{bad}\"/>");
        Assert.Empty(AdvAssetBundleManager.Current.cueSheetList);
        Assert.DoesNotContain("download:" + bad, _bed.Sound.Calls);
        Assert.Equal("x", first.View!.MessageWindow.Current.MessageStr);
        first.Dispose();

        var second = _bed.PlayCommands("<msg text=\"y\" stop=\"True\"/>", "<VoiceCueSheet value=\"voice_102\"/>");
        Assert.Equal(["voice_102"], AdvAssetBundleManager.Current.cueSheetList);
        Assert.DoesNotContain(_bed.Sound.Calls, c => c.Contains(bad, StringComparison.Ordinal));
        Assert.Equal("y", second.View!.MessageWindow.Current.MessageStr);
        second.Dispose();
    }

    /// <summary>
    /// Names are checked on reading as well, since the file may hold entries that adding would have
    /// refused. Each list loses its bad entry and keeps the good one.
    /// </summary>
    [Fact]
    public void A_record_left_with_an_unsafe_name_drops_it_and_deletes_only_the_others()
    {
        File.WriteAllText(AdvAssetBundleManager.FilePath, "{\"cueSheetList\":[\"../../k\",\"v1\"],\"assetList\":[\"/etc/a\",\"TextureAnimSS/a\"]}");
        AdvAssetBundleManager.Reset();
        AdvAssetBundleManager.DeleteAllAssets();
        Assert.Equal(["delete:v1"], _bed.Sound.Calls.Where(c => c.StartsWith("delete:", StringComparison.Ordinal)));
        Assert.Equal(["TextureAnimSS/a"], _bed.Assets.Removed);
    }

    /// <summary>
    /// An empty or null name returns without writing, so not even an empty record file appears. The
    /// _white background needs no texture, so nothing is cached for it.
    /// </summary>
    [Fact]
    public void Empty_names_are_not_recorded_and_a_script_without_assets_starts_without_caching()
    {
        AdvAssetBundleManager.AddCueSheet("");
        AdvAssetBundleManager.AddAsset(null);
        Assert.False(File.Exists(AdvAssetBundleManager.FilePath));
        var p = _bed.PlayCommands("<bg file=\"_white\"/><msg text=\"x\" stop=\"True\"/>");
        Assert.Empty(_bed.Assets.Cached);
        Assert.Equal("x", p.View!.MessageWindow.Current.MessageStr);
    }
}
