/*
 * Draws one present as a list row, either waiting or received. BuildTemplate makes the object
 * tree, Create instantiates a row from the template, and SetView or SetViewReceived fills it from
 * a PresentBoxDTO. Each of the two switches the parts that differ on or off, so a row can be
 * refilled in either state. The row keeps the id of the present it last drew and sends it out
 * through OnReceive on a tap; calling the server is left to the subscriber.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.PresentBox;

/// <summary>One row of the present box: a waiting present with its receive button, or a received one.</summary>
public sealed class PresentBoxContent : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/PresentBox/PresentBoxContent";
    public const float Height = 132;

    internal Transform iconParent = null!;
    /// <summary>
    /// Stays null until SetIcon meets the first kind it can draw, and is then reused for later
    /// fills.
    /// </summary>
    internal ResourceIcon? resourceIcon;
    internal ButtonEx btnReceive = null!;
    internal Text txtResourceName = null!, txtAmount = null!, txtDescription = null!, txtLimitedDate = null!,
        txtDate = null!, txtTitleDate = null!, txtReplace = null!;
    internal GameObject goLimitedDate = null!, goReplace = null!;

    /// <summary>
    /// OnReceive reads this at the moment of the tap, so after a refill its existing subscribers
    /// get the new present's id.
    /// </summary>
    public int present_box_id { get; private set; }

    public ResourceIcon? ResourceIcon => resourceIcon;
    public ButtonEx BtnReceive => btnReceive;
    public Text TxtResourceName => txtResourceName;
    public Text TxtAmount => txtAmount;
    public Text TxtDescription => txtDescription;
    public Text TxtLimitedDate => txtLimitedDate;
    public Text TxtDate => txtDate;
    public Text TxtTitleDate => txtTitleDate;
    public Text TxtReplace => txtReplace;
    public GameObject GoLimitedDate => goLimitedDate;
    public GameObject GoReplace => goReplace;

    /// <summary>The id of the present shown when the receive button is tapped.</summary>
    public IObservable<int> OnReceive => btnReceive.OnClickAsObservable().Select(_ => present_box_id);

    public static PresentBoxContent Create(Transform parent) =>
        UICreator.Create<PresentBoxContent>(TemplatePath, parent);

    /// <summary>
    /// Fills the row as a waiting present. It turns the limit date and the button back on and the
    /// replacement line off, undoing what SetViewReceived may have left.
    /// </summary>
    public void SetView(PresentBoxDTO dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        SetCommon(dto);
        txtTitleDate.Value = WordManager.GetWord("present_box_title_get_date");
        txtDate.Value = dto.GetDate;
        txtLimitedDate.Value = dto.LimitedDate;
        goReplace.SetActive(false);
        goLimitedDate.SetActive(true);
        btnReceive.GameObject.SetActive(true);
    }

    /// <summary>
    /// Fills the row as a received present. When the present was replaced by other things, index
    /// picks which of them this row shows: with two replacements, 0 and 1 show them and 2 falls
    /// back to the present's own data. The index must not be negative, since only its upper end is
    /// checked.
    /// </summary>
    public void SetViewReceived(PresentBoxDTO dto, int index)
    {
        ArgumentNullException.ThrowIfNull(dto);
        if (dto.isResourceReplace && index < dto.ReplacedResourceList.Count)
        {
            var pair = dto.ReplacedResourceList[index];
            // This branch does not go through SetCommon, so the id has to be set here too.
            present_box_id = dto.present_box_id;
            goReplace.SetActive(true);
            // Name, amount and icon come from the replacement, while the description stays the
            // present's own and the replacement line below names the present itself.
            txtResourceName.Value = dto.DestName(index);
            txtDescription.Value = dto.Description;
            SetAmount(pair.resource_type, pair.amount);
            SetIcon((int)pair.resource_type, pair.resource_id, pair.resource_value_id, pair.amount);
            txtReplace.Value = dto.Name;
        }
        else
        {
            goReplace.SetActive(false);
            SetCommon(dto);
        }
        txtTitleDate.Value = WordManager.GetWord("present_box_title_received_date");
        txtDate.Value = dto.ReceivedDate;
        goLimitedDate.SetActive(false);
        btnReceive.GameObject.SetActive(false);
    }

    private void SetCommon(PresentBoxDTO dto)
    {
        present_box_id = dto.present_box_id;
        txtResourceName.Value = dto.Name;
        txtDescription.Value = dto.Description;
        SetAmount((ResourceType)dto.resource_type, dto.Amount);
        SetIcon(dto.resource_type, dto.resource_id, dto.resource_value_id, dto.Amount);
    }

    private void SetAmount(ResourceType type, int amount) => txtAmount.Value = PresentBoxAmount.Text(type, amount);

    // A kind the icon set has no picture for leaves the slot empty instead of failing the whole list.
    private void SetIcon(int type, int id, int valueId, int amount)
    {
        // Both ends count: kinds 1 and 12 are drawn, 0 and 13 are not.
        var drawable = type is >= 1 and <= 12;
        if (drawable)
        {
            resourceIcon ??= UICreator.Create<ResourceIcon>(ResourceIcon.TemplatePath, iconParent, new Vector3(0.9f, 0.9f, 1f));
            resourceIcon.Render(type, id, valueId, amount);
        }
        // Runs for both outcomes. A reused icon must be hidden for a kind without a picture, or
        // the previous present's icon would remain, and shown again for the next kind that has
        // one. A row that never made an icon skips this.
        resourceIcon?.GameObject.SetActive(drawable);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("PresentBoxContent", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(1120, Height);
        var row = go.AddComponent<PresentBoxContent>();
        // Being 8 lower than the row, the panel leaves 4 free above and below it.
        var panel = ViewFactory.Box(go.Transform, "Panel", new Vector2(1110, Height - 8), Vector2.Zero, new Color(0.14f, 0.17f, 0.24f, 0.95f));
        var p = panel.Transform;

        var icon = new GameObject("Icon", p, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(110, 110);
        icon.RectTransform.AnchoredPosition = new Vector2(-480, 0);
        row.iconParent = icon.Transform;

        // The texts keep a margin from the icon, whose count stands in its lower right corner.
        row.txtResourceName = Cell(p, "ResourceName", new Vector2(-164, 34), 26, 480, Color.White);
        row.txtAmount = Cell(p, "Amount", new Vector2(136, 34), 26, 140, new Color(1f, 0.9f, 0.55f, 1f));
        row.txtDescription = Cell(p, "Description", new Vector2(-94, -4), 20, 620, new Color(0.82f, 0.85f, 0.9f, 1f));
        row.txtTitleDate = Cell(p, "TitleDate", new Vector2(-314, -40), 18, 180, new Color(0.65f, 0.7f, 0.8f, 1f));
        row.txtDate = Cell(p, "Date", new Vector2(-154, -40), 18, 160, new Color(0.82f, 0.85f, 0.9f, 1f));

        row.goLimitedDate = new GameObject("LimitedDate", p, rectTransform: true);
        row.goLimitedDate.RectTransform!.SizeDelta = new Vector2(360, 30);
        row.goLimitedDate.RectTransform.AnchoredPosition = new Vector2(126, -40);
        var limitTitle = Cell(row.goLimitedDate.Transform, "Title", new Vector2(-120, 0), 18, 120, new Color(0.65f, 0.7f, 0.8f, 1f));
        // Fixed words such as this one are set once in the template, and the fill methods leave
        // them alone; the date's title differs between the two states, so it is set on each fill.
        limitTitle.Value = WordManager.GetWord("present_box_title_limited_date");
        row.txtLimitedDate = Cell(row.goLimitedDate.Transform, "Date", new Vector2(60, 0), 18, 240, new Color(1f, 0.72f, 0.6f, 1f));

        // This line and the limit date overlap at the same height, so only one may be active at a
        // time. It also reaches x = 400, into the receive button that begins at 350, which works
        // because the received state hides the button.
        row.goReplace = new GameObject("Replace", p, rectTransform: true);
        row.goReplace.RectTransform!.SizeDelta = new Vector2(420, 30);
        row.goReplace.RectTransform.AnchoredPosition = new Vector2(190, -40);
        var replaceTitle = Cell(row.goReplace.Transform, "Title", new Vector2(-130, 0), 18, 160, new Color(0.65f, 0.7f, 0.8f, 1f));
        replaceTitle.Value = WordManager.GetWord("present_box_title_replace");
        row.txtReplace = Cell(row.goReplace.Transform, "Origin", new Vector2(80, 0), 18, 260, new Color(0.82f, 0.85f, 0.9f, 1f));

        var button = ViewFactory.Box(p, "ReceiveButton", new Vector2(180, 72), new Vector2(440, 0), PopupLayout.PositiveColor);
        var label = ViewFactory.Label(button.Transform, "Text", 26, Color.White);
        label.Value = WordManager.GetWord("present_box_btn_receive");
        row.btnReceive = button.AddComponent<ButtonEx>();
        return go;
    }

    /// <summary>
    /// Makes a left-aligned text anchored to its parent's centre. The box is 12 higher than the
    /// font size, so size 26 gives a height of 38.
    /// </summary>
    private static Text Cell(Transform parent, string name, Vector2 position, int size, float width, Color color)
    {
        var text = ViewFactory.Label(parent, name, size, color, TextAnchor.MiddleLeft);
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        text.RectTransform.SizeDelta = new Vector2(width, size + 12);
        text.RectTransform.AnchoredPosition = position;
        // The text takes no pointer hits, so it cannot block what lies beneath it.
        text.RaycastTarget = false;
        return text;
    }
}
