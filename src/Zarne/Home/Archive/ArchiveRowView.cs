/*
 * Displays one ArchiveRow and reports its id when tapped. Build makes the whole tree with its
 * optional parts hidden; SetRow may then be called any number of times, showing the parts the
 * entry needs, shifting the texts to make room and starting the image loads. Loads arrive later
 * through Load, so the row holds them in one slot that is replaced when another entry takes the
 * row and emptied when it is destroyed.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Archive;

/// <summary>
/// One row of an archive list: its picture or the face of its unit beside the texts, the cover of a tip not seen
/// yet.
/// </summary>
public sealed class ArchiveRowView : MonoBehaviour
{
    /// <summary>
    /// The list's row step and the layout sums in SetRow and Build rest on these sizes.
    /// </summary>
    public const float Width = 1000, Height = 110;
    public const float PictureHeight = 100, PictureWidth = 300;
    private static readonly Color RowColor = new(0.12f, 0.15f, 0.22f, 0.95f);

    internal ButtonEx button = null!;
    internal Text txtTitle = null!, txtSubtitle = null!, txtNumber = null!;
    internal GameObject goUnread = null!, goComplete = null!, goSecret = null!;
    internal RawImage picture = null!, face = null!;
    internal Image faceBack = null!;
    /// <summary>
    /// Holds the loads of the current entry; setting a new value disposes the old one, which keeps
    /// a late image of an earlier entry off the row.
    /// </summary>
    private readonly SerialDisposable pictureLoad = new();

    public int ContentId { get; private set; } = -1;
    public ArchiveRow? Row { get; private set; }
    public ButtonEx Button => button;
    public Text TxtTitle => txtTitle;
    public GameObject Unread => goUnread;
    public GameObject Complete => goComplete;
    public GameObject Secret => goSecret;
    public RawImage Picture => picture;
    public RawImage Face => face;
    /// <summary>The bundle picture the row last asked for, none for a text row.</summary>
    public string? PicturePath { get; private set; }

    /// <summary>
    /// Taps before the first SetRow are dropped. The id is read at the moment of the tap, so a
    /// reused row reports its present entry.
    /// </summary>
    public IObservable<int> OnClick => button.OnClickAsObservable().Where(_ => Row is not null).Select(_ => ContentId);

    public void SetRow(ArchiveRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        // Compares what decides the images, not the texts or marks. On the first call there is no
        // last row, so the images are set up.
        var same = Row is { } last && last.Id == row.Id && last.Picture == row.Picture && last.FaceUnitId == row.FaceUnitId && last.Secret == row.Secret;
        Row = row;
        ContentId = row.Id;
        txtTitle.Value = row.Title;
        txtSubtitle.Value = row.Subtitle;
        txtNumber.Value = row.Number > 0 ? row.Number.ToString(CultureInfo.InvariantCulture) : string.Empty;
        goUnread.SetActive(row.Unread);
        goComplete.SetActive(row.Complete);
        goSecret.SetActive(row.Secret);
        // The cover of a secret entry is a child of the picture object, which must therefore be on
        // even when the entry names no picture.
        var hasPicture = row.Picture is not null || row.Secret;
        var hasFace = row.FaceUnitId != 0;
        picture.GameObject.SetActive(hasPicture);
        faceBack.GameObject.SetActive(hasFace);
        // the texts start after the picture or the face
        var left = hasPicture ? PictureWidth + 40 : hasFace ? PictureHeight + 40 : 90;
        // 220 is kept free on the right for the marks, so the texts end at x 280 in every case.
        // With a picture, left is 340, which gives a width of 440 centred at 60; with a face, left
        // is 140, giving 640 at -40; with neither, left is 90, giving 690 at -65.
        foreach (var t in new[] { txtTitle, txtSubtitle })
        {
            t.RectTransform.SizeDelta = new Vector2(Width - left - 220, t.RectTransform.SizeDelta.Y);
            t.RectTransform.AnchoredPosition = new Vector2(-Width / 2 + left + (Width - left - 220) / 2, t.RectTransform.AnchoredPosition.Y);
        }
        // Texts and marks are already up to date, so the same images can stay, or go on loading,
        // without a blank moment.
        if (same) return;
        // a row reused for another entry drops the picture it was loading
        PicturePath = row.Secret ? null : row.Picture;
        // Images are blanked before loading, so the previous entry's picture or face does not
        // stand beside the new texts.
        picture.Texture = null;
        picture.Color = PictureColors.Clear;
        face.Texture = null;
        face.Color = PictureColors.Clear;
        // Goes from unit to character to division; a missing record at any step, or a row without
        // a face, ends in 0.
        faceBack.Color = DivisionColors.Of(hasFace ? Zarne.Master.Character.Get(Zarne.Master.Unit.Get(row.FaceUnitId)?.character_id ?? 0)?.division_id
            ?? 0 : 0);
        var loads = new CompositeDisposable();
        // Ends the previous entry's loads before the new ones start, and both new loads join this
        // one group.
        pictureLoad.Disposable = loads;
        // A secret entry has no path by now, so its picture is not even requested while the cover
        // is up.
        if (!string.IsNullOrEmpty(PicturePath)) Load(PicturePath, picture, loads);
        if (hasFace) Load(AssetPath.ToUnitFace(row.FaceUnitId), face, loads);
    }

    /// <summary>
    /// Loads one image without retrying or asking to retry, and takes a single result. A failed
    /// load leaves the image clear and the row usable.
    /// </summary>
    private void Load(string path, RawImage image, CompositeDisposable loads) =>
        ResourceLoader.LoadFromAssetBundleAsync<TextureData>(path, GameObject, autoRetry: false, askRetry: false, LoadPriority.Normal).Take(1)
            .Subscribe(data =>
            {
                // The result may come without data, or after the image is gone; in both cases
                // nothing is touched.
                if (data is null || image.IsDestroyed) return;
                image.Texture = UITextures.Of(data, Context);
                image.Color = PictureColors.Shown;
            }).AddTo(loads);

    /// <summary>
    /// Ends loads still under way, so no result is delivered to a destroyed row.
    /// </summary>
    protected override void OnDestroy()
    {
        pictureLoad.Dispose();
        base.OnDestroy();
    }

    /// <summary>
    /// Makes a row whose images, cover and face start hidden. Pictures, face and the texts made by
    /// Label take no raycasts, which leaves taps to the row's own box and button.
    /// </summary>
    internal static GameObject Build(Transform parent)
    {
        var go = ViewFactory.Box(parent, "ArchiveRow", new Vector2(Width, Height), Vector2.Zero, RowColor);
        var row = go.AddComponent<ArchiveRowView>();
        row.button = go.AddComponent<ButtonEx>();
        var t = go.Transform;
        row.txtNumber = Label(t, "Number", 28, new Vector2(70, 50), new Vector2(-455, 0), TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.5f, 1f));
        var pictureGo = new GameObject("Picture", t, rectTransform: true);
        pictureGo.RectTransform!.SizeDelta = new Vector2(PictureWidth, PictureHeight);
        // The picture starts 10 from the left edge and spans x -490 to -190, 30 short of where
        // SetRow starts the texts.
        pictureGo.RectTransform.AnchoredPosition = new Vector2(-Width / 2 + 10 + PictureWidth / 2, 0);
        row.picture = pictureGo.AddComponent<RawImage>();
        row.picture.RaycastTarget = false;
        row.picture.Color = PictureColors.Clear;
        row.goSecret = ViewFactory.Box(pictureGo.Transform, "Secret", new Vector2(PictureWidth, PictureHeight), Vector2.Zero, new Color(0.06f, 0.07f, 0.1f, 1f),
            raycast: false);
        ViewFactory.Label(row.goSecret.Transform, "Text", 30, new Color(0.6f, 0.64f, 0.72f, 1f)).Value = WordManager.GetWord("archive_tips_unseen");
        row.goSecret.SetActive(false);
        pictureGo.SetActive(false);
        var faceGo = ViewFactory.Box(t, "FaceBack", new Vector2(PictureHeight, PictureHeight), new Vector2(-Width / 2 + 10 + PictureHeight / 2, 0), Color.White,
            raycast: false);
        row.faceBack = faceGo.GetComponent<Image>()!;
        var faceImage = new GameObject("Face", faceGo.Transform, rectTransform: true);
        // 8 smaller than its back, so the division colour shows as a border 4 wide around the
        // face.
        faceImage.RectTransform!.SizeDelta = new Vector2(PictureHeight - 8, PictureHeight - 8);
        row.face = faceImage.AddComponent<RawImage>();
        row.face.RaycastTarget = false;
        faceGo.SetActive(false);
        // Title and subtitle keep their heights and y positions from here; SetRow replaces their
        // widths and x positions.
        row.txtTitle = Label(t, "Title", 26, new Vector2(640, 40), new Vector2(-80, 16), TextAnchor.MiddleLeft, Color.White);
        row.txtSubtitle = Label(t, "Subtitle", 18, new Vector2(640, 30), new Vector2(-80, -24), TextAnchor.MiddleLeft, new Color(0.7f, 0.76f, 0.88f, 1f));
        row.goUnread = ViewFactory.Box(t, "Unread", new Vector2(70, 30), new Vector2(330, 22), new Color(0.9f, 0.25f, 0.25f, 1f), raycast: false);
        ViewFactory.Label(row.goUnread.Transform, "Text", 18, Color.White).Value = WordManager.GetWord("archive_new_mark");
        row.goComplete = Label(t, "Complete", 20, new Vector2(120, 30), new Vector2(330, -22), TextAnchor.MiddleCenter, new Color(0.5f, 0.9f, 0.6f,
            1f)).GameObject;
        row.goComplete.GetComponent<Text>()!.Value = WordManager.GetWord("archive_complete_mark");
        return go;
    }

    /// <summary>
    /// Places a text by its offset from the parent's centre, which the position sums in SetRow
    /// depend on.
    /// </summary>
    private static Text Label(Transform parent, string name, int size, Vector2 box, Vector2 position, TextAnchor anchor, Color color)
    {
        var text = ViewFactory.Label(parent, name, size, color, anchor);
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        text.RectTransform.SizeDelta = box;
        text.RectTransform.AnchoredPosition = position;
        text.RaycastTarget = false;
        return text;
    }
}
