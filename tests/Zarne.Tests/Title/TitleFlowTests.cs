/*
 * Drives the title from its opening to wherever a tap leads: home, download, tutorial or quest
 * resumption. Each test first arranges the bed's content, tutorial status or connected
 * destinations, then calls StartAtTitle, taps and runs frames until the outcome can be seen.
 * Outcomes are read from the current scene, the popup stack, the recorded downloads and the
 * presenter's LastRoute. Waits are counted in frames, about sixty to a second, so the frame
 * numbers in the tests belong to the timing rules they check.
 */
using Zarne.Navigation;
using Zarne.Player.Models;
using Zarne.Title;
using Scene = Zarne.LevelManager.SceneType;

namespace Zarne.Tests.Title;

public sealed class TitleFlowTests : IDisposable
{
    /// <summary>
    /// xUnit creates the test class anew for each test, so no bed is shared between tests.
    /// </summary>
    private readonly TitleTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The scene type alone is not enough: the initializer must be a live one at its Complete step
    /// and the level manager's semaphore must be free, so that the change to home has fully ended
    /// before a test asserts or disposes the bed.
    /// </summary>
    private void WaitForHome() =>
        _bed.Bed.RunUntil(() => _bed.CurrentScene == Scene.Home && SceneInitializer.Instance is { IsDestroyed: false } i
            && i.Step.Value == SceneInitializer.StepType.Complete && !LevelManager.Semaphore.IsHeld, "the home scene");

    [Fact]
    public void After_the_opening_the_title_shows_the_version_the_public_user_id_and_the_menu()
    {
        _bed.StartAtTitle();

        Assert.True(_bed.Presenter.TitleAnimEnded);
        Assert.True(_bed.View.TitleImage.IsStarted);
        Assert.Contains(WordManager.GetWord("title_rights_notice"), _bed.Bed.DrawnTexts());
        Assert.Equal("UserID : 700", _bed.View.UserIdText);
        Assert.StartsWith("Ver : ", _bed.View.AppVersionText);
        var texts = _bed.Bed.DrawnTexts();
        Assert.Contains(WordManager.GetWord("title_tap_to_start"), texts);
        Assert.Contains(WordManager.GetWord("title_menu"), texts);
        Assert.Contains(WordManager.GetWord("title_audio_logo"), texts);
        Assert.True(TouchEffectManager.IsEnabled);
        Assert.Equal(0, _bed.Popups.StackCount.Value);

        // Every press leaves a ring that goes by itself after a second.
        _bed.Host.Click(_bed.View.BtnMenu);
        _bed.Host.RunFrames(1);
        Assert.Equal(1, TouchEffectManager.ActiveRingCount);
        // The ring is still there after 1 + 50 = 51 frames and gone after 66, which brackets its
        // one-second life.
        _bed.Host.RunFrames(50);
        Assert.Equal(1, TouchEffectManager.ActiveRingCount);
        _bed.Host.RunFrames(15);
        Assert.Equal(0, TouchEffectManager.ActiveRingCount);
    }

    [Fact]
    public void A_tap_on_the_sound_logo_does_not_fall_through_and_start_the_game()
    {
        _bed.StartAtTitle();
        // Leaving the title clears TitlePresenter.Instance, so finding the same presenter
        // afterwards shows that the title was not left.
        var presenter = _bed.Presenter;
        _bed.Host.Click(_bed.View.audioLogo);
        // A game start set off by mistake gets a full second to show itself before the scene is
        // checked.
        _bed.Host.RunFrames(60);

        Assert.Same(presenter, TitlePresenter.Instance);
        Assert.Equal(Scene.Title, _bed.CurrentScene);
        Assert.Empty(_bed.Downloads.Calls);
    }

    [Fact]
    public void A_returning_player_with_everything_stored_goes_straight_home_at_the_top()
    {
        _bed.StartAtTitle();
        // Taken before the tap, because Instance is null once home is reached and LastRoute is
        // still read afterwards.
        var presenter = _bed.Presenter;
        // Begun once the chain has loaded everything and hands over to the title, and not again by the tap.
        Assert.Equal([SceneInitializer.StepType.WaitSceneManager], _bed.WaitWork.Begun);
        _bed.Tap();
        WaitForHome();

        Assert.Equal([SceneInitializer.StepType.WaitSceneManager], _bed.WaitWork.Begun);
        Assert.Equal(TitleTapRoute.Home, presenter.LastRoute);
        Assert.Null(TitlePresenter.Instance);
        // A request without BackTo opens home at its top instead of on a page to return to.
        Assert.Null(Assert.IsType<Zarne.Home.HomeSceneRequest>(_bed.Bed.Manager.Request).BackTo);
        Assert.Empty(_bed.Downloads.Calls);
    }

    [Fact]
    public void Missing_content_asks_with_the_summed_size_and_ok_goes_through_the_download_scene_home()
    {
        // One bundle of 2 MiB and one sheet of 1 MiB add up to the 3.0MB expected in the question.
        _bed.Content.MustBundles.Add(_bed.Content.Bundle("ui/common", 2L * 1048576));
        _bed.Content.MustSheets.Add(_bed.Content.Sheet("BGM/BGM02_Home", 1048576));
        _bed.StartAtTitle();
        _bed.Tap();
        _bed.Host.RunFrames(30);

        var popup = Assert.IsType<CommonPopup>(_bed.TopCommonPopup);
        Assert.Contains("必要容量 : 3.0MB", string.Join("\n", _bed.Bed.DrawnTexts()));
        Assert.Equal(Scene.Title, _bed.CurrentScene);

        _bed.Host.Click(popup.BtnPositive);
        WaitForHome();
        // Both stages ran, bundles before sheets, each with just the missing name.
        Assert.Equal(["bundles:ui/common", "sheets:BGM/BGM02_Home"], _bed.Downloads.Calls);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
    }

    [Fact]
    public void Cancel_on_the_download_question_keeps_the_title_and_a_second_tap_asks_again()
    {
        _bed.Content.MustSheets.Add(_bed.Content.Sheet("Title/Title", 10));
        _bed.StartAtTitle();
        _bed.Tap();
        _bed.Host.RunFrames(30);
        _bed.Host.Click(_bed.TopCommonPopup!.BtnNegative);
        _bed.Host.RunFrames(30);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
        Assert.Equal(Scene.Title, _bed.CurrentScene);

        // Together with the 30 + 30 frames before, this puts the second tap well past the
        // one-second guard that drops repeats; without enough frames between the taps no question
        // would come.
        _bed.Host.RunFrames(60);
        _bed.Tap();
        _bed.Host.RunFrames(2);
        Assert.IsType<CommonPopup>(_bed.TopCommonPopup);
        Assert.Empty(_bed.Downloads.Calls);
    }

    [Fact]
    public void A_player_in_the_tutorial_goes_into_it_at_the_status_without_any_download_question()
    {
        _bed.Bed.TutorialStatus = (int)TutorialStatus.ADV1;
        // A bundle is missing on purpose: the download question would appear if the tutorial did
        // not come first.
        _bed.Content.MustBundles.Add(_bed.Content.Bundle("ui/common", 100));
        var started = new List<TutorialStatus>();
        // Connecting the destination is what makes the tutorial reachable; the handler records the
        // status it was started with.
        _bed.Navigation.Connect(Destinations.Tutorial, started.Add);
        _bed.StartAtTitle();
        _bed.Tap();
        _bed.Host.RunFrames(30);

        Assert.Equal([TutorialStatus.ADV1], started);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
        Assert.Equal(Scene.Title, _bed.CurrentScene);
    }

    [Fact]
    public void While_the_build_has_no_tutorial_a_player_in_it_goes_on_to_the_download_question()
    {
        // No tutorial destination is connected here, so the tap logs that and falls through to the
        // check for missing content.
        _bed.Bed.TutorialStatus = (int)TutorialStatus.None;
        _bed.Content.MustBundles.Add(_bed.Content.Bundle("ui/common", 100));
        _bed.StartAtTitle();
        _bed.Tap();
        _bed.Host.RunFrames(30);

        Assert.IsType<CommonPopup>(_bed.TopCommonPopup);
        Assert.Equal(TitleTapRoute.Download, _bed.Presenter.LastRoute);
        Assert.Contains(_bed.Bed.LogLines, l => l.Contains("tutorial is not part of this build", StringComparison.Ordinal));
    }

    [Fact]
    public void Declining_the_quest_resumption_runs_the_tap_again_through_the_download_check_to_home()
    {
        var canReturn = true;
        Action? decline = null;
        // Availability is asked through a delegate, so changing canReturn later alters the answer
        // to the next decision.
        _bed.Navigation.Connect(Destinations.QuestResume, r => decline = r.OnDecline, () => canReturn);
        _bed.StartAtTitle();
        _bed.Tap();
        _bed.Host.RunFrames(2);
        Assert.NotNull(decline);
        Assert.Equal(TitleTapRoute.ResumeQuest, TitlePresenter.Instance!.LastRoute);
        Assert.Equal(Scene.Title, _bed.CurrentScene);

        // The quest side retires the run before it calls back: no tap is needed for the rest.
        canReturn = false;
        // Declining repeats the decision. Were canReturn still true, it would choose ResumeQuest
        // again and home would not be reached.
        decline!();
        WaitForHome();
    }

    [Fact]
    public void After_a_pending_purchase_restore_every_tap_waits_five_seconds_under_the_overlay()
    {
        _bed.TitleRoutes.IsBillingTitleWait = true;
        _bed.StartAtTitle();
        _bed.Tap();
        _bed.Host.RunFrames(2);
        Assert.True(Loading.IsShown);

        // With the 2 frames before, this is about four of the five seconds: the overlay is still
        // up, and the free semaphore shows that no scene change has begun.
        _bed.Host.RunFrames(60 * 4);
        Assert.True(Loading.IsShown);
        Assert.Equal(Scene.Title, _bed.CurrentScene);
        Assert.False(LevelManager.Semaphore.IsHeld);

        WaitForHome();
        Assert.False(Loading.IsShown);
    }

    [Fact]
    public void Taps_within_a_second_of_an_accepted_one_are_dropped()
    {
        _bed.Content.MustSheets.Add(_bed.Content.Sheet("Title/Title", 10));
        var asked = 0;
        _bed.StartAtTitle();
        // Counts the notifications that report an open popup, so a second question would bring the
        // number to 2.
        using var counting = _bed.Popups.StackCount.Subscribe(n => { if (n > 0) asked++; });
        _bed.Tap();
        _bed.Host.RunFrames(2);
        // The first question is closed so that it cannot be what stops the second tap. Only 22
        // frames separate the taps, well inside the second.
        _bed.Popups.CloseAll();
        _bed.Host.RunFrames(20);
        _bed.Tap();
        _bed.Host.RunFrames(2);
        Assert.Equal(1, asked);
    }
}
