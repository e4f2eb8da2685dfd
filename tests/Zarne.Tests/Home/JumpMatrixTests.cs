/*
 * Crosses jump kinds with the three screens that offer them and taps the real controls, from the
 * header banner, the campaign popup and the missions page. Jumps lists the pairs with the outcome
 * of each, and the test builds a bed whose master holds the kind under test, then calls the tap
 * method of the source. Each tap method returns false when the screen shows no button to press.
 * Afterwards the test checks the page reached, the crystal purchases opened, the log and the
 * popups left on the stack.
 */
using Zarne.Home;
using Zarne.Home.Achievement;
using Zarne.Home.Campaign;
using Zarne.Home.Top;
using Zarne.Master;
using Zarne.Navigation;
using Zarne.Tests.Home.Achievement;
using Zarne.Tests.Player;
using Zoq.Achievement;
using Zoq.Common;
using MAppBanner = Zoq.Mypage.ResponseIndex.Types.MAppBanner;

namespace Zarne.Tests.Home;

/// <summary>
/// Every jump kind the content may hold, from each screen that offers jumps, tapped as a player taps it:
/// it lands on its page, opens the crystal purchase, or changes nothing; it never throws.
/// </summary>
public sealed class JumpMatrixTests : IDisposable
{
    public enum Source { Banner, Campaign, Mission }

    /// <summary>
    /// Outcomes share one string column with page type names, so none of them may equal the name of
    /// a page type; Enum.Parse reads whatever is left.
    /// </summary>
    private const string Crystal = "crystal purchase", Nothing = "nothing", NoButton = "no button";
    /// <summary>
    /// Must stay a number that TransitionType does not define, or the unknown rows would test a
    /// real jump.
    /// </summary>
    private const int Unknown = 99;

    private static readonly PageType[] Pages =
    [
        PageType.UnitList, PageType.Gacha, PageType.AtelierTop, PageType.ExpeditionTop, PageType.EventQuestEventSelect, PageType.Shop,
        PageType.Info, PageType.QuestSelectTop,
    ];

    private readonly List<FakePage> _fakes = Pages.Select(p => new FakePage(p)).ToList();
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    /// <summary>
    /// The missions page is the real one, not a fake, because its rows and buttons are what
    /// TapMission presses. It shares _popups with the bed, so its question popup shows up on the
    /// stack read here.
    /// </summary>
    private readonly AchievementPage _missions;
    /// <summary>
    /// Built inside the test and not in the constructor, since its master rows depend on the kind
    /// of the case.
    /// </summary>
    private ServerPageTestBed? _bed;
    private readonly List<string> _opened = [];
    private bool _asked;

    public JumpMatrixTests() => _missions = new(HomeSceneServices.Over(_popups));

    public void Dispose()
    {
        _bed?.Dispose();
        _missions.Dispose();
        CampaignManager.Reset();
    }

    // (source, kind, where it ends): a page type's name, or one of the outcomes above.
    public static TheoryData<Source, int, string> Jumps()
    {
        // Ten kinds for each of three sources and eight single rows make 38 cases. The kind
        // travels as an int, the form in which the master rows and the banner hold it.
        var data = new TheoryData<Source, int, string>();
        void Row(Source source, TransitionType kind, string end) => data.Add(source, (int)kind, end);
        foreach (var source in Enum.GetValues<Source>())
        {
            Row(source, TransitionType.CharacterList, nameof(PageType.UnitList));
            Row(source, TransitionType.Gacha, nameof(PageType.Gacha));
            Row(source, TransitionType.WeaponCreate, nameof(PageType.AtelierTop));
            Row(source, TransitionType.ItemCreate, nameof(PageType.AtelierTop));
            Row(source, TransitionType.Expedition, nameof(PageType.ExpeditionTop));
            Row(source, TransitionType.DayOfWeekTop, nameof(PageType.EventQuestEventSelect));
            Row(source, TransitionType.Shop, nameof(PageType.Shop));
            Row(source, TransitionType.PurchaseShop, Crystal);
            Row(source, TransitionType.Info, nameof(PageType.Info));
            Row(source, TransitionType.EventTop, nameof(PageType.EventQuestEventSelect));
        }
        // A quest jump is a mission's and a campaign's; a banner may not jump to quests and changes nothing.
        Row(Source.Banner, TransitionType.ZoqMission, Nothing);
        Row(Source.Campaign, TransitionType.ZoqMission, nameof(PageType.QuestSelectTop));
        Row(Source.Mission, TransitionType.ZoqMission, nameof(PageType.QuestSelectTop));
        // With no usable kind a banner can still be tapped and does nothing, whereas a campaign
        // row hides its button, hence the two different outcomes.
        Row(Source.Banner, TransitionType.None, Nothing);
        Row(Source.Campaign, TransitionType.None, NoButton);
        Row(Source.Banner, (TransitionType)Unknown, Nothing);
        Row(Source.Campaign, (TransitionType)Unknown, NoButton);
        Row(Source.Mission, (TransitionType)Unknown, Nothing);
        return data;
    }

    [Theory]
    [MemberData(nameof(Jumps))]
    public void Each_jump_kind_from_each_source_lands_where_it_points_or_changes_nothing(Source source, int kind, string end)
    {
        _bed = new ServerPageTestBed(_popups, t => Master(t, kind), [.. _fakes, _missions]);
        // Replaces the purchase screen by a recorder, so that opening it leaves a trace in _opened
        // without changing the page.
        _bed.Home.Navigation.Connect(Destinations.CrystalPurchase, _ => _opened.Add(Crystal));
        // Counted before the tap and again after it, so that an exception which was only logged
        // fails the case, while lines from the set-up do not.
        var errors = _bed.Net.LogLines.Count(l => l.Contains("Exception", StringComparison.Ordinal));

        var shown = source switch
        {
            Source.Banner => TapBanner(kind),
            Source.Campaign => TapCampaign(),
            _ => TapMission((TransitionType)kind),
        };
        _bed.Home.RunUntilIdle("the jump");
        // Only kinds with an entry in QuestionKeys must ask. Shop, the crystal purchase and the
        // unknown kind have none, and TapMission fails if they ask all the same.
        if (source == Source.Mission && QuestionKeys.ContainsKey((TransitionType)kind)) Assert.True(_asked, "no question before the jump");

        Assert.Equal(errors, _bed.Net.LogLines.Count(l => l.Contains("Exception", StringComparison.Ordinal)));
        // Without a button no tap took place, so there is no landing to check.
        if (end == NoButton)
        {
            Assert.False(shown);
            return;
        }
        Assert.True(shown);
        // The whole list is compared, so a purchase opened twice fails as well.
        if (end == Crystal) Assert.Equal([Crystal], _opened);
        else Assert.Empty(_opened);
        var landed = _bed.Home.Current;
        // A mission starts from the achievement page, so "changed nothing" cannot be tested as no
        // page at all; it means that none of the destinations was reached.
        if (end is Crystal or Nothing) Assert.True(landed is not { } page || !Pages.Contains(page), $"landed on {landed}");
        else Assert.Equal(Enum.Parse<PageType>(end), landed);
        // The popup that offered the jump has to be gone, or it would lie over the page reached.
        Assert.DoesNotContain(_popups.Stack, p => p is CampaignPopup or AchievementTransitionPopup);
    }

    private static void Master(MasterTables t, int kind)
    {
        // The same kind goes into the campaign detail and the mission's condition, so one master
        // serves whichever source is tapped. The banner needs no row, as it carries its kind
        // itself.
        PlayerFixture.Install(t, Zarne.Master.Campaign.Table, new Zarne.Master.Campaign { campaign_id = 1, campaign_detail_id = 1, order = 1 });
        PlayerFixture.Install(t, CampaignDetail.Table,
            new CampaignDetail
            {
                campaign_detail_id = 1, campaign_type = 5, effect_value = 150, title = "経験値{0}倍", description = "強化で{0}倍",
                transition_id = kind
            });
        MissionMaster.Missions(t, (1, 1, 1, 1, 1));
        PlayerFixture.Install(t, AchievementCondition.Table, new AchievementCondition { condition_id = 1, description = "任務", transition_id = kind });
        PlayerFixture.Install(t, AchievementCategory.Table, Enumerable.Range(1, 5).Select(c => new AchievementCategory
        {
            category = c,
            name = "分類" + c
        }).ToArray());
    }

    private bool TapBanner(int kind)
    {
        HeaderBanners.OnClickBanner(new BannerData(new MAppBanner { BannerImg = "b", TransitionId = kind, TransitionValue = 0 }), Navigator.Current);
        return true;
    }

    private bool TapCampaign()
    {
        // Cleared first, so that SetCampaign works from this case's master and not from campaigns
        // kept by an earlier test.
        CampaignManager.Reset();
        var menu = AccordionMenuPresenter.Instance!;
        menu.SetCampaign(true);
        _bed!.Click(menu.View.btnCampaign);
        var popup = Assert.IsType<CampaignPopup>(_popups.Top());
        // Inactive rows do not count; the master's single campaign must give exactly one visible
        // row.
        var row = Assert.Single(popup.Contents, c => c.GameObject.ActiveSelf);
        // A kind that leads nowhere hides the button, which the caller compares with the "no
        // button" outcome.
        if (!row.BtnTransition.GameObject.ActiveSelf) return false;
        _bed.Click(row.BtnTransition);
        return true;
    }

    // The question each kind asks before a mission's jump: its own place by name, never another's.
    private static readonly Dictionary<TransitionType, string> QuestionKeys = new()
    {
        [TransitionType.ZoqMission] = "achieve_msg_to_quest",
        [TransitionType.CharacterList] = "achieve_msg_to_character_list",
        [TransitionType.Gacha] = "achieve_msg_to_gacha",
        [TransitionType.WeaponCreate] = "achieve_msg_to_weapon_create",
        [TransitionType.ItemCreate] = "achieve_msg_to_item_create",
        [TransitionType.Expedition] = "achieve_msg_to_expedition",
        [TransitionType.DayOfWeekTop] = "achieve_msg_to_day_of_week",
        [TransitionType.Info] = "achieve_msg_to_info",
        [TransitionType.EventTop] = "achieve_msg_to_event",
    };

    private bool TapMission(TransitionType kind)
    {
        // The page is changed first and the server's answer given after it; only when the bed is
        // idle again does the view hold its rows.
        _bed!.Home.Router.ChangePage(PageRequest.Of(PageType.Achievement));
        _bed.Answer("achievement/get_list", new ResponseGetList
        {
            TUserAchievementList = { new TUserAchievement { AchievementId = 1,
            UpdatedAt = "2024-06-01 08:00:00", BaseCount = 3 } }
        });
        _bed.Home.RunUntilIdle("the missions page");
        var row = Assert.Single(_missions.View!.Rows);
        // No mission row in Jumps expects a missing button, so a false from here fails the test.
        if (!row.BtnDetail.GameObject.ActiveSelf) return false;
        _bed.Click(row.BtnDetail);
        // A kind with its own question asks first.
        if (_popups.Stack.FirstOrDefault() is AchievementTransitionPopup popup)
        {
            // A question from a kind without an entry fails here, with the text it showed in the
            // message.
            Assert.True(QuestionKeys.TryGetValue(kind, out var key), $"jump {kind} asks \"{popup.TxtMessage.Value}\"");
            Assert.Equal(WordManager.GetWord(key), popup.TxtMessage.Value);
            // Tells the test that the question did come up; without this flag a jump that skipped
            // it would still land on the right page.
            _asked = true;
            _bed.Click(popup.BtnPositive);
        }
        return true;
    }
}
