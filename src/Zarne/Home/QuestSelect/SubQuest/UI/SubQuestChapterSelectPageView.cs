/*
 * Keeps a growing set of chapter buttons and offers their taps as one stream of chapter ids.
 * SetChapters refills the existing buttons, adds missing ones and then renews the stream, so
 * callers fill first and subscribe to OnClick afterwards. BuildTemplate lays out the banner and
 * the scrolling column that the buttons are created in.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.QuestSelect.SubQuest.Model;
using Zarne.Home.QuestSelect.UI;

namespace Zarne.Home.QuestSelect.SubQuest.UI;

/// <summary>The chapter buttons of one side story beside its banner.</summary>
public sealed class SubQuestChapterSelectPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/SubQuest/SubQuestChapterSelectPageUI";
    public const string NotSetMessage = "チャプターがセットされていません";

    /// <summary>
    /// Null until the first SetChapters and replaced by each later one.
    /// </summary>
    private IObservable<int>? _onClick;
    internal GameObject root = null!;
    internal SubStoryImage subStoryImage = null!;
    internal Transform buttonParent = null!;
    internal ScrollRect scroll = null!;
    /// <summary>
    /// Never shrinks: buttons beyond the current rows stay here, inactive, for a later fill.
    /// </summary>
    internal readonly List<SubQuestChapterButton> buttons = new();

    public IReadOnlyList<SubQuestChapterButton> Buttons => buttons;
    public SubStoryImage SubStoryImage => subStoryImage;
    public bool IsActive => root.ActiveSelf;

    public static SubQuestChapterSelectPageView Create() => UICreator.CreatePage<SubQuestChapterSelectPageView>(TemplatePath);

    public IObservable<int> OnClick
    {
        get
        {
            if (_onClick is not null) return _onClick;
            // Reading too early gives a sequence that completes at once, so that subscriber gets
            // no taps even after a later fill.
            Log.Error(NotSetMessage);
            return Observable.Empty<int>();
        }
    }

    public void SetActive(bool active) => root.SetActive(active);

    public void SetSubStoryImage(string fileName) => subStoryImage.fileName.Value = fileName;

    /// <summary>Fills the buttons in order, appending buttons when there are more rows than before.</summary>
    public void SetChapters(ChapterGroupDTO[] chapters)
    {
        ArgumentNullException.ThrowIfNull(chapters);
        // All are hidden first, so after a fill of five rows a fill of three leaves the last two
        // buttons inactive.
        foreach (var button in buttons) button.SetActive(false);
        for (var i = 0; i < chapters.Length; i++)
        {
            if (i >= buttons.Count) buttons.Add(SubQuestChapterButton.Create(buttonParent));
            buttons[i].SetData(chapters[i]);
            buttons[i].SetActive(true);
        }
        // The merge walks the button list when it is subscribed to, so a subscription made before
        // this fill misses the buttons appended by it.
        _onClick = buttons.Select(b => b.OnClick).Merge();
        // Returns the list to its top, where the vertical normalized position is 1, since a reused
        // view may still be scrolled down.
        scroll.SetNormalizedPositionDelay(new Vector2(0, 1), 1);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("SubQuestChapterSelectPageUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<SubQuestChapterSelectPageView>();
        view.root = go;
        view.subStoryImage = SubQuestBanner.Build(go.Transform);
        view.scroll = QuestListLayout.Column(go.Transform, "ChapterList", SubQuestChapterButton.Size.X, out view.buttonParent);
        return go;
    }
}
