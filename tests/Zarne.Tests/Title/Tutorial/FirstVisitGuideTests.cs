/*
 * Visits six feature pages twice each against a fake server and checks that the how-to-play guide
 * opens on the first visit only. Each run builds one page, gives every tutorial type its own guide
 * rows, opens the page, closes the guide and answers the save request that follows. That answer is
 * what marks the guide as read, so it must come before the second visit. The page and the test's
 * popup count share one popup layer, created before either.
 */
using Zarne.Home;
using Zarne.Home.Atelier;
using Zarne.Home.Board;
using Zarne.Home.Facility;
using Zarne.Home.QuestSelect.CharacterQuest;
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.Home.QuestSelect.SubQuest;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Tests.Home;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Tutorialhowtoplay;

namespace Zarne.Tests.Title.Tutorial;

/// <summary>The feature pages open their own explanation the first time a player reaches them, and only then.</summary>
public sealed class FirstVisitGuideTests
{
    /// <summary>
    /// Base for the guide ids: each tutorial type gets 50 plus its own numeric value, so no two
    /// types share a guide.
    /// </summary>
    private const int HowToPlayId = 50;

    /// <summary>
    /// Pairs each page with the type its save request must carry.
    /// </summary>
    public static TheoryData<PageType, TutorialType> Pages => new()
    {
        { PageType.Board, TutorialType.BoardPage },
        { PageType.Friendship, TutorialType.FriendshipPage },
        { PageType.AtelierTop, TutorialType.AtelierTopPage },
        { PageType.EventQuestEventSelect, TutorialType.EventQuestEventSelectPage },
        { PageType.CharacterQuestCharacterSelect, TutorialType.CharacterQuestCharacterSelectPage },
        { PageType.SubQuestStorySelect, TutorialType.SubQuestStorySelectPage },
    };

    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly HomeServices _home;

    public FirstVisitGuideTests() => _home = TestSceneOn.Home(_popups);

    /// <summary>
    /// The last arm takes any type not named above, so a page added to Pages without its own arm
    /// would silently be tested as the sub quest page.
    /// </summary>
    private PageBase Make(PageType type) => type switch
    {
        PageType.Board => new BoardPage(_home),
        PageType.Friendship => new FriendshipPage(_home),
        PageType.AtelierTop => new AtelierTopPage(_home),
        PageType.EventQuestEventSelect => new EventQuestEventSelectPage(_home, () => LocalPreferences.Store),
        PageType.CharacterQuestCharacterSelect => new CharacterQuestCharacterSelectPage(_home),
        _ => new SubQuestStorySelectPage(_home),
    };

    /// <summary>
    /// Counts only guides that are open now; one that is still on the stack but not yet open, or
    /// covered, is left out.
    /// </summary>
    private int Guides() => _popups.Stack.OfType<HowToPlayPopup>().Count(p => p.IsOpen);

    // The pages are prepared and opened as the router does, without loading what their preparation returns: the bed
    // has no page backgrounds, and a missing one would raise an error over the guide.
    private static void Visit(ServerPageTestBed bed, PageBase page, PageType type)
    {
        // The board and atelier pages are opened with requests that carry an argument; the others
        // need only their page type.
        PageRequest request = type switch
        {
            PageType.Board => new BoardRequest(1),
            PageType.AtelierTop => new AtelierTopRequest(ResourceType.Item),
            _ => PageRequest.Of(type),
        };
        _ = page.PrepareRequest(request);
        page.OpenRequest(request);
        bed.Settle();
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_page_opens_its_guide_on_the_first_visit_only(PageType type, TutorialType tutorialType)
    {
        var page = Make(type);
        using var bed = new ServerPageTestBed(t =>
        {
            // Every type has its set, so a page asking for another type's guide would open that one.
            PlayerFixture.Install(t, Zarne.Master.TutorialHowToPlay.Table, Enum.GetValues<TutorialType>()
                .Select(v => new Zarne.Master.TutorialHowToPlay { tutorial_type = (int)v, how_to_play_id = HowToPlayId + (int)v }).ToArray());
            // Uses the same id formula as the rows above, because the two tables are joined by
            // how_to_play_id; a mismatch would leave a type without pictures.
            PlayerFixture.Install(t, HowToPlay.Table, Enum.GetValues<TutorialType>()
                .Select(v => new HowToPlay { how_to_play_id = HowToPlayId + (int)v, order = 1, image_path = "howto_" + (int)v }).ToArray());
            PlayerFixture.Install(t, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(1, 1));
            PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
        }, page);
        LocalUser.Instance.Update([PlayerFixture.UnitRecord(1)]);
        // The board's sheet layouts ship as built-in assets.
        var layouts = Directory.CreateDirectory(Path.Combine(bed.Folder, "ScriptableObjects")).FullName;
        // File.Copy without an overwrite flag throws if the target exists, so this relies on the
        // bed's folder not holding these files yet.
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "ScriptableObjects")))
            File.Copy(file, Path.Combine(layouts, Path.GetFileName(file)));

        Visit(bed, page, type);
        var guide = _home.HowToPlay.Popup;
        Assert.NotNull(guide);
        bed.Host.RunUntil(() => guide.IsOpen, 120, "the guide to open");
        Assert.Equal(1, Guides());

        // Closing the guide sends the save, and the reply lists the type as read; without this
        // entry the second visit would open the guide again.
        bed.Click(guide.BtnTitleClose!);
        var reply = new ResponseSave();
        reply.TUserTutorialHowToPlayList.Add(new TUserTutorialHowToPlay { TutorialType = (int)tutorialType });
        var sent = bed.Answer("tutorialhowtoplay/save", reply);
        // Since any type could open a guide here, the count alone would not reveal a wrong one;
        // the type in the request does.
        Assert.Equal((int)tutorialType, Zarne.Tests.Net.FakeServer.Read(sent, RequestSave.Parser).TutorialType);

        // The same page instance is closed and visited again, so the second result rests on the
        // saved read, not on a new page.
        page.Close(PageType.Top);
        Visit(bed, page, type);
        Assert.Equal(0, Guides());
        // The count covers both visits: the one save belongs to the first, and the second adds
        // none.
        Assert.Equal(1, bed.CountRequests("tutorialhowtoplay/save"));
        (page as IDisposable)?.Dispose();
    }
}
