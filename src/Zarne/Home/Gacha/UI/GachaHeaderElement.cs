/*
 * Shows the icon, note and live amount of one holding. After Create, a caller picks the holding
 * with SetGold, SetCrystal or SetTicket. Each of them first goes through Reset, which ends the
 * previous holding's subscriptions and starts loading the icon, and then ties the amount text to
 * the player's data. The subscriptions are kept in one shared field, so an element can be switched
 * from one holding to another.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Player;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>One holding in the lottery header: gold, paid or free crystals, or a ticket.</summary>
public sealed class GachaHeaderElement : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Gacha/GachaHeaderElement";
    public static readonly Vector2 Size = new(200, 44);

    internal GameObject root = null!;
    internal RawImage imgIcon = null!;
    internal Text txtNotes = null!, txtAmount = null!;
    private CompositeDisposable disposables = new();

    public string Notes => txtNotes.Value;
    public string Amount => txtAmount.Value;

    public static GachaHeaderElement Create(Transform parent) => UICreator.Create<GachaHeaderElement>(TemplatePath, parent);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetGold(LocalUser user)
    {
        Reset(Player.Models.ResourceType.Gold, 0, string.Empty);
        // The format groups thousands and still prints a zero: 1234567 shows as 1,234,567 and 0 as
        // 0. The invariant culture keeps the comma whatever the device's language.
        user.Gold.Subscribe(g => txtAmount.Value = g.ToString("#,0", CultureInfo.InvariantCulture)).AddTo(disposables);
    }

    public void SetCrystal(LocalUser user, bool isPaid)
    {
        // Paid and free crystals load the same icon, type Crystal with id 0, so only this note
        // tells them apart.
        Reset(Player.Models.ResourceType.Crystal, 0, WordManager.GetWord(isPaid ? "gacha_is_payment" : "gacha_is_free"));
        var amount = isPaid ? user.CrystalPay : user.CrystalFree;
        amount.Subscribe(c => txtAmount.Value = c.ToString(CultureInfo.InvariantCulture)).AddTo(disposables);
    }

    public void SetTicket(LocalUser user, int itemId)
    {
        Reset(Player.Models.ResourceType.Item, itemId, string.Empty);
        // An item the player doesn't hold is found as null and shows as 0.
        void Refresh() => txtAmount.Value = (user.FindItem(itemId)?.amount ?? 0).ToString(CultureInfo.InvariantCulture);
        Refresh();
        // The item is looked up afresh on each update, so one that is first gained while the
        // header is open shows up too. The direct call before this fills the text without waiting
        // for an update.
        Context.Loop.EveryUpdate.Subscribe(_ => Refresh()).AddTo(disposables);
    }

    private void Reset(Player.Models.ResourceType type, int id, string notes)
    {
        // This also drops an icon load still under way, so a late icon of the former holding can't
        // replace the new one. A disposed CompositeDisposable disposes whatever is added to it
        // later, hence the new instance.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        txtNotes.Value = notes;
        // The image stays invisible until its texture arrives; when the load yields null it
        // remains so.
        imgIcon.Color = PictureColors.Clear;
        ResourceLoader.LoadTexture((int)type, id, GameObject, CurrencyIconType.x64).Subscribe(data =>
        {
            if (data is null) return;
            imgIcon.Texture = UITextures.Of(data, Context);
            imgIcon.Color = PictureColors.Shown;
        }).AddTo(disposables);
    }

    protected override void OnDestroy() => disposables.Dispose();

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(GachaHeaderElement), context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        go.AddComponent<Image>().Color = new Color(0.05f, 0.07f, 0.12f, 0.85f);
        var view = go.AddComponent<GachaHeaderElement>();
        view.root = go;
        var icon = new GameObject("Icon", go.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(36, 36);
        icon.RectTransform.AnchoredPosition = new Vector2(-76, 0);
        view.imgIcon = icon.AddComponent<RawImage>();
        view.imgIcon.RaycastTarget = false;
        view.txtNotes = GachaExecuteButtonLayout.Label(go.Transform, "Notes", 16, new Vector2(-30, 0), 50);
        view.txtAmount = GachaExecuteButtonLayout.Label(go.Transform, "Amount", 22, new Vector2(40, 0), 110, Zarne.Engine.Text.TextAnchor.MiddleRight);
        // Reports the element's fixed size to a layout group that asks for preferred sizes.
        var layout = go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>();
        layout.PreferredWidth = Size.X;
        layout.PreferredHeight = Size.Y;
        return go;
    }
}
