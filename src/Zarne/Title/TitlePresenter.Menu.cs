/*
 * Carries out the title menu's entries: the notice page, the two account flows, clearing the cache
 * and downloading everything. The click subscriptions made in TitleRoutine lead here. Each popup
 * is kept in a field, made again only when absent or destroyed, then filled and opened through the
 * shell's popups. Clearing the cache continues as a coroutine on the shared host, while the
 * download leaves by a scene change.
 */
using System.Collections;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Master;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Title.Account;
using Zarne.Title.Download;

namespace Zarne.Title;

public sealed partial class TitlePresenter
{
    public const string CacheClearMessage = "キャッシュをクリアしますか?";
    public const string TransferSucceededMessage = "引き継ぎに成功しました";
    public const string TransferFailedMessage = "引き継ぎに失敗しました";
    public const string RelationSucceededMessage = "連係に成功しました";
    public const string RelationFailedMessage = "連係に失敗しました";

    private CommonPopup? clearCachePopup;
    private AllDownloadPopup? allDownloadPopup;
    /// <summary>
    /// Holds the click handlers of the latest opening. The popup object is reused, so without a
    /// fresh set per opening one click would run the handlers of earlier openings too.
    /// </summary>
    private CompositeDisposable allDownloadDisposable = new();
    private readonly AccountFlow transfer;
    private readonly AccountFlow relation;

    /// <summary>
    /// Static because the constructor calls it to fill a readonly field. The request is reduced to
    /// its status code, and the last argument is the code that stands for this flow's own failure.
    /// </summary>
    private static AccountFlow TransferFlow(TitleServices services) => new(services, AccountTransferPopup.Create, TransferSucceededMessage,
        TransferFailedMessage, (id, password) => API.RegistTransfer(id, password).Select(r => r.ResponseStatusCode), ResStatusCode.AccountTransferFailed);

    private static AccountFlow RelationFlow(TitleServices services) => new(services, AccountRelationPopup.Create, RelationSucceededMessage,
        RelationFailedMessage, (id, password) => API.RegistRelation(id, password).Select(r => r.ResponseStatusCode), ResStatusCode.AccountRelationFailed);

    /// <summary>The notice page over the title; <paramref name="onClose"/> runs when the player leaves it.</summary>
    public void OpenInfoPage(Action? onClose)
    {
        view.SetActiveTitleImage(false);
        view.SetActive(false);
        // The art and the view are shown again before onClose runs, so the caller's action finds
        // the title already visible.
        services.Navigator.OpenTitleNotice(() =>
        {
            view.SetActiveTitleImage(true);
            view.SetActive(true);
            onClose?.Invoke();
        });
    }

    /// <summary>The maintenance notice's way to the notices: the title's page while a title is up, else straight on.</summary>
    public static void OpenInfoPageOrClose(Action onClose)
    {
        if (Instance is { } title) title.OpenInfoPage(onClose);
        else onClose();
    }

    public void OnClickTransfer() => transfer.Open();

    public void OnClickRelation() => relation.Open();

    public void ShowCacheClearPopup()
    {
        // The pattern fails for null as well as for a destroyed popup, so both cases lead to a new
        // one.
        if (clearCachePopup is not { IsDestroyed: false }) clearCachePopup = CommonPopup.Create(services.Shell.Popups);
        clearCachePopup.SetData(Constants.BUTTON_CONFIRM, CacheClearMessage, Constants.BUTTON_YES, Constants.BUTTON_NO,
            () => services.Routines.StartCoroutine(ClearCacheRoutine()),
            services.Shell.Popups.CloseAll);
        services.Shell.Popups.Open(clearCachePopup);
    }

    // On the shared host: the routine outlives the popup that started it.
    private IEnumerator ClearCacheRoutine()
    {
        services.Shell.Loading.Show(LoadingType.Mini);
        // Saved before anything is deleted, so an interruption further down still leaves the
        // version at -1.
        LocalPreferences.Store.SetInt(MasterData.PREFS_KEY_LAST_DOWNLOADED_MASTER_VERSION, -1);
        LocalPreferences.Store.Save();
        yield return null;

        AssetBundleManagerEx.ClearCache();
        AssetBundleManagerEx.Reset();
        var initialized = false;
        // Both the error and the completion set the flag. A failed initialization is therefore
        // logged and the routine goes on, instead of waiting forever with the loading display up.
        using (AssetBundleManagerEx.Initialize().Subscribe(_ => { }, e =>
        {
            Log.Exception(e);
            initialized = true;
        }, () => initialized = true))
        {
            while (!initialized) yield return null;
        }
        yield return null;

        services.Shell.Sound?.DeleteAllCueSheets();
        yield return null;

        WebImageManager.ClearCache();
        services.Shell.Loading.Hide();
        services.Shell.Popups.CloseAll();
    }

    public void ShowAllDownloadPopup()
    {
        // A disposed CompositeDisposable disposes whatever is added to it, so a new one has to
        // take its place. Adding that to sceneDisposable drops the handlers when the title is left
        // with the popup open.
        allDownloadDisposable.Dispose();
        allDownloadDisposable = new CompositeDisposable();
        sceneDisposable.Add(allDownloadDisposable);
        if (allDownloadPopup is not { IsDestroyed: false }) allDownloadPopup = AllDownloadPopup.Create(services.Shell.Popups);

        var content = services.Content;
        // Read once per opening: the same two arrays fill the popup and go into the download
        // request, so both work from one list.
        var bundles = content.AllDownloadBundles();
        var sheets = content.AllDownloadCueSheets();
        allDownloadPopup.Init(bundles, sheets, content);
        allDownloadDisposable.Add(allDownloadPopup.OnClickPositive.Subscribe(_ =>
        {
            services.Shell.Popups.CloseAll();
            services.Scenes.ChangeTo(new DownloadSceneRequest(new TitleSceneRequest(), bundles, sheets));
        }));
        allDownloadDisposable.Add(allDownloadPopup.OnClickCancel.Subscribe(_ => services.Shell.Popups.CloseLatest()));
        services.Shell.Popups.Open(allDownloadPopup);
    }
}
