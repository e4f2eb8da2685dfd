/*
 * Drives ItemPurchaseAgePresenter by clicking and typing in a test bed, along the path from month
 * input to confirmation, request and registered notice. The two callbacks given to the presenter
 * only add "reopen" or "close" to _ends, so an empty list means the registration is still going
 * on. Popups open over several frames, so a test waits with WaitOpen before it uses the next one.
 * The popup stack count and the bed's recorded requests show what each step left behind.
 */
using Zarne.Home.Purchase;
using Zoq.Billing;
using Scene = Zarne.LevelManager.SceneType;

namespace Zarne.Tests.Home.Purchase;

/// <summary>The birth-month registration driven through its popups' buttons; the game clock stands in November 2023.</summary>
// The start-up chain's loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class ItemPurchaseAgePresenterTests : IDisposable
{
    private readonly BillingManagerTestBed _bed = new(Scene.Home);
    private readonly List<string> _ends = new();
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();

    public void Dispose() => _bed.Dispose();

    private ItemPurchaseAgePresenter Open()
    {
        var presenter = new ItemPurchaseAgePresenter(() => _ends.Add("reopen"), () => _ends.Add("close"),
            _popups);
        WaitOpen(presenter.View!.Verification);
        return presenter;
    }

    private void WaitOpen(PopupBase popup) => _bed.RunUntil(() => popup.IsOpen && !popup.IsDestroyed, popup.Name + " open");

    private void Enter(ItemPurchaseAgeVerification input, string text)
    {
        // The field is clicked before typing so that it receives the text; the two frames let the
        // view judge the input before the caller reads its error state.
        _bed.Host.Click(input.InputField);
        _bed.Host.Type(text);
        _bed.Frames(2);
    }

    private void Tap(Zarne.Engine.Core.Component button)
    {
        _bed.Host.Click(button);
        _bed.Frames(2);
    }

    [Fact]
    public void A_confirmed_month_is_sent_and_the_registered_notice_starts_the_purchase_screen_over()
    {
        var presenter = Open();
        var view = presenter.View!;
        // An empty input already counts as an error, which keeps the register button off until a
        // valid month is typed.
        Assert.True(view.Verification.IsErrorState);
        Assert.False(view.Verification.BtnRegister.Interactable);

        Enter(view.Verification, "199004");
        Assert.False(view.Verification.IsErrorState);
        Tap(view.Verification.BtnRegister);
        WaitOpen(view.Confirm);
        Assert.Equal(WordManager.GetWordFormat("purchase_age_confirm_msg", 1990, 4), view.Confirm.Message);

        Tap(view.Confirm.BtnOk);
        WaitOpen(view.RegisterComplete);
        // 1990 * 100 + 4 gives 199004, and Single also proves that the month was sent once.
        Assert.Equal(199004, Assert.Single(_bed.Sent<RequestRegistBirthday>()).Birthday);

        Tap(view.RegisterComplete.BtnOk);
        // Closing takes frames as well, so disposal, destruction and the empty stack are checked
        // only after it had time to end.
        _bed.Frames(30);
        Assert.Equal(["reopen"], _ends);
        Assert.True(presenter.IsDisposed);
        Assert.True(view.IsDestroyed);
        Assert.Equal(0, _popups.StackCount.Value);
    }

    [Theory]
    [InlineData(203, "error_partial_maintenance")]
    [InlineData(5000000, "purchase_age_register_error")]
    public void A_refused_registration_is_shown_and_leads_back_to_the_input(int status, string word)
    {
        var presenter = Open();
        var view = presenter.View!;
        // The status is set by request path and must be in place before the confirmation's OK,
        // which sends the request.
        _bed.Statuses["billing/regist_birthday"] = status;
        Enter(view.Verification, "199004");
        Tap(view.Verification.BtnRegister);
        WaitOpen(view.Confirm);

        Tap(view.Confirm.BtnOk);
        _bed.RunUntil(() => presenter.RefusalPopup is { IsOpen: true }, "the refusal");
        Assert.Equal(WordManager.GetWord(word), presenter.RefusalPopup!.txtMessage!.Value);
        Assert.False(view.RegisterComplete.IsOpen);

        Tap(presenter.RefusalPopup.BtnPositive);
        WaitOpen(view.Verification);
        // Neither callback has run and one popup is left on the stack, so the same registration
        // goes on and the player can try again.
        Assert.Empty(_ends);
        Assert.Equal(1, _popups.StackCount.Value);
    }

    [Fact]
    public void Cancelling_the_confirmation_shows_the_input_again_with_the_month_typed()
    {
        var view = Open().View!;
        Enter(view.Verification, "200001");
        Tap(view.Verification.BtnRegister);
        WaitOpen(view.Confirm);

        Tap(view.Confirm.BtnCancel);
        WaitOpen(view.Verification);

        Assert.Equal("200001", view.Verification.InputField.Text);
        // Only the confirmation's OK sends the month, so cancelling there leaves nothing to undo
        // on the server.
        Assert.Empty(_bed.Sent<RequestRegistBirthday>());
        Assert.Empty(_ends);
    }

    [Fact]
    public void Cancelling_the_input_ends_the_registration_and_the_purchase_screen_without_a_request()
    {
        var presenter = Open();

        Tap(presenter.View!.Verification.BtnCancel);
        _bed.RunUntil(() => _ends.Count > 0, "the registration's end");

        Assert.Equal(["close"], _ends);
        Assert.True(presenter.IsDisposed);
        Assert.Empty(_bed.Requests);
    }

    /// <summary>
    /// Against November 2023, 202401 lies ahead; 189912 is one month below the lower limit, 199013
    /// has no such month and 19900 is a digit short.
    /// </summary>
    [Theory]
    [InlineData("202401")]
    [InlineData("189912")]
    [InlineData("199013")]
    [InlineData("19900")]
    public void A_month_outside_the_allowed_range_cannot_be_registered(string text)
    {
        var view = Open().View!;

        Enter(view.Verification, text);
        Tap(view.Verification.BtnRegister);

        Assert.True(view.Verification.IsErrorState);
        Assert.False(view.Confirm.IsOpen);
        Assert.Equal(1, _popups.StackCount.Value);
    }

    [Fact]
    public void A_month_filled_in_by_the_program_is_kept_only_when_valid()
    {
        var view = Open().View!;

        view.Verification.SetInput(new DateTime(1985, 7, 1));
        Assert.Equal(("198507", false), (view.Verification.InputField.Text, view.Verification.IsErrorState));
        // 2030 lies after the game clock, so SetInput empties the field instead of keeping 198507
        // from the call before, and the empty field is an error again.
        view.Verification.SetInput(new DateTime(2030, 1, 1));
        Assert.Equal(("", true), (view.Verification.InputField.Text, view.Verification.IsErrorState));
    }
}
