/*
 * Covers LevelManager's scene switches. One switch runs at a time: ChangeTo takes a semaphore and
 * returns false while it is held, and the lock is freed when the new scene's manager gives its
 * notice, when it fails, or on the return to the title. The constructor brings the bed to the
 * title scene, and each switching test then calls ChangeTo and steps frames until a condition
 * holds. TestSceneManager.Answers sets how a scene's manager behaves: Fail makes it fail at once,
 * and Hold keeps back the notice, so that a test can look at the unfinished switch or give the
 * notice itself.
 */
using Zarne.Net;
using Zarne.Player;
using Scene = Zarne.LevelManager.SceneType;

namespace Zarne.Tests.Startup;

public sealed class SceneSwitchTests : IDisposable
{
    private readonly StartupTestBed _bed = new();

    public SceneSwitchTests() => _bed.StartAtTitle();

    public void Dispose() => _bed.Dispose();

    private static LevelManager Levels => LevelManager.Instance;

    [Fact]
    public void A_switch_asked_for_while_another_runs_is_refused_and_its_request_never_stored()
    {
        var first = Zarne.Tests.Quest.QuestRuns.Normal(questId: 11);
        var second = new Zarne.Home.HomeSceneRequest(new Zarne.Quest.BackToHomeModel(Zarne.Quest.BackToPage.QuestSelect, 22));
        Assert.True(Levels.ChangeTo(first));
        Assert.False(Levels.ChangeTo(second));
        Assert.True(TouchGuard.IsShown);
        // The refused call must return before it replaces the stored request, which the running
        // switch still has to hand to the new manager.
        Assert.Same(first, Levels.Request);

        _bed.RunUntilComplete("the quest scene");
        Assert.Equal(Scene.Quest, Levels.CurrentScene);
        Assert.Same(first, _bed.Manager.Request);
        Assert.False(TouchGuard.IsShown);
        var home = new Zarne.Home.HomeSceneRequest();
        // Accepted only because the finished quest switch has released the lock.
        Assert.True(Levels.ChangeTo(home));
        _bed.RunUntilComplete("the home scene");
        Assert.Same(home, _bed.Manager.Request);
    }

    [Fact]
    public void The_callback_runs_once_after_the_notice_and_a_switch_asked_for_inside_it_is_refused()
    {
        TestSceneManager.Answers[Scene.Home] = TestSceneManager.Answer.Hold;
        var calls = 0;
        bool? inner = null;
        Assert.True(Levels.ChangeTo(new Zarne.Home.HomeSceneRequest(), () =>
        {
            calls++;
            inner = Levels.ChangeTo(new Zarne.Title.TitleSceneRequest());
        }));
        _bed.RunUntil(() => _bed.Manager.Loaded, "the home manager's hand-over");
        _bed.Host.RunFrames(5);
        // A loaded manager is not enough: without its notice the callback waits and the lock stays
        // held.
        Assert.Equal(0, calls);
        Assert.True(LevelManager.Semaphore.IsHeld);

        _bed.Manager.NotifyOnSceneInitialized();
        Assert.Equal(1, calls);
        // The callback runs while the lock is still held, so a callback cannot start the next
        // switch directly. The lock is free once the notice call returns.
        Assert.False(inner);
        Assert.False(LevelManager.Semaphore.IsHeld);
        // A repeated notice must find nothing left to do, or the callback would run twice.
        _bed.Manager.NotifyOnSceneInitialized();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_switch_closes_the_popups_of_the_scene_it_leaves()
    {
        var popup = CommonPopup.Create(new Zarne.Wiring.LivePopups());
        popup.SetData("title", "message", "OK", () => { });
        _bed.Popups.Open(popup);
        Assert.Equal(1, _bed.Popups.StackCount.Value);

        Assert.True(Levels.ChangeTo(new Zarne.Home.HomeSceneRequest()));
        _bed.RunUntilComplete("the home scene");
        // Extra frames leave time for the popup's closing to finish.
        _bed.Host.RunFrames(30);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
        Assert.False(TouchGuardUnderPopup.IsShown);
    }

    [Fact]
    public void A_new_scene_whose_manager_fails_at_once_keeps_its_error_dialog_and_frees_the_lock()
    {
        TestSceneManager.Answers[Scene.Home] = TestSceneManager.Answer.Fail;
        var completed = false;
        Assert.True(Levels.ChangeTo(new Zarne.Home.HomeSceneRequest(), () => completed = true));
        // Waits for the lock and not for completion, because the callback never runs for a failed
        // manager.
        _bed.RunUntil(() => !LevelManager.Semaphore.IsHeld, "the end of the switch");
        _bed.Host.RunFrames(30);

        Assert.False(completed);
        // A switch closes the popups of the scene it leaves, and this dialog must not be swept
        // away with them.
        Assert.IsType<ErrorPopup>(_bed.Popups.Top());
        Assert.Contains(ErrorHandler.GetErrorCodeMessage(ErrorCode.SceneInitializeFailed), _bed.DrawnTexts());
        Assert.Equal(SceneInitializer.StepType.WaitSceneManager, _bed.Step);
    }

    [Fact]
    public void The_return_to_the_title_resets_what_the_player_loaded_and_loads_the_title()
    {
        TestSceneManager.Answers[Scene.Home] = TestSceneManager.Answer.Hold;
        Assert.True(Levels.ChangeTo(new Zarne.Home.HomeSceneRequest()));
        _bed.RunUntil(() => _bed.Manager.Loaded, "the home manager's hand-over");
        // From here to the queued call, the test sets up state that the return has to undo: a
        // slowed clock, a response token and a pending request.
        _bed.Host.Context.Time.TimeScale = 0.5f;
        var userBefore = LocalUser.Instance;
        API.LatestResponseToken = "token";
        _ = API.RegistCheck();
        Assert.Equal(1, API.QueuedCount);
        // Emptied so that the list checked below holds only what the reset itself calls.
        _bed.Calls.Clear();

        // Called while the home switch is still held open. No frame runs before the checks that
        // follow, so the reset must do this part at once, including freeing the lock.
        Levels.ResetToFirstScene();

        Assert.False(RegistManager.Initialized);
        Assert.NotSame(userBefore, LocalUser.Instance);
        Assert.False(LocalUser.Instance.Loaded);
        Assert.Equal(0, API.QueuedCount);
        Assert.Equal("", API.LatestResponseToken);
        Assert.False(LevelManager.Semaphore.IsHeld);
        Assert.False(Loading.IsShown);
        // The bundles' reset is absent on purpose: it comes later, in the title's own chain, where
        // it must precede loading the bundles.
        Assert.Equal(["others:reset", "master:reset", "campaigns:reset"], _bed.Calls);
        Assert.Null(Levels.Request);

        TestSceneManager.Answers.Clear();
        _bed.RunUntilComplete("the title's chain after the return");
        Assert.Equal(Scene.Title, Levels.CurrentScene);
        Assert.Equal(1f, _bed.Host.Context.Time.TimeScale);
        Assert.Contains("bundles:reset", _bed.Calls);
        Assert.True(_bed.Calls.IndexOf("bundles:reset") < _bed.Calls.IndexOf("bundles"), string.Join(", ", _bed.Calls));
        // One request from the first start and one from the start after the return. The call
        // queued above was dropped with the queue, or there would be three.
        Assert.Equal(2, _bed.ServerPaths.Count(p => p == "regist/check"));
        Assert.True(LocalUser.Instance.Loaded);

        // The switch cut short by the return does not free the lock of the next switch.
        TestSceneManager.Answers[Scene.Home] = TestSceneManager.Answer.Hold;
        Assert.True(Levels.ChangeTo(new Zarne.Home.HomeSceneRequest()));
        // These frames give leftovers of the abandoned switch a chance to run. If one released the
        // lock, the ChangeTo below would be accepted.
        _bed.RunUntil(() => _bed.Manager.Loaded, "the second home load");
        Assert.False(Levels.ChangeTo(Zarne.Tests.Quest.QuestRuns.Normal()));
    }

    /// <summary>
    /// Names are matched exactly, case included, so "home" falls back to the title just as an
    /// unknown or empty name does, without throwing.
    /// </summary>
    [Theory]
    [InlineData("Title", Scene.Title)]
    [InlineData("Download", Scene.Download)]
    [InlineData("Home", Scene.Home)]
    [InlineData("Quest", Scene.Quest)]
    [InlineData("Gallery", Scene.Title)]
    [InlineData("home", Scene.Title)]
    [InlineData("", Scene.Title)]
    public void A_scene_name_gives_its_scene_and_any_other_name_the_title(string name, Scene expected) =>
        Assert.Equal(expected, LevelManager.GetSceneTypeByName(name));
}
