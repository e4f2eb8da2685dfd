/*
 * Draws an item as two layers driven by one id. Awake finds or creates the layers and then
 * subscribes Show to itemID; Show hides both, passes each its own picture id and reveals them once
 * each has reported a texture through OnFinish.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>
/// An item over its background frame. Both parts are switched off at each id and come back when both
/// have started loading: the item at once, the frame a frame later.
/// </summary>
public class ItemImage : MonoBehaviour
{
    internal ItemRawImage? itemImage;
    internal ItemFrameImage? frameImage;
    public readonly ReactiveProperty<int?> itemID = new();

    public ItemRawImage? Item => itemImage;
    public ItemFrameImage? Frame => frameImage;

    protected override void Awake()
    {
        frameImage ??= GetComponent<ItemFrameImage>() ?? GameObject.AddComponent<ItemFrameImage>();
        if (itemImage is null)
        {
            var child = new GameObject("item", Transform, rectTransform: true);
            itemImage = child.AddComponent<ItemRawImage>();
            itemImage.RawImage.RaycastTarget = false;
            var rt = child.RectTransform!;
            // Anchors at opposite corners with a zero size delta stretch the item over its whole
            // parent.
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            rt.AnchoredPosition = Vector2.Zero;
            rt.SizeDelta = Vector2.Zero;
            child.Transform.ResetTRS();
            child.Transform.SetAsFirstSibling();
        }
        // Subscribed last, because Show uses both layers without a null check.
        itemID.Subscribe(Show).AddTo(GameObject);
    }

    private void Show(int? id)
    {
        var item = itemImage!;
        var frame = frameImage!;
        item.RawImage.Enabled = false;
        frame.RawImage.Enabled = false;
        // Null when there is no id or the item has no master row.
        int? bgId = id is { } value && Zarne.Master.Item.Get(value) is { } row ? row.bg_id : null;
        // Must be subscribed before the ids are set below: OnFinish is a plain Subject and does
        // not replay a report made earlier.
        frame.OnFinish.Take(1).Zip(item.OnFinish.Take(1), (_, _) => 0).Take(1).Subscribe(_ =>
        {
            item.RawImage.Enabled = true;
            Context.Loop.EveryUpdate.Take(1).Subscribe(_ => frame.RawImage.Enabled = true).AddTo(GameObject);
        }).AddTo(GameObject);
        // Notification is forced because two items can share a frame: going from one with bg_id 3
        // to another with 3 would otherwise give no frame report, and both layers would stay
        // hidden.
        item.itemID.SetValueAndForceNotify(id);
        frame.bgId.SetValueAndForceNotify(bgId);
    }

    protected override void OnDestroy() => itemID.Dispose();
}
