/*
 * Drives the device back button through a headless UI and checks where each press goes. The
 * constructor points the static manager at a fake route object, which records the calls it
 * receives and lets a test set the scene and tutorial state. The tests together pin the order of
 * precedence: an open popup first, then the tutorial skip, then the rule of the current scene.
 * Presses come either through the Escape key or straight through Back().
 */
using Zarne.Engine.Input;

namespace Zarne.Tests.UI;

public sealed class BackKeyTests : IDisposable
{
    private readonly UiTestBed _bed = new();
    private readonly FakeRoutes _routes = new();

    public BackKeyTests()
    {
        // The manager is static, so each test gives it fresh routes. Field initializers run before
        // this body, so the test bed already exists here.
        DeviceBackButtonManager.Routes = _routes;
        DeviceBackButtonManager.Instance.SetEnable(true);
    }

    public void Dispose() => _bed.Dispose();

    private sealed class FakeRoutes : IDeviceBackRoutes
    {
        public IPopups Popups { get; } = new Zarne.Wiring.LivePopups();
        public SceneType? CurrentScene { get; set; } = SceneType.Title;
        public bool IsTutorialSkippable { get; set; }
        public bool HomeHandles { get; set; }
        public readonly List<string> Calls = new();
        public void OpenTutorialSkip() => Calls.Add("skip");
        public void QuestBack() => Calls.Add("quest");
        /// <summary>
        /// Records the call and reports whether the home page used the press. With the default
        /// false, the manager goes on to ask about returning to the title.
        /// </summary>
        public bool HomeBack() { Calls.Add("home"); return HomeHandles; }
    }

    /// <summary>
    /// The count is checked before Top() is called, so an empty stack gives null. A top popup of
    /// another type gives null too.
    /// </summary>
    private CommonPopup? TopCommon => _bed.Popups.StackCount.Value > 0 ? _bed.Popups.Top() as CommonPopup : null;

    [Fact]
    public void On_the_title_the_key_asks_to_quit_and_a_second_press_closes_the_question()
    {
        _bed.Host.Key(Key.Escape);
        var question = Assert.IsAssignableFrom<CommonPopup>(TopCommon);
        _bed.WaitOpen(question);
        Assert.Contains("ゲームを終了しますか？", _bed.DrawnTexts());
        // Leaves half a second between the two presses, the same interval at which a held key
        // repeats in the last test.
        _bed.Wait(0.5f);
        _bed.Host.Key(Key.Escape);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
        // The second press answers the question with no: the popup goes and the application keeps
        // running.
        Assert.False(_bed.Host.App.QuitRequested);
    }

    [Fact]
    public void Yes_on_the_quit_question_ends_the_application()
    {
        DeviceBackButtonManager.Instance.Back();
        var question = TopCommon!;
        _bed.WaitOpen(question);
        _bed.Host.Click(question.BtnPositive);
        Assert.True(_bed.Host.App.QuitRequested);
    }

    [Fact]
    public void A_press_with_a_popup_open_goes_to_that_popup_even_during_the_tutorial_and_its_opening()
    {
        _routes.IsTutorialSkippable = true;
        int closed = 0;
        var popup = CommonPopup.Create(_bed.Popups);
        popup.SetData("T", "M", "OK", () => closed++);
        _bed.Popups.Open(popup);
        // There is no wait for the popup to open, so the press arrives during its opening. The
        // skippable tutorial set above must not take it either.
        DeviceBackButtonManager.Instance.Back();
        Assert.Equal(1, closed);
        Assert.Empty(_routes.Calls);
    }

    [Theory]
    [InlineData(SceneType.Download, new string[0])]
    [InlineData(SceneType.Quest, new[] { "quest" })]
    public void Scene_rules_route_the_key(SceneType scene, string[] calls)
    {
        _routes.CurrentScene = scene;
        DeviceBackButtonManager.Instance.Back();
        Assert.Equal(calls, _routes.Calls);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
    }

    [Fact]
    public void The_tutorial_skip_comes_before_the_scene_rules()
    {
        // Both conditions hold at once, so a single "skip" in the calls proves that the quest rule
        // was not reached.
        _routes.IsTutorialSkippable = true;
        _routes.CurrentScene = SceneType.Quest;
        DeviceBackButtonManager.Instance.Back();
        Assert.Equal(new[] { "skip" }, _routes.Calls);
    }

    [Fact]
    public void The_top_home_page_asks_about_the_title_and_yes_returns_there()
    {
        _routes.CurrentScene = SceneType.Home;
        DeviceBackButtonManager.Instance.Back();
        var question = TopCommon!;
        _bed.WaitOpen(question);
        Assert.Contains("タイトルに戻りますか？", _bed.DrawnTexts());
        _bed.Host.Click(question.BtnPositive);
        Assert.Equal(1, _bed.ToTitle);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
    }

    [Fact]
    public void A_held_key_repeats_every_half_second_of_real_time()
    {
        _routes.CurrentScene = SceneType.Quest;
        int presses = 0;
        DeviceBackButtonManager.Instance.OnBackButtonClicked.Subscribe(_ => presses++);
        // Stopping scaled time shows that the repeat runs on real time.
        _bed.Host.Context.Time.TimeScale = 0f;
        _bed.Host.ScriptedInput.SetKey(Key.Escape, true);
        // At 60 frames a second, 20 frames are 0.33 s, which leaves just the first press. At 40
        // frames, 0.67 s, the repeat at 0.5 s has been added, and the next would come at 1 s.
        _bed.Host.RunFrames(20);
        Assert.Equal(1, presses);
        _bed.Host.RunFrames(20);
        Assert.Equal(2, presses);
        _bed.Host.ScriptedInput.SetKey(Key.Escape, false);
        // A full second passes after the release, long enough for two repeats if the key still
        // counted as held.
        _bed.Host.RunFrames(60);
        Assert.Equal(2, presses);
        _bed.Host.Context.Time.TimeScale = 1f;
    }
}
