/*
 * Runs the tutorial's parts: terms and name entry, the opening scenario, the quest and the move to
 * the lottery page. Each start method first stops the running coroutines, so one part at a time
 * drives the shared popups and scenario presenter. Entry and scenario poll flags set by
 * subscriptions, then return through StartByStatus with the cached status, while quest and lottery
 * hand over to another scene. A disagreement or a refused request ends the routine with no next
 * part.
 */
using System.Collections;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home;
using Zarne.Home.Profile;
using Zarne.Net;
using Zarne.Quest;
using Zarne.Scenario;

namespace Zarne.Title.Tutorial;

public sealed partial class TutorialManager
{
    public void StartUserEntry()
    {
        StopAllCoroutines();
        StartCoroutine(UserEntryRoutine());
    }

    public void StartADV1()
    {
        StopAllCoroutines();
        StartCoroutine(Adv1Routine());
    }

    public void StartQuest1()
    {
        StopAllCoroutines();
        StartCoroutine(Quest1Routine());
    }

    /// <summary>The tutorial lottery waits on its own page of the home scene.</summary>
    public void StartGacha()
    {
        // A skip leaves the scenario or quest of the part before unfinished: nothing of it may go on.
        StopAllCoroutines();
        // Stopping the coroutine ends the wait in Adv1Routine but leaves its presenter alive, so
        // the scenario is disposed here.
        advPresenter?.Dispose();
        advPresenter = null;
        services.Shell.Loading.Show(LoadingType.Tips);
        services.Scenes.ChangeTo(new HomeSceneRequest(new BackToHomeModel(BackToPage.TutorialGacha, 0)));
    }

    private IEnumerator UserEntryRoutine()
    {
        // The popups may be reused, so old subscriptions go first; otherwise one tap on close
        // would call CloseLatest twice. A disposed CompositeDisposable disposes whatever is added
        // later, hence the new one.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        var parent = services.Canvas.PopupParent;
        if (termsOfServiceChoicePopup is not { IsDestroyed: false }) termsOfServiceChoicePopup = TermsOfServiceChoicePopup.Create(parent);
        if (termsOfServicePopup is not { IsDestroyed: false }) termsOfServicePopup = TermsOfServicePopup.Create(parent);
        var choice = termsOfServiceChoicePopup;
        var text = termsOfServicePopup;
        bool agreed = false, disagreed = false;
        disposables.Add(text.OnClickClose.Subscribe(_ => services.Shell.Popups.CloseLatest()));
        disposables.Add(choice.OnClickRead.Subscribe(_ => services.Shell.Popups.Open(text)));
        disposables.Add(choice.OnClickAgree.Subscribe(_ =>
        {
            agreed = true;
            services.Shell.Popups.CloseLatest();
        }));
        disposables.Add(choice.OnClickDisagree.Subscribe(_ =>
        {
            disagreed = true;
            services.Shell.Popups.CloseLatest();
        }));
        services.Shell.Popups.Open(choice);
        while (!agreed)
        {
            // A player who disagrees stays on the title; the next tap asks again.
            if (disagreed) yield break;
            yield return null;
        }

        // One presenter serves repeated entries; the loading is passed as a function, so it is
        // looked up when needed.
        changeUserNamePresenter ??= new ChangeUserNamePresenter(services.User, () => services.Shell.Loading, services.Shell.Popups);
        var named = false;
        changeUserNamePresenter.OpenForTutorial(() => named = true);
        while (!named) yield return null;
        // The player cache must hold the next status by now: were it still UserEntry, this would
        // start the entry again.
        StartByStatus(CurrentStatus);
    }

    private IEnumerator Adv1Routine()
    {
        services.Shell.TouchGuard.Show();
        services.Shell.Loading.Show(LoadingType.Mini);
        string? scriptFile = null;
        ResStatusCode? refused = null;
        using (API.TutorialAdvStart().Take(1).Subscribe(call =>
               {
                   if (call.ResponseStatusCode == ResStatusCode.Success) scriptFile = call.Response.ScriptFile;
                   else refused = call.ResponseStatusCode;
               }))
        {
            while (scriptFile is null && refused is null) yield return null;
        }
        // A refused start has no scenario to load: the refusal is shown and the next tap on the title asks again.
        if (refused is { } startStatus)
        {
            StopAfterRefusal(startStatus);
            yield break;
        }

        advPresenter?.Dispose();
        var ended = false;
        var player = advPresenter = new AdvPresenter(() => ended = true, services.Canvas.PageParentExclXGA, services.Shell.Popups);
        var loaded = false;
        // A load error sets both flags, so the wait for the end passes at once and the clear
        // request is sent as if the scenario had played.
        using (player.LoadAdvAsync(scriptFile!).Take(1).Subscribe(_ => loaded = true, _ => loaded = ended = true, () => loaded = true))
            while (!loaded && !ended) yield return null;

        player.ShowMenu(false);
        SetSkipButton();
        services.Shell.TouchGuard.Hide();
        services.Shell.Loading.Hide();
        while (!ended) yield return null;

        services.Shell.Loading.Show(LoadingType.Tips);
        services.Shell.TouchGuard.Show();
        var cleared = false;
        refused = null;
        using (API.TutorialAdvClear().Take(1).Subscribe(call =>
               {
                   if (call.ResponseStatusCode == ResStatusCode.Success) services.User.Update(call.Response.TUser);
                   else refused = call.ResponseStatusCode;
                   // Set last and on both outcomes, so the loop ends only once the player row or
                   // the refusal is in place.
                   cleared = true;
               }))
        {
            while (!cleared) yield return null;
        }
        // The server did not move the tutorial on: the player stays on the title, where the next tap goes on from the server's step.
        if (refused is { } clearStatus)
        {
            advPresenter?.Dispose();
            advPresenter = null;
            StopAfterRefusal(clearStatus);
            yield break;
        }
        services.Shell.TouchGuard.Hide();
        // The overlay stays up for the part that follows.
        StartByStatus(CurrentStatus);
    }

    /// <summary>
    /// Takes down the guard and the loading display that the caller has shown. It starts no next
    /// part, so the caller must leave its routine afterwards.
    /// </summary>
    private void StopAfterRefusal(ResStatusCode status)
    {
        services.Shell.TouchGuard.Hide();
        services.Shell.Loading.Hide();
        services.Shell.Popups.Errors.ShowRefusal(status);
    }

    private IEnumerator Quest1Routine()
    {
        services.Shell.Loading.Show(LoadingType.Tips);
        services.Shell.TouchGuard.Show();
        // Throws InvalidDataException when the data is missing, has quest id 0 or has other than
        // three members; no scene change is requested then.
        var data = TutorialQuestDataFile.Load();
        // The skip button is created on the current canvas, so its creation is handed to the scene
        // change instead of being called while the old scene is still up.
        services.Scenes.ChangeTo(Zarne.Quest.QuestSceneRequest.ForTutorial(data), SetSkipButton);
        yield return null;
    }
}
