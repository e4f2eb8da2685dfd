/*
 * Fills one row of the received-rewards list, in either a plain or a replacement form. The two
 * Create methods choose the template, and the matching setter must be used with it, because the
 * templates differ in how much width the name gets. SetView shows the reward itself;
 * SetViewReplace is called once per thing the reward became and shows the reward's name only on
 * the first of those rows. Both templates come from Build, which lays out the same set of cells.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home;

/// <summary>One row of the received-rewards popup: a reward, or one thing a reward was turned into.</summary>
public sealed class ReceivePopupContent : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/ReceivePopupContent";
    public const string ReplaceTemplatePath = "Prefabs/UI/Common/Popup/ReceiveReplacePopupContent";

    internal Text txtName = null!, txtNickname = null!, txtReplace = null!, txtAmount = null!;
    internal GameObject goLine = null!;

    public Text TxtName => txtName;
    public Text TxtNickname => txtNickname;
    public Text TxtReplace => txtReplace;
    public Text TxtAmount => txtAmount;
    public GameObject Line => goLine;

    public static ReceivePopupContent Create(Transform parent) => UICreator.Create<ReceivePopupContent>(TemplatePath, parent);

    public static ReceivePopupContent CreateReplaceVer(Transform parent) => UICreator.Create<ReceivePopupContent>(ReplaceTemplatePath, parent);

    public void SetView(int resourceType, int resourceId, int amount, bool goldOverLimit)
    {
        txtName.Value = WithGoldNote(DisplayName((ResourceType)resourceType, resourceId), goldOverLimit);
        txtNickname.Value = string.Empty;
        txtAmount.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", amount);
        // The replacement cell exists in the plain template too and overlaps the wide name there,
        // so it has to be hidden.
        txtReplace.GameObject.SetActive(false);
        goLine.SetActive(true);
    }

    /// <summary>
    /// For a reward turned into three things, the first row has isFirst set and carries the name,
    /// the middle row has neither flag, and the last has isLast set and carries the line, so the
    /// three read as one block.
    /// </summary>
    public void SetViewReplace(int resourceType, int resourceId, int amount, ResourcePair replaceResource, bool goldOverLimit, bool isFirst, bool isLast)
    {
        var type = (ResourceType)resourceType;
        txtNickname.Value = string.Empty;
        if (!isFirst)
        {
            // Blanked explicitly so that a reused row does not keep an earlier name.
            txtName.Value = string.Empty;
        }
        else if (type == ResourceType.Unit && Zarne.Master.Unit.Get(resourceId) is { } unit)
        {
            // Units are the one type with a nickname cell filled; a unit without a master row
            // falls through to the plain display name.
            txtName.Value = unit.Name;
            txtNickname.Value = unit.nickname;
        }
        else
        {
            txtName.Value = DisplayName(type, resourceId);
        }
        txtReplace.GameObject.SetActive(true);
        // The gold note belongs to what was actually received, so it is added to the replacement
        // and not to the original name.
        txtReplace.Value = WithGoldNote(DisplayName(replaceResource.resource_type, replaceResource.resource_id), goldOverLimit);
        txtAmount.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", replaceResource.amount);
        goLine.SetActive(isLast);
    }

    /// <summary>
    /// The note is appended as rich text in red; without the flag the name is returned unchanged.
    /// </summary>
    private static string WithGoldNote(string name, bool goldOverLimit) =>
        goldOverLimit ? name + " <color=red>" + WordManager.GetWord("msg_gold_over_limit") + "</color>" : name;

    /// <summary>The name a player knows a resource by: the master row's name for things, the type's word for amounts.</summary>
    public static string DisplayName(ResourceType type, int id) => ResourceName.GetName(type, id);

    internal static GameObject BuildTemplate(EngineContext context) => Build(context, "ReceivePopupContent", replace: false);

    internal static GameObject BuildReplaceTemplate(EngineContext context) => Build(context, "ReceiveReplacePopupContent", replace: true);

    // A plain row gives the name the room of the hidden replacement; a replacement row splits it.
    private static GameObject Build(EngineContext context, string name, bool replace)
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(640, 56);
        var row = go.AddComponent<ReceivePopupContent>();
        row.txtNickname = Cell(go.Transform, "Nickname", -200, 16, 220);
        row.txtNickname.RectTransform.AnchoredPosition = new Vector2(-200, 18);
        // Measured from the row's centre with centred pivots, the replacement form's name spans
        // -310 to -90, the replacement -90 to 170 and the amount 170 to 320. The plain name is
        // centred at -70 with width 480, so it covers -310 to 170, both of the first two columns.
        row.txtName = replace ? Cell(go.Transform, "Name", -200, 22, 220) : Cell(go.Transform, "Name", -70, 24, 480);
        row.txtReplace = Cell(go.Transform, "Replace", 40, 22, 260);
        row.txtAmount = Cell(go.Transform, "Amount", 245, 24, 150);
        row.txtAmount.Alignment = TextAnchor.MiddleRight;
        // The row is 56 high, so its bottom edge is at -28; a 2-high line centred at -27 sits
        // exactly on it.
        var line = ViewFactory.Box(go.Transform, "Line", new Vector2(620, 2), new Vector2(0, -27), new Color(0.4f, 0.44f, 0.52f, 1f), raycast: false);
        row.goLine = line;
        return go;
    }

    private static Text Cell(Transform parent, string name, float x, int size, float width)
    {
        var text = ViewFactory.Label(parent, name, size, Color.White, TextAnchor.MiddleLeft);
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        // The height follows the font size, with 12 units to spare: size 24 gives a cell 36 high.
        text.RectTransform.SizeDelta = new Vector2(width, size + 12);
        text.RectTransform.AnchoredPosition = new Vector2(x, 0);
        text.RaycastTarget = false;
        return text;
    }
}
