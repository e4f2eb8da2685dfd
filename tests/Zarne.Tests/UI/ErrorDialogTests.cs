/*
 * Checks the error and maintenance dialogs that the error handler opens: their texts and buttons,
 * and what a tap on or outside them does. A test asks the handler for a dialog, takes it from the
 * top of the popup stack, waits until it is open and then clicks through the headless host.
 * Results are read from the texts drawn, the stack count and the number of returns to the title.
 * Retry is tested with a deferred stream that counts how often it is run.
 */
using System.Reactive.Linq;

namespace Zarne.Tests.UI;

public sealed class ErrorDialogTests : IDisposable
{
    private readonly UiTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Fails unless the top popup is exactly an ErrorPopup. It is read afresh each time, so after a
    /// close it gives the next dialog down.
    /// </summary>
    private ErrorPopup Top => Assert.IsType<ErrorPopup>(_bed.Popups.Top());

    /// <summary>
    /// Codes without a text of their own, such as 7, show the general message with the number in
    /// it. A "word:" prefix marks a key to be looked up in the word table.
    /// </summary>
    public static TheoryData<int, string, string> Codes => new()
    {
        { 1000, "エラー", "エラーが発生しました。\nエラーコード：1000" },
        { 3000, "エラー", "エラーが発生しました。\nエラーコード：3000" },
        { 6000, "エラー", "エラーが発生しました。\nエラーコード：6000" },
        { 10000, "エラー", "エラーが発生しました。\nエラーコード：10000" },
        { 7, "エラー", "エラーが発生しました。\nエラーコード：7" },
        { 5000, "エラー", "word:error_diskspace_shortage" },
        { 8000, "エラー", "word:error_connection_timeout" },
        { 8003, "メンテナンス", "word:error_maintenance" },
        { 8002, "word:btn_confirm", "word:error_force_update" },
        { 8004, "word:btn_confirm", "word:error_master_update" },
        { 8005, "word:btn_confirm", "word:error_another_login" },
        { 8006, "word:btn_confirm", "word:error_account_ban" },
    };

    /// <summary>
    /// Cuts off the five characters of "word:" and looks up the rest. This happens inside the test
    /// because xUnit reads the static table before the instance and its test bed exist.
    /// </summary>
    private static string Resolve(string text) => text.StartsWith("word:") ? WordManager.GetWord(text[5..]) : text;

    [Theory]
    [MemberData(nameof(Codes))]
    public void Each_code_shows_its_title_message_and_title_button(int code, string title, string message)
    {
        ErrorHandler.WaitInputToTitle((ErrorCode)code);
        var popup = Top;
        _bed.WaitOpen(popup);
        var drawn = _bed.DrawnTexts();
        Assert.Contains(Resolve(title), drawn);
        Assert.Contains(Resolve(message), drawn);
        Assert.Contains(WordManager.GetWord("btn_to_title"), drawn);
        // There is one answer here, so the second button is hidden.
        Assert.False(popup.BtnNegative.GameObject.ActiveSelf);
        Assert.Same(_bed.Canvas.ErrorPopupParent, popup.Transform.Parent);
    }

    [Fact]
    public void Retry_or_title_shows_both_buttons_and_retry_runs_the_stream_again()
    {
        int attempts = 0;
        var values = new List<int>();
        // Defer raises the counter at each subscription, so attempts tells how often the stream
        // was really started. It stays 0 until retry is chosen.
        ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionTimeout, Observable.Defer(() => { attempts++; return Observable.Return(5); }))
            .Subscribe(values.Add);
        var popup = Top;
        _bed.WaitOpen(popup);
        var drawn = _bed.DrawnTexts();
        Assert.Contains(WordManager.GetWord("title_retry"), drawn);
        Assert.Contains(WordManager.GetWord("btn_to_title"), drawn);
        _bed.Host.Click(popup.BtnPositive);
        Assert.Equal(1, attempts);
        Assert.Equal(new[] { 5 }, values);
        Assert.Equal(0, _bed.ToTitle);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
    }

    public static TheoryData<string> Taps => new() { "guard", "loading", "under" };

    private void Tap(string where)
    {
        // "under" has no case on purpose: nothing is laid over the dialog and the tap goes to
        // whatever lies outside it.
        switch (where)
        {
            case "guard": TouchGuard.Instance.Show(); break;
            case "loading": Loading.Of(new SeededRandom(1)).Show(LoadingType.Mini); break;
        }
        // The point lies near a corner of the screen, away from the dialog.
        _bed.Host.ClickAt(new System.Numerics.Vector2(10, 10));
    }

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_outside_a_title_dialog_returns_to_the_title(string where)
    {
        ErrorHandler.WaitInputToTitle(ErrorCode.UnknownServerError);
        _bed.WaitOpen(Top);
        Tap(where);
        Assert.Equal(1, _bed.ToTitle);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
    }

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_outside_a_retry_dialog_counts_as_its_last_button_never_as_retry(string where)
    {
        int attempts = 0;
        ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionNotReachable, Observable.Defer(() => { attempts++; return Observable.Return(1); }))
            .Subscribe(_ => { });
        _bed.WaitOpen(Top);
        Tap(where);
        // The stream was not started and the title was reached once, so an outside tap cannot set
        // off a retry by accident.
        Assert.Equal((0, 1), (attempts, _bed.ToTitle));
    }

    private void TapLoading(Loading loading)
    {
        int taps = 0;
        // Listens to the overlay's button for this one tap, to prove that the overlay received it
        // and not something beneath.
        using (loading.btn.OnClickAsObservable().Subscribe(_ => taps++))
            _bed.Host.ClickAt(new System.Numerics.Vector2(10, 10));
        Assert.True(taps == 1, "the tap did not reach the loading overlay");
    }

    [Fact]
    public void Taps_on_the_loading_overlay_are_answered_at_once_without_throttle_or_sound()
    {
        int confirmed = 0;
        ErrorHandler.WaitInput("T", "M", "OK", () => confirmed++);
        // Two dialogs are stacked so that two taps in a row each have one to answer.
        ErrorHandler.WaitInput("T2", "M2", "OK", () => confirmed++);
        _bed.WaitOpen(Top);
        var loading = Loading.Of(new SeededRandom(1));
        loading.Show(LoadingType.Mini);
        TapLoading(loading);
        // The older dialog comes back to the top and has to finish opening before the next tap.
        _bed.WaitOpen(Top);
        TapLoading(loading);
        Assert.Equal(2, confirmed);
        Assert.DoesNotContain("Cancel", _bed.Sounds);
    }

    [Fact]
    public void Two_dialogs_show_the_newer_first_and_then_the_older_again()
    {
        ErrorHandler.WaitInputToTitle(ErrorCode.MasterLoadFailed);
        ErrorHandler.WaitInputToTitle(ErrorCode.UnknownError);
        _bed.WaitOpen(Top);
        // The newer dialog is the one with code 9000; the older, code 1000, must not be drawn
        // until this one is answered.
        Assert.Contains("エラーが発生しました。\nエラーコード：9000", _bed.DrawnTexts());
        Assert.DoesNotContain("エラーが発生しました。\nエラーコード：1000", _bed.DrawnTexts());
        _bed.Host.Click(Top.BtnPositive);
        _bed.WaitOpen(Top);
        Assert.Contains("エラーが発生しました。\nエラーコード：1000", _bed.DrawnTexts());
    }

    [Fact]
    public void A_closed_error_dialog_is_destroyed_with_its_subscriptions()
    {
        ErrorHandler.WaitInputToTitle(ErrorCode.UnknownError);
        var popup = Top;
        _bed.WaitOpen(popup);
        _bed.Host.Click(popup.BtnPositive);
        // The popup is destroyed after its closing time, not at the click, hence the wait.
        _bed.Wait(0.35f);
        Assert.True(popup.IsDestroyed);
        Assert.False(popup.HasSubscriptions);
        Assert.Equal(1, _bed.ToTitle);
    }

    [Theory]
    [InlineData("1234:pa:ss", true, "ユーザーID    　  ： 1234", "払戻しパスワード ： pa:ss")]
    [InlineData(":abc", false, "", "")]
    [InlineData("nocolon", false, "", "")]
    [InlineData("", false, "", "")]
    public void End_of_service_notice_shows_the_id_and_password_only_when_given(string message, bool shown, string id, string password)
    {
        ErrorHandler.WaitSelectionTitleCloseMaintenance(message);
        var popup = Assert.IsType<TitleCloseMaintenancePopup>(_bed.Popups.Top());
        Assert.Equal(shown, popup.TxtUserID.GameObject.ActiveSelf);
        Assert.Equal(shown, popup.TxtPassword.GameObject.ActiveSelf);
        if (shown) Assert.Equal((id, password), (popup.TxtUserID.Value, popup.TxtPassword.Value));
        Assert.True(popup.BtnConfirm.GameObject.ActiveSelf);
        Assert.True(popup.BtnContact.GameObject.ActiveSelf);
        Assert.False(popup.BtnInfo.GameObject.ActiveSelf);
    }

    [Fact]
    public void Force_update_opens_the_store_page_and_stays()
    {
        var opened = new List<string>();
        // The hook is static and would carry over into other tests, so the finally block sets it
        // to do nothing again.
        SystemPopupHooks.OpenUrl = opened.Add;
        try
        {
            ErrorHandler.WaitInputForceUpdate();
            var popup = Assert.IsType<ForceUpdatePopup>(_bed.Popups.Top());
            _bed.WaitOpen(popup);
            _bed.Host.Click(popup.BtnToStore);
            // A tap outside neither closes this popup nor opens the page again: one address is
            // recorded and the popup stays on the stack.
            _bed.Host.TapBehindPopup();
            Assert.Equal(new[] { Environment.GetStoreUrl()! }, opened);
            Assert.Equal(1, _bed.Popups.StackCount.Value);
        }
        finally
        {
            SystemPopupHooks.OpenUrl = _ => { };
        }
    }

    [Fact]
    public void Title_maintenance_confirm_and_a_tap_outside_return_to_the_title()
    {
        ErrorHandler.WaitSelectionTitleMaintenance();
        var popup = Assert.IsType<TitleMaintenancePopup>(_bed.Popups.Top());
        _bed.WaitOpen(popup);
        _bed.Host.TapBehindPopup();
        Assert.Equal(1, _bed.ToTitle);
        _bed.Wait(0.5f);
        // The popup still takes a click after the outside tap was answered, so the count goes from
        // 1 to 2.
        _bed.Host.Click(popup.BtnConfirm);
        Assert.Equal(2, _bed.ToTitle);
    }
}
