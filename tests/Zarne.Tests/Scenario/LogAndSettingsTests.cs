/*
 * Plays short scripts through a presenter on a test bed and checks what the reader can look back
 * on and adjust: the message log with its scrolling rows, and the settings popup with its
 * auto-advance level and volumes. Lines enter the log as their commands run, and the tests compare
 * the stored entries in LogList with the Rows drawn from them, since the two can be out of step.
 * The settings tests follow a level from the stored AdvAutoWaitTime through the buttons to the
 * seconds that auto mode waits. Frames are stepped by hand through the bed's host, which decides
 * when clicks and loads take effect.
 */
using Zarne.Scenario;
using Zarne.Scenario.Views;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Tests.Scenario;

public sealed class LogAndSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with a bed of its
    /// own.
    /// </summary>
    private readonly ScenarioTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// A speaker without an entry falls back on _Other_, which has an icon but no icon_bg, so such
    /// a line is logged with a null background.
    /// </summary>
    private const string Characters =
        "<CharSetting char_name=\"シオン\" icon_id=\"1001\" icon_bg=\"blue\"/>" +
        "<CharSetting char_name=\"_Other_\" icon_id=\"9999\"/>";

    /// <summary>
    /// Leaves the first line on screen, already logged, so two calls of Next bring the log to three
    /// entries: a voiced line with a reading, a character line with its speaker hidden, and a
    /// system line.
    /// </summary>
    private AdvPresenter PlayLines()
    {
        _bed.SetCommonSettings(ScriptFixtures.Script(Characters));
        _bed.Assets.Textures["TextureSdCharacterFace/1001_0"] = (64, 64);
        _bed.Assets.Textures["TextureAdv/bg_adv_chara_blue"] = (64, 64);
        _bed.Assets.Textures["TextureSdCharacterFace/9999_0"] = (64, 64);
        return _bed.PlayCommands(
            "<msg speaker=\"シオン\" text=\"&lt;ruby=かんじ&gt;漢字&lt;/ruby&gt;です\" voice=\"v_001\" stop=\"True\"/>" +
            "<msg speaker=\"通行人\" text=\"どいて\" speaker_show=\"False\" stop=\"True\"/>" +
            "<msg window_type=\"SystemMsg\" text=\"その夜。\" stop=\"True\"/>");
    }

    /// <summary>
    /// A tap on a line still being typed just completes it, so typing is finished first to make the
    /// tap advance.
    /// </summary>
    private void Next(AdvPresenter p)
    {
        _bed.FinishTyping(p);
        _bed.Tap(p);
    }

    /// <summary>
    /// The log keeps the raw message, ruby tags included; they are taken out when a row is drawn.
    /// With speaker_show False the logged name is empty, yet the icon is still looked up, here
    /// through _Other_ because 通行人 has no entry.
    /// </summary>
    [Fact]
    public void Every_line_is_logged_with_its_speaker_s_icons_or_those_of_the_other_entry()
    {
        var p = PlayLines();
        Next(p);
        Next(p);
        var log = p.View!.LogWindow.LogList;
        Assert.Equal(3, log.Count);
        Assert.Equal(("シオン", "<ruby=かんじ>漢字</ruby>です", "v_001", MsgWindowType.CharMsg), (log[0].speaker, log[0].message, log[0].voice, log[0].windowType));
        Assert.Equal("TextureSdCharacterFace/1001_0", log[0].icon?.Name);
        Assert.Equal("TextureAdv/bg_adv_chara_blue", log[0].iconBg?.Name);
        Assert.Equal("", log[1].speaker);
        Assert.Equal("TextureSdCharacterFace/9999_0", log[1].icon?.Name);
        Assert.Null(log[1].iconBg);
        Assert.Equal((MsgWindowType.SystemMsg, "その夜。"), (log[2].windowType, log[2].message));
    }

    /// <summary>
    /// Auto is switched on first to show that opening the log turns it off, as lines would
    /// otherwise advance behind the open window.
    /// </summary>
    [Fact]
    public void The_log_button_opens_the_rows_without_readings_and_a_voice_button_only_for_voiced_lines()
    {
        var p = PlayLines();
        Next(p);
        Next(p);
        p.SetAuto(true);
        _bed.Host.Click(p.View!.LogButton);
        _bed.Host.RunFrame();
        Assert.False(p.Model!.IsAuto.Value);
        Assert.True(p.Model.IsShowMessageLog.Value);
        var rows = p.View.LogWindow.Rows;
        Assert.Equal(3, rows.Count);
        Assert.Equal("漢字です", rows[0].MessageText.Value);
        Assert.True(rows[0].VoiceButton.GameObject.ActiveSelf);
        Assert.False(rows[1].VoiceButton.GameObject.ActiveSelf);
        Assert.False(rows[2].IsCharLog);
        Assert.Equal("その夜。", rows[2].SystemText.Value);

        // Cleared so that the list holds just what the replay causes: running voices are stopped
        // before the logged one starts.
        _bed.Sound.Calls.Clear();
        _bed.Host.Click(rows[0].VoiceButton);
        _bed.Host.RunFrames(7);
        Assert.Equal(["stopvoices", "voice:v_001:False"], _bed.Sound.Calls);

        // With the log open, back closes the log and goes no further; the same key would otherwise
        // switch to full screen.
        p.OnBack!.OnNext(System.Reactive.Unit.Default);
        Assert.False(p.View.LogWindow.GameObject.ActiveSelf);
        Assert.False(p.Model.IsFullScreen.Value);
    }

    /// <summary>
    /// AddSystemLog stores its entry without redrawing, while AddCharLog redraws. The rows
    /// therefore go from 1 to 1 to 3, and the narration shows up together with the line after it.
    /// </summary>
    [Fact]
    public void A_narration_line_added_while_the_log_is_open_is_listed_from_the_next_refresh()
    {
        var p = PlayLines();
        p.Model!.IsShowMessageLog.Value = true;
        var window = p.View!.LogWindow;
        Assert.Single(window.Rows);
        window.AddSystemLog("静かな朝。");
        Assert.Single(window.Rows);
        window.AddCharLog("", "", "誰か", "おはよう", "");
        Assert.Equal(3, window.Rows.Count);
        Assert.Equal("静かな朝。", window.Rows[1].SystemText.Value);
        _bed.Host.Click(window.CloseButton);
        _bed.Host.RunFrame();
        Assert.False(p.Model.IsShowMessageLog.Value);
    }

    /// <summary>
    /// The leading stop keeps the background and the message from running until textures are held
    /// back, so both ask for images that have not arrived. The background layer turns itself on
    /// when its texture comes, but a log row has to be refreshed.
    /// </summary>
    [Fact]
    public void An_icon_still_loading_shows_from_the_next_refresh_and_a_late_background_shows_when_it_arrives()
    {
        _bed.SetCommonSettings(ScriptFixtures.Script(Characters));
        _bed.Assets.Textures["TextureSdCharacterFace/1001_0"] = (64, 64);
        _bed.Assets.Textures["TextureAdv/bg_adv_chara_blue"] = (64, 64);
        _bed.Assets.Textures["TextureAdvBG/room"] = (1334, 750);
        var p = _bed.PlayCommands("<stop/><bg file=\"room\"/><msg speaker=\"シオン\" text=\"a\" stop=\"True\"/>");
        _bed.Assets.HoldTextures = true;
        p.Model!.IsShowMessageLog.Value = true;
        p.Model.CommandExecutor!.Next(false);
        var layer = p.View!.Backgrounds[0];
        Assert.False(layer.GameObject.ActiveSelf);
        var row = p.View.LogWindow.Rows.Single();
        // The image object is inactive while its texture is missing, so the search has to include
        // inactive children.
        Assert.False(row.GetComponentInChildren<Zarne.Engine.UI.RawImage>(true)!.GameObject.ActiveSelf);

        _bed.Assets.Release();
        Assert.True(layer.GameObject.ActiveSelf);
        // The stored entry has its icon as soon as the load ends; the row takes it over in
        // UpdateLog.
        Assert.NotNull(p.View.LogWindow.LogList[0].icon);
        p.View.LogWindow.UpdateLog();
        Assert.All(row.GetComponentsInChildren<Zarne.Engine.UI.RawImage>(true), image => Assert.True(image.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The played line and the forty added ones make 41 entries, numbered up to 台詞39, but between 2
    /// and 10 cells exist to show them. The newest is in the last row and 台詞0 has no row at all.
    /// </summary>
    [Fact]
    public void A_long_log_recycles_a_few_rows_and_opens_on_its_newest_line()
    {
        var p = _bed.PlayCommands("<msg text=\"x\" stop=\"True\"/>");
        var window = p.View!.LogWindow;
        for (int i = 0; i < 40; i++) window.AddCharLog("", "", "誰か", "台詞" + i, "");
        p.Model!.IsShowMessageLog.Value = true;
        _bed.Host.RunFrames(2);
        Assert.Equal(41, window.LogList.Count);
        var cells = window.ScrollGrid.GetItemTransforms();
        Assert.InRange(cells.Length, 2, 10);
        Assert.Equal("台詞39", window.Rows[^1].MessageText.Value);
        Assert.DoesNotContain(window.Rows, r => r.MessageText.Value == "台詞0");
    }

    /// <summary>
    /// A level is ten times the stored value, so 0.3 opens at 3. The seconds waited are 2.2 less
    /// twice the value: level 10 gives 0.2 and level 0 gives 2.2.
    /// </summary>
    [Fact]
    public void The_settings_popup_opens_at_the_stored_level_and_its_buttons_stop_at_the_ends()
    {
        _bed.Settings.AdvAutoWaitTime.Value = 0.3f;
        var p = _bed.PlayCommands("<msg text=\"x\" stop=\"True\"/>");
        p.SetAuto(true);
        _bed.Host.Click(p.View!.MenuOpenButton);
        _bed.Host.RunFrame();
        Assert.True(p.View.IsMenuOpen);
        _bed.Host.Click(p.View.SettingsButton);
        var popup = p.Model!.SettingsPopup;
        _bed.Ui.WaitOpen(popup);
        Assert.False(p.Model.IsAuto.Value);
        var row = popup.AdvMsgSpeedSlider;
        Assert.Equal(3, row.Level);

        // Twelve steps up from 3 would reach 15 and twelve down from 10 would reach -2, so both
        // loops run past the end and prove the clamp.
        for (int i = 0; i < 12; i++) row.SliderValuePlus();
        Assert.Equal(10, row.Level);
        Assert.Equal(1.0f, _bed.Settings.AdvAutoWaitTime.Value);
        Assert.Equal(0.2f, AdvPresenter.AutoMsgSpeed, 3);

        for (int i = 0; i < 12; i++) row.SliderValueMinus();
        Assert.Equal(0, row.Level);
        Assert.Equal(0f, _bed.Settings.AdvAutoWaitTime.Value);
        Assert.Equal(2.2f, AdvPresenter.AutoMsgSpeed, 3);
        Assert.Same(popup, p.Model.SettingsPopup);
    }

    /// <summary>
    /// Level 10 makes the auto wait 0.2 s. Line B asks for 0.5 s, and the larger of the two is
    /// used, so a line can lengthen the wait but not shorten it.
    /// </summary>
    [Fact]
    public void A_higher_level_with_auto_on_waits_the_shorter_auto_time_or_the_line_s_own_when_larger()
    {
        var p = _bed.PlayCommands("<msg text=\"A\" stop=\"True\"/><msg text=\"B\" stop=\"True\" stop_auto_time=\"0.5\"/><msg text=\"C\" stop=\"True\"/>");
        var item = new AdvSettingItem(_bed.Settings);
        item.Update(10);
        p.SetAuto(true);
        Assert.Equal(0.2f, p.Model!.AutoModeWaitTime, 3);
        _bed.FinishTyping(p);
        _bed.Host.RunUntil(() => p.View!.MessageWindow.Current.MessageStr == "B", 30, "auto to B");
        Assert.Equal(0.5f, p.Model.AutoModeWaitTime, 3);
    }

    [Fact]
    public void Volume_changes_in_the_popup_are_saved_and_outlive_the_scene()
    {
        var p = _bed.PlayCommands("<msg text=\"x\" stop=\"True\"/>");
        var popup = p.Model!.SettingsPopup;
        popup.BgmSlider.SliderValueMinus();
        popup.VoiceSlider.SliderValueMinus();
        // Read before the scene is disposed, to compare with the setting once the popup is gone.
        float bgm = _bed.Settings.VolumeBGM.Value;
        p.Dispose();
        _bed.Host.RunFrame();
        Assert.True(popup.IsDestroyed);
        Assert.Equal(bgm, _bed.Settings.VolumeBGM.Value);
        // Without this the test would also pass if the minus button had changed nothing.
        Assert.True(bgm < 1f);
        Assert.Contains("volumes", _bed.Sound.Calls);
    }

    /// <summary>
    /// Choices 0 to 10 stand for stored values 0.0 to 1.0 in steps of 0.1: a stored 0.5 selects
    /// choice 5, and picking choice 7 writes 0.7 straight to the settings.
    /// </summary>
    [Fact]
    public void The_auto_advance_item_has_eleven_levels_and_selects_the_stored_one()
    {
        _bed.Settings.AdvAutoWaitTime.Value = 0.5f;
        var item = new AdvSettingItem(_bed.Settings);
        item.Update();
        Assert.Equal(Enumerable.Range(0, 11), item.ChoiceDatas.Select(c => c.Number));
        Assert.Equal(5, item.FirstChoice!.Number);
        item.ChoiceDatas[7].OnUpdate();
        Assert.Equal(0.7f, _bed.Settings.AdvAutoWaitTime.Value, 3);
    }
}
