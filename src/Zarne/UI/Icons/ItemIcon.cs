/*
 * Shows an item's picture with two optional labels, its amount and its experience rate, and
 * reports taps and long presses. The SetData methods are the entry points: each sets the id
 * through Show and then decides the visibility of both labels, so an icon can be reused for
 * another item without keeping an old label. The template holds the picture, labels and button
 * they work on.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Icons;

/// <summary>The square icon of an item with its amount ("x", capped at 999+) and its experience rate for a style.</summary>
public class ItemIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Icon/ItemIcon";

    internal ItemImage image = null!;
    internal Text txtAmount = null!;
    internal Text txtExpRate = null!;
    internal ButtonEx button = null!;

    /// <summary>
    /// Long presses report this value. Setting it directly does not change the picture; Show sets
    /// both.
    /// </summary>
    public int ItemID { get; set; }
    public ButtonEx Button => button;
    public ItemImage Image => image;
    public Text TxtAmount => txtAmount;
    public Text TxtExpRate => txtExpRate;

    public static ItemIcon Create(Transform parent) => UICreator.Create<ItemIcon>(TemplatePath, parent, Vector3.One);

    protected override void Awake() => LongPressLog.Attach(button, GameObject);

    public void SetData(int id)
    {
        Show(id);
        txtAmount.GameObject.SetActive(false);
        txtExpRate.GameObject.SetActive(false);
    }

    public void SetDataWithAmount(int id, int amount)
    {
        Show(id);
        UpdateAmount(amount);
        txtAmount.GameObject.SetActive(true);
        txtExpRate.GameObject.SetActive(false);
    }

    /// <summary>
    /// Changes the text alone and does not show the label, so after SetData or SetDataWithStyle the
    /// amount stays hidden.
    /// </summary>
    public void UpdateAmount(int amount) => txtAmount.Value = "x" + DisplayUtility.ItemAmountString(amount);

    public void SetDataWithStyle(int id, int style)
    {
        Show(id);
        // Also decides whether the rate label is visible, which is why just the amount label is
        // switched here.
        SetExpRate(id, style);
        txtAmount.GameObject.SetActive(false);
    }

    public void SetDataWithAmountAndStyle(int id, int amount, int style)
    {
        Show(id);
        UpdateAmount(amount);
        SetExpRate(id, style);
        txtAmount.GameObject.SetActive(true);
    }

    public void Interactable(bool b) => button.Interactable = b;
    public void SetButtonEnable(bool b) => button.Enabled = b;
    public void SetButtonSE(SE se) => button.seType = se;

    /// <summary>
    /// A tap emits the icon itself, so a listener can reach its labels and picture; the long press
    /// streams emit the id.
    /// </summary>
    public IObservable<ItemIcon> OnClick => button.OnClickAsObservable().Select(_ => this);
    public IObservable<int> OnLongPressEnter => button.OnLongPressEnterAsObservable().Select(_ => ItemID);
    public IObservable<int> OnLongPressExit => button.OnLongPressExitAsObservable().Select(_ => ItemID);
    public IObservable<int> OnLongPressing => button.OnLongPressingAsObservable().Select(_ => ItemID);

    private void Show(int id)
    {
        image.itemID.Value = id;
        ItemID = id;
    }

    private void SetExpRate(int id, int style)
    {
        float rate = Calculator.CalcStyleRate(id, style);
        // A rate of exactly 1 changes nothing and hides the label. The comparison has no
        // tolerance, so a value even slightly off 1 is shown; 1.5 reads "x1.5", with a point in
        // every culture.
        bool shown = rate != 1f;
        if (shown) txtExpRate.Value = "x" + rate.ToString(CultureInfo.InvariantCulture);
        txtExpRate.GameObject.SetActive(shown);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "ItemIcon", new Vector2(128, 128));
        var icon = go.AddComponent<ItemIcon>();
        icon.button = IconLayout.Button(go);
        var picture = new GameObject("Image", go.Transform, rectTransform: true);
        picture.RectTransform!.Stretch();
        // The picture covers the whole icon but takes no raycasts, which leaves taps to the button
        // on the root.
        picture.AddComponent<RawImage>().RaycastTarget = false;
        icon.image = picture.AddComponent<ItemImage>();
        // the count and the rate stand inside the frame's corners, clear of its edges
        icon.txtAmount = IconLayout.Label(go.Transform, "Amount", 22, new Vector2(108, 26), new Vector2(-6, -44), Zarne.Engine.Text.TextAnchor.MiddleRight);
        // Mirrors the amount label in the opposite corner. A label 108 wide, moved 6 to the right,
        // starts at 6 - 54 = -48, which is 16 inside the frame's edge at -64.
        icon.txtExpRate = IconLayout.Label(go.Transform, "ExpRate", 22, new Vector2(108, 26), new Vector2(6, 44), Zarne.Engine.Text.TextAnchor.MiddleLeft);
        return go;
    }
}
