using System.Reactive.Linq;
using Zarne.Engine;

namespace Zarne.Home.Info;

public sealed partial class InfoPage
{
    /// <summary>
    /// The notice page over the title, without the home shell: it shares the game's notice store
    /// <paramref name="model"/> with the home's page, offers its own close button, and runs <paramref name="onClose"/>
    /// when the player leaves. The <paramref name="services"/> have no home shell (<see cref="HomeShell.None"/>).
    /// </summary>
    public static void OpenOverTitle(Action onClose, HomeServices services, InfoPageModel model) => OpenOverTitle(onClose, services, model, null);

    internal static InfoPage OpenOverTitle(Action onClose, HomeServices services, InfoPageModel model, Action<InfoPage>? configure)
    {
        ArgumentNullException.ThrowIfNull(onClose);
        ArgumentNullException.ThrowIfNull(services);
        var page = new InfoPage(services, model, overTitle: true);
        configure?.Invoke(page);
        services.Loading.Show(LoadingType.Mini);
        page.PrepareRequest(new InfoRequest()).Take(1).Finally(() => services.Loading.Hide()).Subscribe(_ =>
        {
            page.OpenRequest(new InfoRequest());
            page.view!.OnClickClose.Take(1).Subscribe(_ =>
            {
                page.Close(PageType.None);
                page.Dispose();
                onClose();
            });
        }, e =>
        {
            Log.Exception(e);
            page.Dispose();
            onClose();
        });
        return page;
    }
}
