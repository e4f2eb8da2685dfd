using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Archive;

/// <summary>The screen of one archive story list: a caption over the rows.</summary>
public sealed class ArchiveStoryView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/ScenarioArchive/ArchiveStoryView";

    internal Text txtCaption = null!;
    internal ArchiveListView list = null!;

    public Text TxtCaption => txtCaption;
    public ArchiveListView List => list;

    public static ArchiveStoryView Create()
    {
        var view = UICreator.CreatePage<ArchiveStoryView>(TemplatePath);
        view.Hide();
        return view;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("ArchiveStoryView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<ArchiveStoryView>();
        view.txtCaption = ViewFactory.Label(go.Transform, "Caption", 28, Color.White, TextAnchor.MiddleLeft);
        view.txtCaption.RectTransform.AnchorMin = view.txtCaption.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        view.txtCaption.RectTransform.SizeDelta = new Vector2(1000, 50);
        view.txtCaption.RectTransform.AnchoredPosition = new Vector2(-60, 250);
        view.list = ArchiveListView.Build(go.Transform, "List", new Vector2(ArchiveRowView.Width + 20, 500), new Vector2(-60, -60));
        return go;
    }
}
