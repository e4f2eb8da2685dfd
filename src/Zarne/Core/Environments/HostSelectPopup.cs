/*
 * Lets a tester pick server roots and writes them to Environment on OK. Create makes the popup and
 * hands it the popup layer, then OpenCore opens it, fills both columns and preselects the rows
 * that match the current roots. A click on a row only changes one of the two selected names, and
 * the subscriptions made in Fill turn that into the rows' looks. Environment stays untouched until
 * OK, which writes the roots, closes the popup and then notifies the subscriber.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;

namespace Zarne;

/// <summary>
/// A tester's choice of servers: the game and master roots come from one environment row, the image root
/// from a row of the second list. Development builds only.
/// </summary>
public sealed class HostSelectPopup : PopupBase
{
    public const string TemplatePath = "Debug/HostSelectPopup";

    // the entry kind keeps its given name
#pragma warning disable IDE1006
    public interface Env
#pragma warning restore IDE1006
    {
        string name { get; }
    }

    public sealed record Server(string name, string gameServer, string masterServer) : Env;

    public sealed record AssetBundle(string name, string imgServer) : Env;

    /// <summary>
    /// Set by BuildTemplate; the rows themselves are added only when the popup opens.
    /// </summary>
    internal Transform serverParent = null!, abParent = null!;
    internal ButtonEx btnOK = null!;
    /// <summary>
    /// The choice is held as a row name, so names must be unique within a list: lookups take the
    /// first match and equal names would light up together.
    /// </summary>
    private readonly ReactiveProperty<string> selectingServer = new(string.Empty);
    private readonly ReactiveProperty<string> selectiongAssetBundle = new(string.Empty);
    private CompositeDisposable disposables = new();
    /// <summary>
    /// Assigned in Create, and needed before anyone subscribes to OpenCore.
    /// </summary>
    private IPopups popups = null!;

    /// <summary>
    /// Built anew on each read, so the addresses follow the settings in force at that time.
    /// </summary>
    public static IReadOnlyList<Server> ServerEnvList =>
    [
        new("Dev", Environment.DEV_GAME_SERVER, Environment.DEV_IMG_SERVER),
        new("Dev2", Environment.DEV2_GAME_SERVER, Environment.DEV2_IMG_SERVER),
        new("Demo", Environment.DEMO_GAME_SERVER, Environment.DEMO_IMG_SERVER),
        new("Pre", Environment.PRE_GAME_SERVER, Environment.PRE_IMG_SERVER),
        new("Pre3", Environment.PRE3_GAME_SERVER, Environment.PRE3_IMG_SERVER),
        new("Staging", Environment.STG_GAME_SERVER, Environment.STG_IMG_SERVER),
        new("Review", Environment.REVIEW_GAME_SERVER, Environment.REVIEW_IMG_SERVER),
        new("Rel", Environment.REL_GAME_SERVER, Environment.REL_IMG_SERVER),
    ];

    /// <summary>
    /// The image root is the server row's masterServer. Choosing server "Pre" with bundle "Staging"
    /// thus gives PRE_GAME_SERVER, PRE_IMG_SERVER for master and STG_IMG_SERVER for images.
    /// </summary>
    public static IReadOnlyList<AssetBundle> AssetBundleEnvList => ServerEnvList.Select(s => new AssetBundle(s.name, s.masterServer)).ToList();

    public IReadOnlyReactiveProperty<string> SelectingServer => selectingServer;
    public IReadOnlyReactiveProperty<string> SelectingAssetBundle => selectiongAssetBundle;
    public ButtonEx BtnOK => btnOK;
    public IReadOnlyList<HostSelectElement> ServerElements => Elements(serverParent);
    public IReadOnlyList<HostSelectElement> AssetBundleElements => Elements(abParent);

    /// <param name="popups">the popup layer it is made and opened on, and closed from at the tester's choice</param>
    public static IObservable<Unit> Create(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        // A null layer fails at the call, but the popup is made only on subscription, a new one
        // for each subscriber.
        return Observable.Defer(() =>
        {
            var popup = popups.CreatePopup<HostSelectPopup>(TemplatePath);
            popup.popups = popups;
            return popup.OpenCore();
        });
    }

    /// <summary>Opens the popup when subscribed; emits once when the tester confirms.</summary>
    public IObservable<Unit> OpenCore() => Observable.Create<Unit>(observer =>
    {
        // Drops the handlers of an earlier opening so that clicks are not handled twice. A new
        // container is needed because a disposed one disposes whatever is added to it.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        popups.Open(this);
        Fill(serverParent, ServerEnvList, selectingServer);
        Fill(abParent, AssetBundleEnvList, selectiongAssetBundle);
        // Preselects the first row whose address equals the current root exactly; an address found
        // in no row falls back to the first, "Dev". Set after Fill, so the new value reaches the
        // rows just made.
        selectingServer.Value = (ServerEnvList.FirstOrDefault(s => s.gameServer == Environment.GameServerURLRoot) ?? ServerEnvList[0]).name;
        selectiongAssetBundle.Value = (AssetBundleEnvList.FirstOrDefault(a => a.imgServer == Environment.ImageServerURLRoot) ?? AssetBundleEnvList[0]).name;
        // Take(1) lets OK act only once per opening, even on a double click.
        disposables.Add(btnOK.OnClickAsObservable().Take(1).Subscribe(_ =>
        {
            var server = ServerEnvList.First(s => s.name == selectingServer.Value);
            Environment.GameServerURLRoot = server.gameServer;
            Environment.MasterServerURLRoot = server.masterServer;
            Environment.ImageServerURLRoot = AssetBundleEnvList.First(a => a.name == selectiongAssetBundle.Value).imgServer;
            // CloseLatest is not told which popup to close, so this one must be the latest at that
            // moment. The roots are already written, so the subscriber finds the new ones in
            // place.
            popups.CloseLatest();
            observer.OnNext(Unit.Default);
            observer.OnCompleted();
        }));
        // Unsubscribing does not close the popup or detach its handlers; those belong to
        // disposables, which ends at the next opening or in OnDestroy.
        return Disposable.Empty;
    });

    private void Fill<TEnv>(Transform parent, IReadOnlyList<TEnv> rows, ReactiveProperty<string> selected) where TEnv : Env
    {
        // Elements returns a finished list, so destroying rows does not disturb the loop.
        foreach (var old in Elements(parent)) Destroy(old.GameObject);
        var made = new List<HostSelectElement>();
        for (int i = 0; i < rows.Count; i++)
        {
            var element = HostSelectElement.Create(parent);
            // Row 0 sits at the top, row 2 at -100.
            element.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, -i * HostSelectElement.Height);
            element.SetData(rows[i]);
            disposables.Add(element.onClick.Subscribe(name => selected.Value = rows.First(r => r.name == name).name));
            made.Add(element);
        }
        // One subscription serves the whole column: on each change it switches the row with that
        // name on and the others off.
        disposables.Add(selected.Subscribe(name => made.ForEach(e => e.Switch(e.Env?.name == name))));
    }

    /// <summary>
    /// Destroyed objects may still be counted as children, so they are filtered out, as are
    /// children without the element component.
    /// </summary>
    private static List<HostSelectElement> Elements(Transform parent) =>
        Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).GameObject)
            .Where(g => !g.IsDestroyed).Select(g => g.GetComponent<HostSelectElement>()).OfType<HostSelectElement>().ToList();

    protected override void OnDestroy()
    {
        // The subscriptions end before the properties they use are disposed.
        disposables.Dispose();
        selectingServer.Dispose();
        selectiongAssetBundle.Dispose();
        base.OnDestroy();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<HostSelectPopup>(context, "HostSelectPopup", new Vector2(700, 600), out var window);
        popup.SetTitle("Host Select");
        // Centred at -170 and 170 with a width of 260, the columns span -300 to -40 and 40 to 300,
        // inside the 700 wide window.
        popup.serverParent = Column(window, "Server", -170);
        popup.abParent = Column(window, "AssetBundle", 170);
        popup.btnOK = PopupLayout.Button(window, "OKButton", new Vector2(0, 50), PopupLayout.PositiveColor, out var label);
        label.Value = "OK";
        return popup.GameObject;
    }

    private static Transform Column(Transform window, string name, float x)
    {
        var title = ViewFactory.Label(window, name + "Title", 22, new Color(1f, 0.85f, 0.5f, 1f));
        title.RectTransform.AnchorMin = title.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        title.RectTransform.SizeDelta = new Vector2(260, 30);
        title.RectTransform.AnchoredPosition = new Vector2(x, 215);
        title.Value = name;
        var column = new GameObject(name + "Parent", window, rectTransform: true);
        // Eight rows of 50 fill the 400 exactly; a ninth environment would run past the column.
        column.RectTransform!.SizeDelta = new Vector2(260, 400);
        column.RectTransform.AnchoredPosition = new Vector2(x, 0);
        // With the pivot on the top edge, 195 places the top of the column and it reaches down to
        // -205.
        column.RectTransform.Pivot = new Vector2(0.5f, 1);
        column.RectTransform.AnchoredPosition = new Vector2(x, 195);
        return column.Transform;
    }
}
