/*
 * Explains why a map place is closed and, where an item opens it, offers the button to use that
 * item. SetData stores the place, fills the common name, text and picture, then shows exactly one
 * of two forms: the list of conditions or the item form. A click on the release button is passed
 * on as the stored place, and the caller does the actual release. SetData does not show the window
 * itself; Build leaves it hidden and SetActive opens it. The colour tags are shared by both forms.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using System.Text;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Player;
using Text = Zarne.Engine.UI.Text;
using TextAnchor = Zarne.Engine.Text.TextAnchor;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The window of a closed place: its name and text, then its unmet conditions or the item that opens it.</summary>
public sealed class PlaceDetailWindow : MonoBehaviour
{
    public const string COLOR_END_TAG = "</color>";
    /// <summary>
    /// One item opens a place. The label, the colour, the button and its lock all read this
    /// constant, so they change together.
    /// </summary>
    public const int NeedAmount = 1;

    internal GameObject root = null!;
    internal Text txtName = null!, txtDescription = null!;
    internal PlaceImage placeImage = null!;
    internal GameObject placeNoneImage = null!;
    internal GameObject itemContentsParent = null!, withoutItemContentsParent = null!;
    internal Text txtReleaseCondition = null!;
    internal Color satisfiedColor = EventLayout.Satisfied, unsatisfiedColor = EventLayout.Unsatisfied;
    internal Text txtItemRelease = null!, txtItemHasAmount = null!, txtItemNeedAmount = null!;
    internal Transform itemIconParent = null!;
    internal ButtonEx btnItemRelease = null!;
    internal GameObject itemReleaseBtnLock = null!;
    /// <summary>
    /// Created the first time the item form is shown, then reused for later places.
    /// </summary>
    private ItemIcon? itemIcon;
    /// <summary>
    /// Caches for the two tag properties, null until first read.
    /// </summary>
    private string? satisfiedTag, unsatisfiedTag;

    public EventQuestMapPlaceDTO? dto { get; private set; }
    public GameObject Root => root;
    public Text TxtReleaseCondition => txtReleaseCondition;
    public GameObject ItemContents => itemContentsParent;
    public GameObject WithoutItemContents => withoutItemContentsParent;
    public ButtonEx BtnItemRelease => btnItemRelease;
    public GameObject ItemReleaseBtnLock => itemReleaseBtnLock;
    public Text TxtItemHasAmount => txtItemHasAmount;

    /// <summary>
    /// Built on first read and then kept, so a change to satisfiedColor after that has no effect.
    /// The unsatisfied tag works the same way.
    /// </summary>
    public string SatisfiedColorTag => satisfiedTag ??= Tag(satisfiedColor);
    public string UnsatisfiedColorTag => unsatisfiedTag ??= Tag(unsatisfiedColor);

    /// <summary>
    /// The place is read at the moment of the click, so one subscription keeps working across
    /// SetData calls. Clicks before the first SetData are dropped.
    /// </summary>
    public IObservable<EventQuestMapPlaceDTO> OnClickItemRelease => btnItemRelease.OnClickAsObservable().Where(_ => dto is not null).Select(_ => dto!);

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>Shows <paramref name="place"/>; <paramref name="heldReleaseItems"/> is how many of its release item the player holds.</summary>
    public void SetData(EventQuestMapPlaceDTO place, int heldReleaseItems)
    {
        ArgumentNullException.ThrowIfNull(place);
        dto = place;
        var row = place.mEventMapPlace;
        txtName.Value = row.name;
        txtDescription.Value = row.description;
        // An object_id of 0 means the place has no picture: the plain box is shown instead and no
        // image is requested.
        placeImage.GameObject.SetActive(row.object_id != 0);
        placeNoneImage.SetActive(row.object_id == 0);
        if (row.object_id != 0) placeImage.SetData(row.object_id, false);
        // Both forms are switched off first because each Show method turns on only its own;
        // without this, a window reused for another place could show both.
        itemContentsParent.SetActive(false);
        withoutItemContentsParent.SetActive(false);
        // the item form only while the item is what still keeps the place closed; its other conditions come first
        if (place.IsLockedByItem && place.ReleaseItemId is not null && TimeEx.IsWithInPeriod(row.start_at, row.end_at)) ShowItemForm(place, heldReleaseItems);
        else ShowConditionForm(place);
    }

    /// <summary>
    /// Writes one line per condition in the order of the list, each wrapped in the colour for met
    /// or unmet, so met conditions are listed too.
    /// </summary>
    private void ShowConditionForm(EventQuestMapPlaceDTO place)
    {
        withoutItemContentsParent.SetActive(true);
        var text = new StringBuilder();
        foreach (var (message, met) in place.ConditionMessageAndStatusPairList)
            text.Append(CultureInfo.InvariantCulture, $"{(met ? SatisfiedColorTag : UnsatisfiedColorTag)}･{message}{COLOR_END_TAG}\n");
        // Each entry ends in a line break, and trimming drops the last one. An empty list gives an
        // empty text.
        txtReleaseCondition.Value = text.ToString().TrimEnd();
    }

    /// <summary>
    /// Expects a place with a release item, which SetData checks before calling; the item's master
    /// row may still be missing, and then its name is left blank.
    /// </summary>
    private void ShowItemForm(EventQuestMapPlaceDTO place, int held)
    {
        itemContentsParent.SetActive(true);
        int itemId = place.ReleaseItemId!.Value;
        if (itemIcon is null)
        {
            itemIcon = ItemIcon.Create(itemIconParent);
            // The icon is for display only, so its own button is turned off.
            itemIcon.SetButtonEnable(false);
        }
        itemIcon.SetData(itemId);
        txtItemRelease.Value = string.Format(CultureInfo.InvariantCulture, "｢{0}｣ x {1}使用", place.ReleaseItemMaster?.item_name ?? string.Empty, NeedAmount);
        // With 0 held this reads "0" in the unsatisfied colour, followed by "/ 1" from the next
        // label; with 3 held it reads "3" in the satisfied colour.
        txtItemHasAmount.Value = (held < NeedAmount ? UnsatisfiedColorTag : SatisfiedColorTag) + held.ToString(CultureInfo.InvariantCulture) + COLOR_END_TAG;
        txtItemNeedAmount.Value = "/ " + NeedAmount.ToString(CultureInfo.InvariantCulture);
        // The button and its dark cover use opposite sides of the same threshold, so the cover is
        // visible exactly when the button cannot be pressed.
        btnItemRelease.Interactable = held >= NeedAmount;
        itemReleaseBtnLock.SetActive(held < NeedAmount);
    }

    /// <summary>
    /// Makes a rich text tag from components between 0 and 1, leaving out alpha: 0.2 × 255 = 51
    /// becomes "33", and 1 becomes "FF". A component above 1 could yield three digits and break the
    /// six-digit form.
    /// </summary>
    private static string Tag(Color c) => string.Format(CultureInfo.InvariantCulture, "<color=#{0:X2}{1:X2}{2:X2}>",
        (int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));

    /// <summary>
    /// Creates the window under the parent with both forms in place, and returns it hidden.
    /// </summary>
    internal static PlaceDetailWindow Build(Transform parent)
    {
        var go = ViewFactory.Box(parent, "PlaceDetailWindow", new Vector2(480, 440), new Vector2(380, -70), new Color(0.05f, 0.07f, 0.14f, 0.95f));
        var w = go.AddComponent<PlaceDetailWindow>();
        w.root = go;
        w.txtName = EventLayout.Text(go.Transform, "Name", 30, new Vector2(440, 44), new Vector2(0, 200));
        w.placeImage = EventLayout.Picture<PlaceImage>(go.Transform, "PlaceImage", new Vector2(96, 96), new Vector2(-170, 110));
        // Has the same size and position as the place picture, since SetData shows only one of the
        // two.
        w.placeNoneImage = ViewFactory.Box(go.Transform, "PlaceNoneImage", new Vector2(96, 96), new Vector2(-170, 110), new Color(0.2f, 0.2f, 0.25f, 1f),
            raycast: false);
        w.txtDescription = EventLayout.Text(go.Transform, "Description", 20, new Vector2(310, 110), new Vector2(55, 110), TextAnchor.UpperLeft);
        w.withoutItemContentsParent = new GameObject("WithoutItem", go.Transform, rectTransform: true);
        w.withoutItemContentsParent.RectTransform!.SizeDelta = new Vector2(440, 220);
        w.withoutItemContentsParent.RectTransform.AnchoredPosition = new Vector2(0, -100);
        EventLayout.Text(w.withoutItemContentsParent.Transform, "Title", 22, new Vector2(440, 30), new Vector2(0, 95),
            TextAnchor.MiddleLeft).Value = WordManager.GetWord("event_place_locked");
        w.txtReleaseCondition = EventLayout.Text(w.withoutItemContentsParent.Transform, "ReleaseCondition", 22, new Vector2(440, 170), new Vector2(0, -10),
            TextAnchor.UpperLeft);
        // Occupies the same rectangle as the condition form above, which works because the two are
        // never left on together by SetData.
        w.itemContentsParent = new GameObject("WithItem", go.Transform, rectTransform: true);
        w.itemContentsParent.RectTransform!.SizeDelta = new Vector2(440, 220);
        w.itemContentsParent.RectTransform.AnchoredPosition = new Vector2(0, -100);
        var icon = new GameObject("ItemIconParent", w.itemContentsParent.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(100, 100);
        icon.RectTransform.AnchoredPosition = new Vector2(-160, 50);
        // Scales the icon down through its parent, so the 100 × 100 area draws at 70 × 70 whatever
        // ItemIcon contains.
        icon.RectTransform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        w.itemIconParent = icon.Transform;
        w.txtItemRelease = EventLayout.Text(w.itemContentsParent.Transform, "ItemRelease", 22, new Vector2(300, 40), new Vector2(60, 70),
            TextAnchor.MiddleLeft);
        w.txtItemHasAmount = EventLayout.Text(w.itemContentsParent.Transform, "HasAmount", 26, new Vector2(80, 40), new Vector2(10, 25),
            TextAnchor.MiddleRight);
        w.txtItemNeedAmount = EventLayout.Text(w.itemContentsParent.Transform, "NeedAmount", 26, new Vector2(80, 40), new Vector2(95, 25),
            TextAnchor.MiddleLeft);
        var release = EventLayout.Button(w.itemContentsParent.Transform, "ItemReleaseButton", WordManager.GetWord("event_place_release_item"),
            new Vector2(260, 70), new Vector2(0, -60), EventLayout.AccentColor);
        w.btnItemRelease = release.GetComponent<ButtonEx>()!;
        // Covers the release button as its child, with raycast off; blocking the press is left to
        // Interactable.
        w.itemReleaseBtnLock = ViewFactory.Panel(release.Transform, "Lock", new Color(0, 0, 0, 0.6f), raycast: false);
        go.SetActive(false);
        return w;
    }
}
