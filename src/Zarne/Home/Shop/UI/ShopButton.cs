/*
 * Shows one shop as a tappable button. Build makes the object tree once, with the new mark and
 * balloon hidden, and Set writes a shop's model into it and may be called again with another
 * model. SetSelected colours the button from the style that Set stored, so the two share that
 * field. The point icon comes later than the rest, through a load held in iconLoad until another
 * load replaces it or the button is destroyed.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Shop.UI;

/// <summary>The button of one shop: its name in its style, the new mark, the balloon and, for a normal shop, the balance with its point's icon.</summary>
public sealed class ShopButton : MonoBehaviour
{
    public static readonly Vector2 Size = new(300, 90);

    internal Text txtShopName = null!, txtResourcePoint = null!, txtBalloonMsg = null!;
    internal ButtonEx button = null!;
    internal Image imgBackground = null!, imgBalloon = null!;
    internal GameObject imgNewIcon = null!;
    internal RawImage resourceIcon = null!;
    /// <summary>
    /// Assigning a load here disposes of the one before it, so when two paid shops are set in a
    /// row, a late picture of the first is not drawn over the second.
    /// </summary>
    private readonly SerialDisposable iconLoad = new();
    /// <summary>
    /// Holds the first look until Set runs, so SetSelected has colours to use even before that.
    /// </summary>
    private ShopButtonInfo style = ShopButtonInfo.Of(0);

    public ShopModelBase? ModelData { get; private set; }
    /// <summary>
    /// Reads -1 until Set has given the button a model.
    /// </summary>
    public int ShopId => ModelData?.ShopId ?? -1;
    public ButtonEx Button => button;
    public bool IsNewShown => imgNewIcon.ActiveSelf;
    public bool IsBalloonShown => imgBalloon.GameObject.ActiveSelf;
    public string BalloonText => txtBalloonMsg.Value;
    public string PointText => txtResourcePoint.Value;
    public Color FaceColor => imgBackground.Color;
    public bool IsSelected { get; private set; }

    /// <summary>
    /// Turns each click into the button itself, so one handler can serve several buttons and read
    /// ShopId from what it receives.
    /// </summary>
    public IObservable<ShopButton> OnClick() => button.OnClickAsObservable().Select(_ => this);

    public void Set(ShopModelBase model)
    {
        ArgumentNullException.ThrowIfNull(model);
        ModelData = model;
        style = ShopButtonInfo.Of(model.ButtonType);
        txtShopName.Value = model.Name;
        SetNewItemIcon(model.NewItemFlag);
        var balloon = !string.IsNullOrEmpty(model.BalloonMsg);
        imgBalloon.GameObject.SetActive(balloon);
        if (balloon)
        {
            txtBalloonMsg.Value = model.BalloonMsg;
            imgBalloon.Color = style.BalloonColor;
        }
        // Drops any earlier selection and paints the colours of the style just chosen; a caller
        // that wants the button selected must call SetSelected after Set.
        SetSelected(false);
        // A model that is not a ShopModel has no point balance here, so its number and icon are
        // hidden and the method returns before the load.
        var paid = model as ShopModel;
        txtResourcePoint.GameObject.SetActive(paid is not null);
        // Stays hidden until the new picture arrives, so the icon of the shop shown before does
        // not stand beside the new balance.
        resourceIcon.GameObject.SetActive(false);
        if (paid is null) return;
        SetResourcePoint(paid.Point);
        iconLoad.Disposable = ResourceLoader.LoadTexture((int)paid.PointResourceType, paid.PointResourceId, GameObject, CurrencyIconType.x128).Take(1)
            .Subscribe(data =>
            {
                // When no picture comes the icon stays hidden and the balance stands alone.
                if (data is null || IsDestroyed) return;
                resourceIcon.Texture = UITextures.Of(data, Context);
                resourceIcon.GameObject.SetActive(true);
            });
    }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        // The selected button is not interactable, so the shop already chosen cannot be chosen
        // again by a click.
        button.Interactable = !selected;
        imgBackground.Color = selected ? style.FaceSelected : style.Face;
        txtShopName.Color = selected ? style.TextOnColor : style.TextOffColor;
    }

    public void SetNewItemIcon(bool active) => imgNewIcon.SetActive(active);

    /// <summary>
    /// Groups thousands with commas in every locale: 12500 gives "12,500" and 0 gives "0".
    /// </summary>
    public void SetResourcePoint(int point) => txtResourcePoint.Value = point.ToString("#,0", CultureInfo.InvariantCulture);

    protected override void OnDestroy()
    {
        iconLoad.Dispose();
        base.OnDestroy();
    }

    internal static ShopButton Build(Transform parent, string name)
    {
        var go = ViewFactory.Box(parent, name, Size, Vector2.Zero, ShopButtonInfo.Of(0).Face);
        var b = go.AddComponent<ShopButton>();
        b.imgBackground = go.GetComponent<Image>()!;
        b.button = go.AddComponent<ButtonEx>();
        b.txtShopName = ShopViewParts.Text(go.Transform, "Name", 24, new Vector2(0, 16), new Vector2(280, 36), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        var icon = new GameObject("ResourceIcon", go.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(28, 28);
        icon.RectTransform.AnchoredPosition = new Vector2(-70, -20);
        b.resourceIcon = icon.AddComponent<RawImage>();
        // The icon lies over the button's face, so it must not catch the taps meant for it.
        b.resourceIcon.RaycastTarget = false;
        b.txtResourcePoint = ShopViewParts.Text(go.Transform, "Point", 20, new Vector2(20, -20), new Vector2(160, 30),
            Zarne.Engine.Text.TextAnchor.MiddleCenter,
            new Color(1f, 0.85f, 0.4f, 1f));
        b.imgNewIcon = ViewFactory.Box(go.Transform, "NewIcon", new Vector2(60, 26), new Vector2(-116, 34), new Color(0.9f, 0.1f, 0.3f, 1f), raycast: false);
        ViewFactory.Label(b.imgNewIcon.Transform, "Text", 16, Color.White).Value = WordManager.GetWord("shop_new_mark");
        b.imgNewIcon.SetActive(false);
        var balloon = ViewFactory.Box(go.Transform, "Balloon", new Vector2(150, 30), new Vector2(90, 44), Color.White, raycast: false);
        b.imgBalloon = balloon.GetComponent<Image>()!;
        b.txtBalloonMsg = ShopViewParts.Text(balloon.Transform, "Text", 16, Vector2.Zero, new Vector2(146, 28), Zarne.Engine.Text.TextAnchor.MiddleCenter,
            new Color(0.2f, 0.1f, 0.1f, 1f));
        balloon.SetActive(false);
        return b;
    }
}
