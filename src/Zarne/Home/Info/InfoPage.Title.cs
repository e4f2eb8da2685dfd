using System.Reactive.Linq;
using Zarne.Engine;

namespace Zarne.Home.Info;

public sealed partial class InfoPage
{
    /// <summary>
    /// The notice page over the title, without the home shell: it shares the process's cache, offers
    /// its own close button, and runs <paramref name="onClose"/> when the player leaves.
    /// </summary>
    public static void OpenOverTitle(Action onClose) => OpenOverTitle(onClose, null);

    internal static InfoPage OpenOverTitle(Action onClose, Action<InfoPage>? configure)
    {
        ArgumentNullException.ThrowIfNull(onClose);
        var page = new InfoPage(new HomeServices(), overTitle: true);
        configure?.Invoke(page);
        Loading.Instance.Show(LoadingType.Mini);
        page.PrepareRequest(new InfoRequest()).Take(1).Finally(() => Loading.Instance.Hide()).Subscribe(_ =>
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
