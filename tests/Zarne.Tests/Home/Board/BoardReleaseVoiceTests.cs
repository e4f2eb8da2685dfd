/*
 * Plays a whole square release through the real board page, with a scripted server and a recording
 * audio backend, while the character's voice sheet cannot be fetched. The constructor builds page,
 * bed, server and sound in that order, because each step uses earlier ones. ReleaseItemSquare then
 * drives the taps from the unit page to the finished release, and the test inspects the player's
 * board, the view, the voices and the calls.
 */
using Zarne.Engine.Audio;
using Zarne.Home;
using Zarne.Home.Board;
using Zarne.Home.Board.UI;
using Zarne.Player;
using Zarne.Tests.Home.Units;
using Zoq.Board;
using Zoq.Common;

namespace Zarne.Tests.Home.Board;

/// <summary>A release the server made is applied whether or not the character's board voices can be fetched.</summary>
public sealed class BoardReleaseVoiceTests : IDisposable
{
    private const int Unit = BoardFixture.Unit;
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly BoardPage _page;
    private readonly HomePagesBed<BoardFixture> _bed;
    private readonly UnitCallsServer _server;
    private readonly SoundServices _sound;
    private readonly Zarne.Tests.Sound.RecordingAudioBackend _backend = new();
    private readonly Zarne.Tests.Sound.FakeOtherAssets _assets = new(Path.Combine(Path.GetTempPath(),
        "zarne-board-voice-" + Guid.NewGuid().ToString("N")) + "/");

    public BoardReleaseVoiceTests()
    {
        // The page and the bed get the same popup stack, so the confirmation the page opens is the
        // one the test finds in _popups.
        _page = new(HomeSceneServices.Over(_popups));
        _bed = new HomePagesBed<BoardFixture>(_popups, null, _page, new FakePage(PageType.UnitDetail), new FakePage(PageType.CharacterQuestQuestSelect));
        var layouts = Path.Combine(_bed.Folder, "ScriptableObjects");
        Directory.CreateDirectory(layouts);
        // The page's layouts are read from the bed's own folder, so the shipped ones are copied
        // there before any page is opened.
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "ScriptableObjects")))
            File.Copy(file, Path.Combine(layouts, Path.GetFileName(file)));
        _server = new UnitCallsServer(Bed.Host);
        _sound = new SoundServices { Player = new AudioPlayer(_backend), OwnsPlayer = true, OtherAssets = _assets, TemplateCueSheets = [] };
        // The services must be configured before Initialize, which starts the sound manager on
        // them.
        SoundManager.Configure(_sound);
        SoundManager.Initialize(EngineRoot.Context);
    }

    public void Dispose()
    {
        _server.Dispose();
        _bed.Dispose();
        SoundManager.Unconfigure(_sound);
    }

    private HomeTestBed Bed => _bed.Bed;
    private BoardView View => _page.View!;

    private void Tap(Zarne.Engine.Core.GameObject target)
    {
        Bed.Host.Click(target);
        Bed.Host.RunFrames(40);
    }

    private static int Character => Zarne.Master.Unit.Get(Unit)!.character_id;

    private void ReleaseItemSquare()
    {
        // The board has to be unlocked before navigation. Going through UnitDetail first puts the
        // board on top of a page, as in play.
        _bed.Fixture.UnlockBoard();
        Bed.Go(PageType.UnitDetail);
        Bed.Go(new BoardRequest(Unit));
        Bed.Host.RunFrames(30);
        // The answer is registered before the taps that trigger the call. Progress1 = 1 has the
        // lowest bit set, which marks square 1 as open.
        _server.Answers["board/release"] = _ => new ResponseRelease
        {
            TUser = new TUser { Gold = 1000 },
            TUserBoard = new TUserBoard { UnitId = Unit, SheetNo = 1, Progress1 = 1 },
            TUserItemList = { new TUserItem { ItemId = BoardFixture.Chip, Amount = 0 } },
        };
        Tap(View.GetSquareContent(1)!.Button.GameObject);
        Tap(View.DetailView.ReleaseButton.GameObject);
        Bed.Host.RunUntil(() => _popups.Stack.FirstOrDefault() is ConfirmReleaseBoardPopup { IsOpen: true }, 120, "the question");
        Tap(((ConfirmReleaseBoardPopup)_popups.Top()).BtnPositive.GameObject);
        // The detail view returns only after the effect, the touch guard and the loading cover are
        // gone; checking sooner would catch a half-finished release.
        Bed.Host.RunUntil(() => _page.StatusUpEffect is null && !TouchGuard.IsShown && !Loading.IsShown && View.DetailView.IsShow, 600, "the released square");
    }

    [Fact]
    public void A_voice_sheet_the_content_server_lacks_silences_the_voice_and_the_release_is_applied()
    {
        // The sheet is listed but has no content behind it, so the fetch is attempted and fails.
        _assets.ListOnly(SoundManager.GetACBShortPath(CueSheetName.GetBoard(Character)), 64);

        ReleaseItemSquare();

        Assert.Equal(Zarne.Home.PageType.Board, Bed.Current);
        Assert.True(LocalUser.Instance.FindBoard(Unit, 1)!.IsOpen(1));
        Assert.True(View.DetailView.IsReleasedShown);
        Assert.Empty(_backend.Voices);
        // A single call shows that the failed voice did not cause the release to be sent again.
        Assert.Single(_server.Calls, c => c.Path == "board/release");
    }
}
