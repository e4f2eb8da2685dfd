/*
 * Runs the download side of the sound service against an in-memory index and server, from the
 * progress values a caller sees to the files and registered sheets left behind. A test publishes
 * sheets through the bed, subscribes a recorder, then compares values, transfers, dialogs and
 * AddedCueSheets. When nothing fails or is held, a single sheet finishes inside the Subscribe
 * call, while a list of several needs the host to run frames between sheets. xUnit creates the
 * class anew for each case, so no bed is shared.
 */
using System.Reactive.Subjects;
using Zarne.Net;
using Zarne.Tests.Master;

namespace Zarne.Tests.Sound;

public sealed class SoundDownloadTests : IDisposable
{
    private readonly SoundTestBed _bed = new();
    private SoundManager Sound => _bed.Sound;

    public void Dispose() => _bed.Dispose();

    private static StreamRecorder<float> Record(IObservable<float> stream)
    {
        var rec = new StreamRecorder<float>();
        // Subscribing is what lets the work run, so tests with one sheet can assert right after
        // this call without running a frame.
        stream.Subscribe(rec);
        return rec;
    }

    [Fact]
    public void An_empty_name_or_a_registered_sheet_gives_a_single_one_without_the_disk()
    {
        _bed.Downloaded("Home/Home_101", "Home_101_01");
        Sound.RegisterCueSheet("Home/Home_101");
        // With the file gone, the second name can succeed only if registration is checked before
        // the disk.
        File.Delete(Sound.GetLocalACBPath("Home/Home_101"));

        foreach (var name in new[] { "", "Home/Home_101" })
        {
            var rec = Record(Sound.DownLoadAndRegisterCueSheet(name, false));
            Assert.Equal([1f], rec.Values);
            Assert.True(rec.Completed);
        }
        Assert.Empty(_bed.Assets.Transfers);
    }

    [Fact]
    public void A_sheet_is_downloaded_then_registered_and_plays()
    {
        _bed.Publish("Home/Home_101", "Home_101_01");

        var rec = Record(Sound.DownLoadAndRegisterCueSheet("Home/Home_101", false));

        // The fake transfer gives 0.5 and 1. Registering adds a 0 in front and a closing 1, which
        // is why 1 appears twice.
        Assert.Equal([0f, 0.5f, 1f, 1f], rec.Values);
        Assert.True(rec.Completed);
        Assert.Equal(["Home/Home_101"], Sound.AddedCueSheets);
        Assert.False(Sound.IsNeedDownloadCueSheet("Home/Home_101"));
        Assert.True(Sound.PlayVoice("Home_101_01", true).IsValid);
    }

    [Fact]
    public void A_music_sheet_stands_at_a_tenth_when_its_bank_is_done()
    {
        _bed.Publish("BGM/BGM02_Home", "Home");
        int size = Sound.GetBytes("BGM/BGM02_Home");

        var rec = Record(Sound.DownloadCueSheet("BGM/BGM02_Home", false));

        // The bank fills the first tenth and the stream file the other nine: 0.5 and 1 of the bank
        // become 0.05 and 0.1, then 0.5 of the stream gives 0.1 + 0.5 * 0.9 = 0.55.
        Assert.Equal([0.05f, 0.1f, 0.55f, 1f], rec.Values);
        Assert.True(rec.Completed);
        // Both files ask for the whole sheet's space, the bank first.
        Assert.Equal([("Sounds/BGM/BGM02_Home.acb", (long)size), ("Sounds/BGM/BGM02_Home.awb", (long)size)], _bed.Assets.Transfers);
        Assert.Equal(
            _bed.Assets.GetBytes("Sounds/BGM/BGM02_Home.acb") + _bed.Assets.GetBytes("Sounds/BGM/BGM02_Home.awb"), size);
        Assert.Empty(Sound.AddedCueSheets); // downloading alone registers nothing
    }

    [Fact]
    public void A_sheet_missing_on_the_server_can_be_ignored()
    {
        // Listed but not served, so the transfer fails with NotFoundException. With ignoreNotFound
        // that ends as a normal completion and a log line, with no dialog and no registered sheet.
        _bed.Assets.ListOnly("Sounds/QuestSelect/QuestSelect_1_5.acb", 100);
        using var log = new LogCapture();

        var rec = Record(Sound.DownLoadAndRegisterCueSheet("QuestSelect/QuestSelect_1_5", ignoreNotFound: true));

        Assert.Equal(1f, rec.Values[^1]);
        Assert.True(rec.Completed);
        Assert.Empty(Sound.AddedCueSheets);
        Assert.Empty(_bed.Dialogs.Stack);
        Assert.Contains(log.Lines, l => l.Line == "サーバー上にないけど無視した " + Sound.GetACBURL("QuestSelect/QuestSelect_1_5"));
    }

    [Fact]
    public void A_file_the_index_does_not_list_always_needs_a_download_that_ends_at_once()
    {
        Assert.True(Sound.IsNeedDownloadCueSheet("Home/Home_999"));

        var rec = Record(Sound.DownLoadAndRegisterCueSheet("Home/Home_999", false));

        // The middle 1 is the fake's whole answer for an unlisted path. No file is written, so
        // nothing can be registered and the sheet still counts as needing a download afterwards.
        Assert.Equal([0f, 1f, 1f], rec.Values);
        Assert.True(rec.Completed);
        Assert.Empty(_bed.Assets.Transfers);
        Assert.Empty(Sound.AddedCueSheets);
        Assert.True(Sound.IsNeedDownloadCueSheet("Home/Home_999"));
    }

    [Fact]
    public void A_changed_local_file_needs_a_download_again()
    {
        _bed.Downloaded("BGM/BGM04_Base", "Base");
        Assert.False(Sound.IsNeedDownloadCueSheet("BGM/BGM04_Base"));

        // One extra character changes the MD5, so the hash check fails. Only the stream file is
        // touched, which shows that the check covers both files of a music sheet and not just the
        // bank.
        File.AppendAllText(Sound.GetLocalAWBPath("BGM/BGM04_Base"), "x");

        Assert.True(Sound.IsNeedDownloadCueSheet("BGM/BGM04_Base"));
    }

    /// <summary>
    /// The number is the count of dialog buttons. The two connection failures offer retry before
    /// the title button; the others have the title button alone.
    /// </summary>
    public static TheoryData<Exception, ErrorCode, int> Failures => new()
    {
        { new NotFoundException("https://content.test/x"), ErrorCode.SoundNotFound, 1 },
        { new TimeoutException("Request timeout"), ErrorCode.ConnectionTimeout, 2 },
        { new CanNotReachableException(), ErrorCode.ConnectionNotReachable, 2 },
        { new DiskspaceShortageException(1 << 20, 10), ErrorCode.DiskSpaceShortage, 1 },
        { new IOException("disk error"), ErrorCode.UnknownError, 1 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_transfer_opens_its_error_dialog(Exception error, ErrorCode code, int buttons)
    {
        _bed.Publish("Home/Home_101", "Home_101_01");
        _bed.Assets.FailNext("Sounds/Home/Home_101.acb", error);

        var rec = Record(Sound.DownLoadAndRegisterCueSheet("Home/Home_101", false));

        var dialog = Assert.Single(_bed.Dialogs.Stack);
        Assert.Equal(ErrorHandler.GetErrorCodeMessage(code), dialog.Message);
        Assert.Equal(buttons, dialog.Buttons.Length);
        // The failure goes to the dialog, not to the subscriber. The stream stays open after its
        // leading 0, with neither completion nor error, so that a retry could still continue it.
        Assert.Equal([0f], rec.Values);
        Assert.False(rec.Completed);
        Assert.Null(rec.Error);

        _bed.Dialogs.Press(buttons - 1); // the title button is the last
        Assert.Equal(1, _bed.ToTitle);
        Assert.False(rec.Completed);
        Assert.Empty(Sound.AddedCueSheets);
    }

    [Fact]
    public void A_shortage_found_when_the_download_is_asked_for_still_opens_its_dialog()
    {
        _bed.Publish("Home/Home_101", "Home_101_01");
        // This error leaves the call before any stream exists, so handling OnError alone would
        // miss it and it would escape to the subscriber.
        _bed.Assets.ThrowAtNextCall("Sounds/Home/Home_101.acb", new DiskspaceShortageException(1 << 20, 10));

        var rec = Record(Sound.DownLoadAndRegisterCueSheet("Home/Home_101", false));

        Assert.Equal(ErrorHandler.GetErrorCodeMessage(ErrorCode.DiskSpaceShortage), Assert.Single(_bed.Dialogs.Stack).Message);
        Assert.Null(rec.Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Retry_after_a_time_out_restarts_the_failed_file_and_finishes(bool music)
    {
        var name = music ? "BGM/BGM02_Home" : "Home/Home_101";
        _bed.Publish(name, "Cue");
        // For music the second file is the one to fail, so the case also shows what a retry does
        // with a bank that has already arrived.
        var failing = music ? SoundManager.GetAWBShortPath(name) : SoundManager.GetACBShortPath(name);
        _bed.Assets.FailNext(failing, new TimeoutException("Request timeout"));

        var rec = Record(Sound.DownLoadAndRegisterCueSheet(name, false));
        // Button 0 is retry. Only one failure was scripted, so the second transfer gets the
        // published file and the same subscription runs to its end.
        _bed.Dialogs.Press(0);

        Assert.Empty(_bed.Dialogs.Stack);
        Assert.True(rec.Completed);
        Assert.Equal(1f, rec.Values[^1]);
        // Only the failed file is fetched again; a finished bank is not.
        string[] transfers = music
            ? [SoundManager.GetACBShortPath(name), failing, failing]
            : [failing, failing];
        Assert.Equal(transfers, _bed.Assets.Transfers.Select(t => t.Path));
        Assert.Equal([name], Sound.AddedCueSheets);
    }

    [Fact]
    public void Several_sheets_report_their_share_one_at_a_time_and_end_at_one()
    {
        string[] names = ["Home/Home_1", "Home/Home_2", "Home/Home_3", "Home/Home_4"];
        foreach (var n in names) _bed.Publish(n, "Cue_" + n[^1]);

        var rec = Record(Sound.DownLoadAndRegisterCueSheets(names, false));
        Assert.Single(_bed.Assets.Transfers); // the next sheet waits for a later frame
        _bed.Host.RunUntil(() => rec.Completed, 20, "all four sheets");

        // Each sheet's own 0, 0.5, 1, 1 is mapped to (i + p) / 4, so the second sheet gives 0.25,
        // 0.375, 0.5, 0.5. The list adds its own 0 in front and 1 at the end, hence two zeros at
        // the start and three ones at the close.
        float[] expected = [0f, .. Enumerable.Range(0, 4).SelectMany(i => new[] { i / 4f, (i + 0.5f) / 4f, (i + 1f) / 4f, (i + 1f) / 4f }), 1f];
        Assert.Equal(expected, rec.Values);
        Assert.Equal(names.Select(SoundManager.GetACBShortPath), _bed.Assets.Transfers.Select(t => t.Path));
        Assert.Equal(names, Sound.AddedCueSheets);
    }

    [Fact]
    public void An_empty_list_of_sheets_yields_one()
    {
        var rec = Record(Sound.DownLoadAndRegisterCueSheets([], false));
        Assert.Equal([1f], rec.Values);
        Assert.True(rec.Completed);
    }

    [Fact]
    public void Cancelling_several_sheets_stops_before_the_next_one()
    {
        string[] names = ["Home/Home_1", "Home/Home_2"];
        foreach (var n in names) _bed.Publish(n, "Cue");
        var pending = new Subject<float>();
        // Holding the first transfer open makes the cancel land in the middle of a sheet.
        _bed.Assets.HoldNext("Sounds/Home/Home_1.acb", pending);

        var rec = new StreamRecorder<float>();
        var subscription = Sound.DownLoadAndRegisterCueSheets(names, false).Subscribe(rec);
        _bed.Host.RunFrames(2);
        subscription.Dispose();
        _bed.Host.RunFrames(5);

        // Disposing must reach the running transfer, not just stop the values. The five frames
        // before this gave a second sheet time to start if the loop had gone on.
        Assert.False(pending.HasObservers);
        Assert.Single(_bed.Assets.Transfers);
        Assert.False(rec.Completed);
        Assert.Empty(Sound.AddedCueSheets);
    }

    [Fact]
    public void The_download_scene_counts_whole_sheets_and_registers_none()
    {
        string[] names = ["BGM/BGM02_Home", "Title/Title"];
        foreach (var n in names) _bed.Publish(n, "Cue");

        var rec = Record(Sound.DownloadCueSheets(names));
        _bed.Host.RunUntil(() => rec.Completed, 20, "both sheets");

        // Progress here counts sheets instead of running from 0 to 1: the music sheet covers 0 to
        // 1 and the title sheet adds its 0.5 and 1 on top, giving 1.5 and 2. The total to compare
        // with is the number of names.
        Assert.Equal([0.05f, 0.1f, 0.55f, 1f, 1.5f, 2f], rec.Values);
        Assert.Empty(Sound.AddedCueSheets);
        Assert.False(Sound.IsNeedDownloadCueSheet("Title/Title"));
        Assert.True(Record(Sound.DownloadCueSheets([])).Completed);
    }

    [Fact]
    public void The_title_lists_hold_the_sheets_that_need_a_download_in_order()
    {
        _bed.Downloaded("LvUp/LvUp_1", "LvUp_1_1");
        _bed.Downloaded("BGM/BGM02_Home", "Home");

        var all = Sound.GetAllDownloadCueSheetList();
        var must = Sound.GetMustDownloadCueSheetList();

        // The fourteen are three fixed sheets, five for id 1, whose LvUp sheet is already on disk,
        // and six for id 2. Order matters, as Assert.Equal compares the sequences item by item.
        Assert.Equal(
            ["Title/Title", "Shop/Shop", "Atelier/Atelier",
             "Evolve/Evolve_1", "Board/Board_1", "Expedition/Expedition_1", "MissionStart/MissionStart_1", "Team/Team_1",
             "LvUp/LvUp_2", "Evolve/Evolve_2", "Board/Board_2", "Expedition/Expedition_2", "MissionStart/MissionStart_2", "Team/Team_2"],
            all.Take(14));
        // Fifteen kinds have a sheet and BGM02_Home is on disk, which leaves fourteen in enum
        // order. Giving another kind a sheet changes this count.
        var music = Enum.GetValues<BGMType>().Select(CueSheetName.GetBGM).Where(n => n.Length > 0 && n != "BGM/BGM02_Home").ToArray();
        Assert.Equal(14, music.Length);
        Assert.Equal([.. music, "Quest/Quest_Common", "Quest/Quest_Gimmick"], all.Skip(14));
        Assert.Equal([.. music, "Title/Title"], must);
    }
}
