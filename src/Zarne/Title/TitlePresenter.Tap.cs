/*
 * Decides what a tap on the title does. OnClickTitle starts TapRoutine as a coroutine, which may
 * first wait for the billing restore, then tries the tutorial, and otherwise lets TitleTapDecision
 * choose between the unfinished quest, the required download and home. LastRoute records the
 * latest choice.
 */
using System.Collections;
using Zarne.Home;
using Zarne.Navigation;
using Zarne.Title.Download;

namespace Zarne.Title;

public sealed partial class TitlePresenter
{
    public const string MustDownloadMessageFormat =
        "必要なデータをダウンロードします。\n\n必要容量 : {0}MB\n\n※通信状況により時間がかかる場合があります。\nWi-Fi環境でのダウンロードを推奨します。";

    private CommonPopup? mustDownloadPopup;

    /// <summary>What the last tap decided; null before the first.</summary>
    public TitleTapRoute? LastRoute { get; private set; }

    private IEnumerator TapRoutine()
    {
        if (services.Routes.IsBillingTitleWait)
        {
            // The restore's end is not watched: every tap of this title load waits the whole time.
            services.Shell.Loading.Show(LoadingType.Mini);
            // Adds up frame times and gives up early when the scene is no longer the title. With
            // frames of 0.5 s the wait ends after ten of them, at 5 s.
            var timer = 0f;
            while (timer < BillingWaitSeconds && services.Scenes.CurrentScene == LevelManager.SceneType.Title)
            {
                yield return null;
                timer += view.Context.Time.DeltaTime;
            }
            services.Shell.Loading.Hide();
        }

        var user = services.User;
        // A missing tutorial record counts as ended. Only a record that says otherwise gives
        // false, which is what lets the branch below use UserTutorial without a null check.
        var tutorialEnded = user.UserTutorial is not { IsTutorialEnded: false };
        if (!tutorialEnded)
        {
            LastRoute = TitleTapRoute.Tutorial;
            // When the navigator does not start the tutorial, the routine falls through and
            // LastRoute is overwritten below.
            if (services.Navigator.TryStartTutorial(user.UserTutorial!.TutorialStatus.Value)) yield break;
        }

        var content = services.Content;
        var canReturn = services.Navigator.CanResumeQuest();
        // Decide tests the quest before the counts, so empty lists do no harm when resuming.
        // Otherwise 3 bundles and 0 sheets give Download, and 0 and 0 give Home.
        string[] bundles = canReturn ? [] : content.MustDownloadBundles();
        string[] sheets = canReturn ? [] : content.MustDownloadCueSheets();
        LastRoute = TitleTapDecision.Decide(tutorialEnded: true, canReturn, bundles.Length, sheets.Length);
        switch (LastRoute)
        {
            case TitleTapRoute.ResumeQuest:
                // Handing over OnClickTitle lets the navigator start the whole decision again,
                // with the state read afresh.
                services.Navigator.OpenQuestResume(OnClickTitle);
                yield break;
            case TitleTapRoute.Download:
                ShowMustDownloadPopup(bundles, sheets);
                yield return null;
                yield break;
            default:
                services.Scenes.ChangeTo(new HomeSceneRequest());
                yield break;
        }
    }

    public void ShowMustDownloadPopup(string[] downloadAssetBundleNames, string[] downloadCueSheetNames)
    {
        if (mustDownloadPopup is not { IsDestroyed: false }) mustDownloadPopup = CommonPopup.Create(services.Shell.Popups);
        var size = DownloadSize.Megabytes(DownloadSize.TotalBytes(downloadAssetBundleNames, downloadCueSheetNames, services.Content));
        mustDownloadPopup.SetData(
            Constants.BUTTON_CONFIRM,
            string.Format(System.Globalization.CultureInfo.InvariantCulture, MustDownloadMessageFormat, size),
            Constants.BUTTON_OK,
            Constants.BUTTON_CANCEL,
            () =>
            {
                services.Shell.Popups.CloseAll();
                // Carries a home request, where the menu's full download carries a title request.
                services.Scenes.ChangeTo(new DownloadSceneRequest(new HomeSceneRequest(), downloadAssetBundleNames, downloadCueSheetNames));
            },
            () => services.Shell.Popups.CloseLatest());
        services.Shell.Popups.Open(mustDownloadPopup);
    }
}
