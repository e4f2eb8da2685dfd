using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.ScenarioArchive;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Archive;

/// <summary>One row of an archive list; a locked story answers only through its lock or unlock overlay.</summary>
public sealed class ArchiveRowView : MonoBehaviour
{
    public const float Width = 1000, Height = 92;
    private static readonly Color RowColor = new(0.12f, 0.15f, 0.22f, 0.95f);

    internal ButtonEx button = null!, btnLock = null!, btnUnlock = null!;
    internal Text txtTitle = null!, txtSubtitle = null!, txtNumber = null!;
    internal GameObject goUnread = null!, goComplete = null!, goGrey = null!;

    public int ContentId { get; private set; } = -1;
    public ArchiveRow? Row { get; private set; }
    public ButtonEx Button => button;
    public ButtonEx BtnLock => btnLock;
    public ButtonEx BtnUnlock => btnUnlock;
    public Text TxtTitle => txtTitle;
    public GameObject Unread => goUnread;
    public GameObject Complete => goComplete;

    public IObservable<int> OnClick => button.OnClickAsObservable().Where(_ => Row?.IsRelease ?? false).Select(_ => ContentId);
    public IObservable<int> OnClickLock => btnLock.OnClickAsObservable().Select(_ => ContentId);
    public IObservable<int> OnClickUnlock => btnUnlock.OnClickAsObservable().Select(_ => ContentId);

    public void SetRow(ArchiveRow row)
    {
        Row = row;
        ContentId = row.Id;
        txtTitle.Value = row.Title;
        txtSubtitle.Value = row.Subtitle;
        txtNumber.Value = row.Number > 0 ? row.Number.ToString(CultureInfo.InvariantCulture) : string.Empty;
        goUnread.SetActive(row.Unread);
        goComplete.SetActive(row.Complete);
        goGrey.SetActive(!row.IsRelease);
        btnLock.GameObject.SetActive(row.State == EventScenarioLockState.Lock);
        btnUnlock.GameObject.SetActive(row.State == EventScenarioLockState.CanUnlock);
    }

    internal static GameObject Build(Transform parent)
    {
        var go = ViewFactory.Box(parent, "ArchiveRow", new Vector2(Width, Height), Vector2.Zero, RowColor);
        var row = go.AddComponent<ArchiveRowView>();
        row.button = go.AddComponent<ButtonEx>();
        var t = go.Transform;
        row.txtNumber = Label(t, "Number", 28, new Vector2(70, 50), new Vector2(-455, 0), TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.5f, 1f));
        row.txtTitle = Label(t, "Title", 26, new Vector2(640, 40), new Vector2(-80, 16), TextAnchor.MiddleLeft, Color.White);
        row.txtSubtitle = Label(t, "Subtitle", 18, new Vector2(640, 30), new Vector2(-80, -24), TextAnchor.MiddleLeft, new Color(0.7f, 0.76f, 0.88f, 1f));
        row.goUnread = ViewFactory.Box(t, "Unread", new Vector2(70, 30), new Vector2(330, 22), new Color(0.9f, 0.25f, 0.25f, 1f), raycast: false);
        ViewFactory.Label(row.goUnread.Transform, "Text", 18, Color.White).Value = "NEW";
        row.goComplete = Label(t, "Complete", 20, new Vector2(120, 30), new Vector2(330, -22), TextAnchor.MiddleCenter, new Color(0.5f, 0.9f, 0.6f, 1f)).GameObject;
        row.goComplete.GetComponent<Text>()!.Value = "COMPLETE";
        row.goGrey = ViewFactory.Box(t, "Grey", new Vector2(Width, Height), Vector2.Zero, new Color(0f, 0f, 0f, 0.45f), raycast: false);
        row.btnLock = DetailLayout.Button(t, "LockOverlay", new Vector2(200, 60), new Vector2(400, 0), PopupLayout.NegativeColor, WordManager.GetWord("archive_locked"), out _);
        row.btnUnlock = DetailLayout.Button(t, "UnlockOverlay", new Vector2(200, 60), new Vector2(400, 0), PopupLayout.PositiveColor, WordManager.GetWord("archive_unlock"), out _);
        return go;
    }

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
