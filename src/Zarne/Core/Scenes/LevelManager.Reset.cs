using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Net;
using Zarne.Player;

namespace Zarne;

public sealed partial class LevelManager
{
    /// <summary>
    /// The return to the title: forgets everything loaded for the signed-in player and loads the title
    /// scene. It takes no lock and closes no popup; the bundles go and the time scale is 1 once the title scene has loaded.
    /// </summary>
    public void ResetToFirstScene()
    {
        var services = Services;
        SceneInitializer.Instance?.Reset();
        RegistManager.Reset();
        services.Content.ResetOtherAssets();
        services.MasterData.Reset();
        LocalUser.Reset();
        API.ClearRequestQueue();
        services.ResetCampaigns();
        Semaphore.Reset();
        UnregisterSceneCueSheets();
        services.Shell.Loading.Hide();
        if (PageTransitionOverlay.IsShown) PageTransitionOverlay.Instance.PageIn();
        // A switch still loading would load its scene over the title.
        loadLevelDisposable?.Dispose();
        Request = null;
        // On the title's scene-loaded notice, ahead of its start-up chain: an answer that comes at once
        // must not let the chain set the bundles up only for this reset to unload them.
        var titleLoaded = Context.Scenes.SceneLoaded.Take(1).Subscribe(_ =>
        {
            services.Content.ResetAssetBundles();
            Context.Time.TimeScale = 1f;
        });
        loadLevelDisposable = LoadLevelAsync(SceneType.Title)
            .Finally(titleLoaded.Dispose)
            .Subscribe(_ => { }, e => Log.Exception(e));
    }
}
