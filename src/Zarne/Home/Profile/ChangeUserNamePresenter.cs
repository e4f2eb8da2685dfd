using System.Reactive.Linq;
using Zarne.Net;
using Zarne.Player;

namespace Zarne.Home.Profile;

/// <summary>
/// The player-name dialog of the profile and of the tutorial: the name is checked here (empty and
/// forbidden words never reach the server), confirmed, sent, and its result shown.
/// </summary>
public sealed class ChangeUserNamePresenter : IDisposable
{
    private readonly LocalUser user;
    private readonly Func<Loading> loadingMark;
    private readonly IPopups popups;
    private ChangeNamePopup? _changeNamePopupForProfile, _changeNamePopupForTutorial;
    private CommonPopup? _confirmPopup, _submitPopuup, _errorMessagePopup;
    private Action? onComplete;
    private IDisposable? apiDisposable;

    /// <param name="loadingMark">the way to the live loading mark, shown while the tutorial's name is sent</param>
    /// <param name="popups">the popup layer the dialog and its answers open on</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public ChangeUserNamePresenter(LocalUser user, Func<Loading> loadingMark, IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(loadingMark);
        ArgumentNullException.ThrowIfNull(popups);
        this.popups = popups;
        this.user = user;
        this.loadingMark = loadingMark;
    }

    public ChangeNamePopup? ProfilePopup => _changeNamePopupForProfile;
    public ChangeNamePopup? TutorialPopup => _changeNamePopupForTutorial;
    public CommonPopup? ConfirmPopup => _confirmPopup;
    public CommonPopup? SubmitPopup => _submitPopuup;
    public CommonPopup? ErrorMessagePopup => _errorMessagePopup;

    public void OpenForProfile(Action? onComplete)
    {
        this.onComplete = onComplete;
        if (_changeNamePopupForProfile is not { IsDestroyed: false }) _changeNamePopupForProfile = ChangeNamePopup.CreateForProfile(popups);
        _changeNamePopupForProfile.SetDataForProfile(WordManager.GetWord("profile_change_name_title1"), WordManager.GetWord("profile_change_name_pop1_msg1"),
            true, WordManager.GetWord("btn_confirm"), WordManager.GetWord("btn_cancel"),
            name => OnPositive(name, "profile_change_name_confirm_1", () => API.UserChangeName(name).Take(1).Select(r => (r.ResponseStatusCode,
                r.Response?.TUser)), loading: false),
            () => popups.CloseLatest());
        popups.Open(_changeNamePopupForProfile);
    }

    public void OpenForTutorial(Action? onComplete)
    {
        this.onComplete = onComplete;
        if (_changeNamePopupForTutorial is not { IsDestroyed: false }) _changeNamePopupForTutorial = ChangeNamePopup.CreateForTutorial(popups);
        _changeNamePopupForTutorial.SetDataForTutorial(WordManager.GetWord("profile_change_name_title2"), WordManager.GetWord("profile_change_name_pop1_msg2"),
            true, WordManager.GetWord("btn_confirm"),
            name => OnPositive(name, "profile_change_name_confirm_2", () => API.TutorialRegisterName(name).Take(1).Select(r => (r.ResponseStatusCode,
                r.Response?.TUser)), loading: true));
        popups.Open(_changeNamePopupForTutorial);
    }

    // The popups close themselves and the calls end with their answers; nothing is held here.
    public void Dispose()
    {
    }

    private void OnPositive(string name, string confirmWord, Func<IObservable<(ResStatusCode Status, Zoq.Common.TUser? User)>> request, bool loading)
    {
        if (ProfileTextRules.NameRefusal(name) is { } message)
        {
            if (_errorMessagePopup is not { IsDestroyed: false }) _errorMessagePopup = CommonPopup.Create(popups);
            _errorMessagePopup.SetData(WordManager.GetWord("btn_confirm"), message, WordManager.GetWord("btn_confirm"), () => popups.CloseLatest());
            popups.Open(_errorMessagePopup);
            return;
        }
        apiDisposable?.Dispose();
        apiDisposable = null;
        if (_confirmPopup is not { IsDestroyed: false }) _confirmPopup = CommonPopup.Create(popups);
        _confirmPopup.SetData(WordManager.GetWord("btn_confirm"), WordManager.GetWordFormat(confirmWord, name),
            WordManager.GetWord("btn_decision"), WordManager.GetWord("profile_change_name_cancel"),
            () => Send(request, loading), () => popups.CloseLatest());
        popups.Open(_confirmPopup);
    }

    private void Send(Func<IObservable<(ResStatusCode Status, Zoq.Common.TUser? User)>> request, bool loading)
    {
        apiDisposable?.Dispose();
        if (loading) loadingMark().Show(LoadingType.Mini);
        apiDisposable = request().Subscribe(answer =>
        {
            if (loading) loadingMark().Hide();
            // A refused name changed nothing: the confirmation stays so the player may try again.
            if (answer.Status != ResStatusCode.Success)
            {
                popups.Errors.ShowRefusal(answer.Status);
                return;
            }
            if (answer.User is not null) user.Update(answer.User);
            if (_submitPopuup is not { IsDestroyed: false }) _submitPopuup = CommonPopup.Create(popups);
            _submitPopuup.SetData(WordManager.GetWord("btn_confirm"), WordManager.GetWord("profile_change_name_result"), WordManager.GetWord("btn_decision"),
                () =>
            {
                onComplete?.Invoke();
                // The result, the confirmation and the input.
                popups.Close(3);
            });
            popups.Open(_submitPopuup);
        });
    }
}
