/*
 * Builds and fills one tappable row of the background choice. BuildTemplate assembles the object
 * tree and stores its parts in the internal fields; Create asks UICreator for an instance, which
 * SetData then fills for one id. OnClick reads the id at the moment of the tap, so a cell given
 * another id reports the new one without a new subscription.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Profile;

/// <summary>One home background of the choice: thumbnail, name and description; a tap chooses it.</summary>
public sealed class BGSelectContentView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Profile/BGContent";
    public const float Width = 540, Height = 150;

    internal BackgroundThumbnailIcon thumbnail = null!;
    internal Text txtName = null!, txtComment = null!;
    internal ButtonEx btn = null!;

    public int BGId { get; private set; }
    public ButtonEx Btn => btn;
    public Text TxtName => txtName;

    public IObservable<int> OnClick => btn.OnClickAsObservable().Select(_ => BGId);

    public static BGSelectContentView Create(Transform parent) =>
        UICreator.Create<BGSelectContentView>(TemplatePath, parent);

    public void SetData(int bgId)
    {
        BGId = bgId;
        thumbnail.SetData(bgId);
        // An id without a master row leaves both texts empty instead of failing; the thumbnail has
        // been given the id all the same.
        var row = Zarne.Master.Background.Get(bgId);
        txtName.Value = row?.name ?? string.Empty;
        txtComment.Value = row?.description ?? string.Empty;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("BGContent", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(Width, Height);
        var cell = go.AddComponent<BGSelectContentView>();
        // The panel measures 530 by 140, 10 less than the cell each way, and carries the button,
        // so the tap belongs to the panel and not to the cell's outer edge.
        var panel = ViewFactory.Box(go.Transform, "Panel", new Vector2(Width - 10, Height - 10), Vector2.Zero, ProfileView.PanelColor);
        cell.btn = panel.AddComponent<ButtonEx>();
        var holder = new GameObject("Thumbnail", panel.Transform, rectTransform: true);
        holder.RectTransform!.SizeDelta = new Vector2(160, 120);
        holder.RectTransform.AnchoredPosition = new Vector2(-170, 0);
        cell.thumbnail = BackgroundThumbnailIcon.Create(holder.Transform);
        cell.txtName = ProfileView.Label(panel.Transform, "Name", 24, new Vector2(320, 36), new Vector2(90, 30), TextAnchor.MiddleLeft, Color.White);
        cell.txtComment = ProfileView.Label(panel.Transform, "Comment", 18, new Vector2(320, 60), new Vector2(90, -20), TextAnchor.UpperLeft,
            ProfileView.CaptionColor);
        return go;
    }
}
