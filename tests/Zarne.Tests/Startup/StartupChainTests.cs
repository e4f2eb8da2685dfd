/*
 * Drives the scene start-up chain on a headless engine and checks what it leaves behind: the steps
 * passed, the server paths asked for, the calls recorded by the fakes, the popups and the loading
 * overlay. A test sets its scripted answers on the bed first, because the chain reads them while
 * the scene loads. It then loads a scene, runs frames until a condition holds and reads the
 * recorded lists. The failure tests make one step fail or wait, then check where the chain stands
 * and how the title is reached again.
 */
using System.Reactive.Linq;
using Zarne.Player;
using Scene = Zarne.LevelManager.SceneType;
using Step = Zarne.SceneInitializer.StepType;

namespace Zarne.Tests.Startup;

// The start-up chain's loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class StartupChainTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a theory row gets a fresh
    /// bed too, and Dispose puts the shared state back after it.
    /// </summary>
    private readonly StartupTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Compared as a sequence, so a step that is missing, repeated or out of place fails the test.
    /// </summary>
    private static readonly Step[] EveryStep =
        [Step.Start, Step.Register, Step.InitAssetBundle, Step.InitOtherAsset, Step.LoadMasterData, Step.LoadUserData, Step.WaitSceneManager, Step.Complete];

    [Fact]
    public void The_first_title_load_runs_every_step_in_order_and_a_later_load_passes_straight_through()
    {
        _bed.StartAtTitle();

        Assert.Equal(EveryStep, _bed.Manager.Steps);
        Assert.Equal(["regist/check", "regist/smartphone", "load/split"], _bed.ServerPaths);
        // "master:42" carries the SqliteVer of the bed's registration answer, which shows that the
        // version from the server reaches the master-data load.
        Assert.Equal(["attribution", "bundles", "others", "master:42", "billing", "restore", "local-push", "remote-push", "gamecenter", "sign-in"], _bed.Calls);
        Assert.True(LocalUser.Instance.Loaded);
        // The scripted load/split answer has UserId 7 and ViewUserId 700, so 700 proves that the
        // two ids are not mixed up.
        Assert.Equal(700, LocalUser.Instance.ViewUserID);
        Assert.False(Loading.IsShown);
        Assert.Equal(60, _bed.Host.App.TargetFrameRate);

        // Clears the recorded calls but not the server's transfers. The count of 3 further down is
        // therefore still the three requests of the title load, and the home load has sent none.
        _bed.Calls.Clear();
        var request = new Zarne.Home.HomeSceneRequest(new Zarne.Quest.BackToHomeModel(Zarne.Quest.BackToPage.QuestSelect, 7));
        Assert.True(LevelManager.Instance.ChangeTo(request));
        _bed.RunUntilComplete("the home scene's chain");

        Assert.Equal(Scene.Home, LevelManager.Instance.CurrentScene);
        // The home scene has its own TestSceneManager with an empty Steps list, so these are the
        // steps of the second chain alone.
        Assert.Equal(EveryStep, _bed.Manager.Steps);
        Assert.Same(request, _bed.Manager.Request);
        Assert.Equal(3, _bed.Server.Transfers.Count);
        // The billing manager keeps its own once-flag; the pending purchase is looked at on title loads only.
        Assert.Equal(["attribution", "bundles:done", "others:done", "master:done", "billing", "local-push", "remote-push", "gamecenter", "sign-in"],
            _bed.Calls);
        Assert.False(Loading.IsShown);
    }

    [Fact]
    public void A_later_load_of_the_title_without_a_return_restores_the_pending_purchase_again()
    {
        _bed.StartAtTitle();
        // Removes the "restore" entry of the first load, so the one found below must come from the
        // second.
        _bed.Calls.Clear();
        Assert.True(LevelManager.Instance.ChangeTo(new Zarne.Title.TitleSceneRequest()));
        _bed.RunUntilComplete("the second title chain");
        Assert.Contains("restore", _bed.Calls);
        Assert.IsType<Zarne.Title.TitleSceneRequest>(LevelManager.Instance.Request);
    }

    [Theory]
    [InlineData(99, true)]
    [InlineData(10, false)]
    public void Notifications_start_only_once_the_tutorial_has_ended(int tutorialStatus, bool started)
    {
        // Must be set before the load: the status travels in the load/split answer, which is built
        // when the request arrives.
        _bed.TutorialStatus = tutorialStatus;
        _bed.StartAtTitle();
        Assert.Equal(started, _bed.Calls.Contains("local-push"));
        Assert.Equal(started, _bed.Calls.Contains("remote-push"));
    }

    /// <summary>
    /// Each row pairs a key of the switch below with the step the chain must be left at. "notice"
    /// and "throw" share a step, since both come out of the scene manager's OnRequestLoaded: one
    /// reports an error, the other throws.
    /// </summary>
    public static TheoryData<string, Step> Failures => new()
    {
        { "bundles", Step.InitAssetBundle },
        { "others", Step.InitOtherAsset },
        { "master", Step.LoadMasterData },
        { "notice", Step.WaitSceneManager },
        { "throw", Step.WaitSceneManager },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_step_ends_in_error_3000_with_the_way_to_the_title_and_no_overlay(string failing, Step stuckAt)
    {
        var failure = Observable.Throw<System.Reactive.Unit>(new InvalidOperationException("broken"));
        switch (failing)
        {
            case "bundles": _bed.Content.Bundles.Work = () => failure; break;
            case "others": _bed.Content.Others.Work = () => failure; break;
            case "master": _bed.Master.Service.Work = () => failure; break;
            case "notice": TestSceneManager.Answers[Scene.Title] = TestSceneManager.Answer.Fail; break;
            case "throw": TestSceneManager.Answers[Scene.Title] = TestSceneManager.Answer.Throw; break;
        }
        // The caller's tips overlay goes before the dialog opens.
        EngineRoot.Attach(_bed.Host.Context);
        // With no overlay up beforehand, the IsShown check below would pass even if the chain hid
        // nothing.
        Zarne.TestSupport.TestScene.Shell().Loading.Show(LoadingType.Tips);
        // StartAtTitle would not do here: it waits for Complete, which a failing chain does not
        // reach, and would end in a timeout.
        _bed.Host.Context.Scenes.LoadSceneAsync(nameof(Scene.Title));
        _bed.RunUntil(() => _bed.Popups.StackCount.Value > 0, "the error dialog");
        // The extra frames give a second dialog or a late Complete step time to appear, so the
        // checks for one popup and no Complete mean something.
        _bed.Host.RunFrames(30);

        Assert.Equal(stuckAt, _bed.Step);
        Assert.DoesNotContain(Step.Complete, _bed.Manager.Steps);
        Assert.False(Loading.IsShown);
        var dialog = Assert.IsType<ErrorPopup>(_bed.Popups.Top());
        Assert.Equal(1, _bed.Popups.StackCount.Value);
        var texts = _bed.DrawnTexts();
        Assert.Contains(ErrorHandler.GetErrorCodeMessage(ErrorCode.SceneInitializeFailed), texts);
        Assert.Contains(WordManager.GetWord("btn_to_title"), texts);

        // Its button is the return to the title: the title loads and its chain runs again.
        TestSceneManager.Answers.Clear();
        // A null Work makes the fakes succeed again. This has to come before the click, which
        // starts the chain anew.
        _bed.Content.Bundles.Work = _bed.Content.Others.Work = _bed.Master.Service.Work = null;
        _bed.Host.Click(dialog.BtnPositive);
        _bed.RunUntilComplete("the title's chain after the return");
        Assert.Equal(0, _bed.Popups.StackCount.Value);
    }

    [Fact]
    public void A_step_that_shows_its_own_dialog_stops_the_chain_without_error_3000()
    {
        _bed.Master.Service.Work = () => ErrorHandler.WaitInputStreamToTitle<System.Reactive.Unit>(ErrorCode.MasterLoadFailed);
        _bed.Host.Context.Scenes.LoadSceneAsync(nameof(Scene.Title));
        _bed.RunUntil(() => _bed.Popups.StackCount.Value > 0, "the master-data dialog");
        _bed.Host.RunFrames(30);

        Assert.Equal(Step.LoadMasterData, _bed.Step);
        Assert.Equal(1, _bed.Popups.StackCount.Value);
        var texts = _bed.DrawnTexts();
        Assert.Contains(ErrorHandler.GetErrorCodeMessage(ErrorCode.MasterLoadFailed), texts);
        // Error 3000 would add its own text, so its absence shows that the chain left the dialog
        // to the step.
        Assert.DoesNotContain(ErrorHandler.GetErrorCodeMessage(ErrorCode.SceneInitializeFailed), texts);
        // The user data is loaded after the master data, so a load/split request would mean that
        // the chain had gone past the waiting step.
        Assert.DoesNotContain("load/split", _bed.ServerPaths);
    }

    [Fact]
    public void The_maintenance_popups_notices_button_stops_the_chain_and_leaving_the_notices_returns_to_the_title()
    {
        // Collects the callback the popup hands to the notices page. Calling it later plays the
        // part of the player leaving that page.
        var infoClosers = new List<Action>();
        SystemPopupHooks.ResetStartup = SceneInitializer.ResetCurrent;
        SystemPopupHooks.OpenTitleInfoPage = infoClosers.Add;
        var released = false;
        // The flag turns true if the wait lets a value through, which would let the master-data
        // step go on behind the notices.
        _bed.Master.Service.Work = () => ErrorHandler.WaitSelectionTitleMaintenance().Do(_ => released = true);
        _bed.Host.Context.Scenes.LoadSceneAsync(nameof(Scene.Title));
        _bed.RunUntil(() => _bed.Popups.StackCount.Value > 0 && _bed.Popups.Top() is TitleMaintenancePopup { IsOpen: true },
            "the maintenance popup");
        var popup = (TitleMaintenancePopup)_bed.Popups.Top()!;
        _bed.Host.RunFrames(30);

        _bed.Host.Click(popup.BtnInfo);
        _bed.Host.RunFrames(30);

        Assert.Equal(Step.Start, _bed.Step);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
        Assert.DoesNotContain("load/split", _bed.ServerPaths);
        Assert.False(released);
        var close = Assert.Single(infoClosers);

        // Cleared before close(), since the returning title runs the master-data step again and
        // would otherwise meet the same maintenance popup.
        _bed.Master.Service.Work = null;
        close();
        _bed.RunUntilComplete("the title's chain after the notices");
        Assert.Contains("load/split", _bed.ServerPaths);
    }

    [Fact]
    public void A_registration_answer_under_review_switches_to_the_review_servers_and_loads_the_title_again()
    {
        _bed.Check = new Zoq.Regist.ResponseCheck { IsReview = true, IsRegister = true, SqliteVer = 42 };
        _bed.Host.Context.Scenes.LoadSceneAsync(nameof(Scene.Title));
        // Waits for the second request and not for Complete, because Check still says IsReview
        // when the title asks again.
        _bed.RunUntil(() => _bed.Server.Transfers.Count >= 2, "the second registration check");

        Assert.Equal(Zarne.Environment.REVIEW_GAME_SERVER, Zarne.Environment.GameServerURLRoot);
        Assert.Equal(Zarne.Environment.REVIEW_IMG_SERVER, Zarne.Environment.MasterServerURLRoot);
        Assert.Equal(Zarne.Environment.REVIEW_IMG_SERVER, Zarne.Environment.ImageServerURLRoot);
        Assert.StartsWith(Zarne.Environment.REVIEW_GAME_SERVER, _bed.Server.Transfers[1].Url);
        Assert.DoesNotContain("bundles", _bed.Calls);
        // "master:reset" is allowed, as a reset loads nothing. An entry such as "master:42" would
        // mean that the chain went on to load data before the switch.
        Assert.DoesNotContain(_bed.Calls, c => c.StartsWith("master:", StringComparison.Ordinal) && !c.EndsWith("reset", StringComparison.Ordinal));
        Assert.Equal(0, _bed.Popups.StackCount.Value);
    }

    [Fact]
    public void A_scene_manager_that_reports_twice_or_fails_after_reporting_has_only_its_first_notice()
    {
        _bed.StartAtTitle();
        var manager = _bed.Manager;
        var items = 0;
        Exception? error = null;
        // The chain has already had the manager's first notice by now. One item and no error
        // therefore mean that this late subscriber gets a single notice, and that the second
        // report and the late error add nothing.
        manager.OnSceneInitialized.Subscribe(_ => items++, e => error = e);
        manager.NotifyOnSceneInitialized();
        manager.NotifyOnError(new InvalidOperationException("late"));
        Assert.Equal(1, items);
        Assert.Null(error);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
    }
}
