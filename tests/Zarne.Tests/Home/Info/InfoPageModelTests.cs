/*
 * Checks the model behind the notice page: how Merge takes in successive server answers, which
 * notices ListTab and FindFocus give for a platform and a moment, and how InfoTitle formats dates
 * and sizes a title bar. Notice and Answer build the server messages, and each test merges them
 * into a model of its own.
 */
using Zarne.Home.Info;
using Zoq.Information;
using Store = Zarne.Environment.AppStoreType;

namespace Zarne.Tests.Home.Info;

// The word table loads once per process; its first load is not safe to race.
public sealed class InfoPageModelTests
{
    /// <summary>
    /// Handed to the model as the current time, so the period cases do not depend on the clock.
    /// </summary>
    private static readonly DateTime Now = new(2025, 1, 10, 12, 0, 0);

    /// <summary>
    /// The defaults make a notice that is listed: tab 1, both platforms, and empty strings for the
    /// dates, which count as no date. A case changes only what it is about.
    /// </summary>
    private static ResponseIndex.Types.MInformation Notice(int id, int tab = 1, int order = 0, bool pin = false, string title = "t",
        string updatedAt = "", string startAt = "", string endAt = "", bool android = true, bool ios = true) => new()
        {
            InformationId = id, TabId = tab, Order = order, PinFlag = pin ? 1 : 0, Title = title, UpdatedAt = updatedAt,
            StartAt = startAt, EndAt = endAt, ViewAndroid = android ? 1 : 0, ViewIos = ios ? 1 : 0,
        };

    /// <summary>
    /// The read ids become the player's own records, separate from the notices, and so decide which
    /// notices are no longer new.
    /// </summary>
    private static ResponseIndex Answer(IEnumerable<ResponseIndex.Types.MInformation> notices, int[]? read = null,
        params (int Id, int Order)[] tabs)
    {
        var r = new ResponseIndex();
        r.MInformationList.Add(notices);
        r.MInformationTabList.Add(tabs.Select(t => new ResponseIndex.Types.MInformationTab { TabId = t.Id, Name = "tab" + t.Id, Order = t.Order }));
        r.TUserInformationList.Add((read ?? []).Select(id => new ResponseIndex.Types.TUserInformation { InformationId = id }));
        return r;
    }

    [Fact]
    public void ANoticeSentAgainReplacesItsRecordInPlaceAndANewOneIsAppended()
    {
        var model = new InfoPageModel();
        // Null as long as no notice carries an update date. After the first merge the undated
        // notice 2 is passed over and notice 3 gives the newest date.
        Assert.Null(model.NewestUpdatedAt());
        model.Merge(Answer([Notice(1, updatedAt: "2025-01-01 00:00:00"), Notice(2), Notice(3, updatedAt: "2025-01-03 00:00:00")], read: [2]));
        var kept = model.InfoList[1];
        Assert.Equal(new DateTime(2025, 1, 3), model.NewestUpdatedAt());

        // Notice 4 is sent ahead of notice 1 on purpose: the list still reads 1, 2, 3, 4, because
        // notice 1 keeps its place and only the unknown one goes to the end.
        model.Merge(Answer([Notice(4), Notice(1, title: "changed", updatedAt: "2025-01-05 00:00:00")], read: [1]));

        Assert.Equal([1, 2, 3, 4], model.InfoList.Select(i => i.InformationId));
        Assert.Equal("changed", model.InfoList[0].Title);
        Assert.False(model.InfoList[0].IsNew.Value);
        // Not mentioned by the later answer: the earlier record, read state included, stays.
        Assert.Same(kept, model.InfoList[1]);
        Assert.False(kept.IsNew.Value);
        // Neither answer lists notice 3 as read, so it is still new.
        Assert.True(model.InfoList[2].IsNew.Value);
        Assert.Equal(new DateTime(2025, 1, 5), model.NewestUpdatedAt());
    }

    [Fact]
    public void TabsAreReplacedAndSortedByOrderKeepingTheAnswersOrderOnTies()
    {
        var model = new InfoPageModel();
        // Each pair is an id and its order. Tabs 2 and 3 tie on order 1 and stay as sent, and tab
        // 1 with order 3 comes last.
        model.Merge(Answer([], null, (1, 3), (2, 1), (3, 1)));
        Assert.Equal([2, 3, 1], model.TabList.Select(t => t.TabId));
        // Unlike notices, tabs are not merged: an answer without tabs empties the list.
        model.Merge(Answer([]));
        Assert.Empty(model.TabList);
    }

    [Fact]
    public void AnAnswerWithOneUnreadableDateMergesNothingOfIt()
    {
        var model = new InfoPageModel();
        model.Merge(Answer([Notice(1)], null, (1, 1)));
        // Notice 2 and tab 9 are readable, and notice 2 even precedes the bad date, yet neither
        // gets in. Merge does not throw; the model stays as the first answer left it.
        model.Merge(Answer([Notice(2), Notice(3, startAt: "not a date")], null, (9, 1)));
        Assert.Equal([1], model.InfoList.Select(i => i.InformationId));
        Assert.Equal([1], model.TabList.Select(t => t.TabId));
    }

    [Fact]
    public void PinnedNoticesComeFirstEachGroupByOrderDescending()
    {
        var model = new InfoPageModel();
        // Pinned 4 and 3 lead despite their low orders. Then 2 and 5 tie on 9 and keep the order
        // sent, and 1 follows with 5. Notice 6 has the highest order but belongs to tab 2.
        model.Merge(Answer([Notice(1, order: 5), Notice(2, order: 9), Notice(3, order: 1, pin: true), Notice(4, order: 3, pin: true),
            Notice(5, order: 9), Notice(6, tab: 2, order: 100)]));
        Assert.Equal([4, 3, 2, 5, 1], model.ListTab(1, Store.Android, Now).Select(i => i.InformationId));
    }

    /// <summary>
    /// With Now at 12:00:00 the start is inclusive and the end exclusive: a notice starting at that
    /// second is listed, one ending at it is not.
    /// </summary>
    public static TheoryData<string, ResponseIndex.Types.MInformation, bool> Listing => new()
    {
        { "no period", Notice(1), true },
        { "started", Notice(1, startAt: "2025-01-10 12:00:00"), true },
        { "not started", Notice(1, startAt: "2025-01-10 12:00:01"), false },
        { "ends now", Notice(1, endAt: "2025-01-10 12:00:00"), false },
        { "ends later", Notice(1, endAt: "2025-01-10 12:00:01"), true },
        { "zero dates are open", Notice(1, startAt: "0000-00-00 00:00:00", endAt: "0000-00-00 00:00:00"), true },
        { "not for this platform", Notice(1, android: false), false },
    };

    [Theory]
    [MemberData(nameof(Listing))]
    public void ANoticeIsListedOnlyForItsPlatformAndWithinItsPeriod(string what, ResponseIndex.Types.MInformation notice, bool listed)
    {
        var model = new InfoPageModel();
        model.Merge(Answer([notice]));
        // The tab's list and the lookup of a single notice must agree on each case. A notice that
        // is not listed still stays in InfoList, since the filter works on reading and not on
        // merging.
        Assert.True(listed == (model.ListTab(1, Store.Android, Now).Count == 1), what);
        Assert.True(listed == (model.FindFocus(1, Store.Android, Now) is not null), what);
        Assert.Single(model.InfoList);
    }

    [Fact]
    public void EachPlatformReadsItsOwnFlagAndAnyOtherPlatformIsNotImplemented()
    {
        var model = new InfoPageModel();
        model.Merge(Answer([Notice(1, android: false, ios: true)]));
        Assert.Single(model.ListTab(1, Store.IOS, Now));
        // The notice is open for iOS only, so an empty list shows that this platform does not go
        // by the iOS flag.
        Assert.Empty(model.ListTab(1, Store.Yox, Now));
        Assert.Throws<System.Diagnostics.UnreachableException>(() => model.ListTab(1, Store.None, Now));
    }

    [Fact]
    public void TheDateLabelIsEmptyWithoutADateAndOtherwiseNamesTheWeekdayWithTwoDigitTimes()
    {
        Assert.Equal("", InfoTitle.FormatUpdateDate(null));
        // Month and day are not padded, hour and minute are. The fifth of January 2025 is a
        // Sunday, hence 日.
        Assert.Equal("2025/1/5(日) 09:05", InfoTitle.FormatUpdateDate(new DateTime(2025, 1, 5, 9, 5, 0)));
    }

    /// <summary>
    /// The 600 by 300 picture is scaled to the slot's width of 1060, giving a height of 300 * 1060
    /// / 600 = 530. The frame is the bar's 130 less the slot's 76, which is 54, so the bar becomes
    /// 584 high.
    /// </summary>
    [Fact]
    public void APictureTitleBarGrowsToTheScaledPictureAndKeepsItsFrame() =>
        // A 1100-wide bar leaving 40 around a 1060-wide picture slot, 44 + 10 above and below it.
        Assert.Equal(530f + 54f, InfoTitle.BarHeight(1100, 1100, 130, 1060, 76, 600, 300));
}
