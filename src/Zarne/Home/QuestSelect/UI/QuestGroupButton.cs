using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>A row of a story's chapters or units: a button naming its group by id, with one status mark at most.</summary>
public abstract class QuestGroupButton : MonoBehaviour
{
    internal GameObject root = null!;
    internal ButtonEx button = null!;
    internal GameObject imgNew = null!;
    internal GameObject imgClear = null!;
    internal GameObject imgComplete = null!;

    /// <summary>The chapter or unit the row stands for.</summary>
    protected int GroupId { get; set; }

    public ButtonEx Button => button;
    public bool IsActive => root.ActiveSelf;
    public (bool New, bool Clear, bool Complete) Marks => (imgNew.ActiveSelf, imgClear.ActiveSelf, imgComplete.ActiveSelf);

    public IObservable<int> OnClick => button.OnClickAsObservable().Select(_ => GroupId);

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>Complete outranks clear, clear outranks new.</summary>
    protected void SetMarks(bool isClear, bool isComplete, bool isNew)
    {
        imgNew.SetActive(false);
        imgClear.SetActive(false);
        imgComplete.SetActive(false);
        if (isComplete) imgComplete.SetActive(true);
        else if (isClear) imgClear.SetActive(true);
        else if (isNew) imgNew.SetActive(true);
    }

    /// <summary>The row's panel and button; the caller adds its own parts, then <see cref="AddMarks"/>.</summary>
    protected static T BuildFrame<T>(EngineContext context, string name, Vector2 size) where T : QuestGroupButton, new()
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        go.AddComponent<Zarne.Engine.UI.Image>().Color = new Color(0.12f, 0.16f, 0.27f, 0.95f);
        go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>().PreferredHeight = size.Y;
        var b = go.AddComponent<T>();
        b.root = go;
        b.button = go.AddComponent<ButtonEx>();
        return b;
    }

    protected void AddMarks()
    {
        imgNew = QuestButtonLayout.Mark(root.Transform, "New", WordManager.GetWord("quest_new_mark"), QuestButtonLayout.NewColor);
        imgClear = QuestButtonLayout.Mark(root.Transform, "Clear", WordManager.GetWord("quest_clear_mark"), QuestButtonLayout.ClearColor);
        imgComplete = QuestButtonLayout.Mark(root.Transform, "Complete", "COMPLETE", QuestButtonLayout.CompleteColor, QuestButtonLayout.CompleteLabelColor);
    }
}
