/*
 * Presents one chapter as a button that carries the chapter's id. BuildTemplate assembles the
 * frame, texts and marks, Create makes an instance by the template path, and SetData fills it and
 * may be called again with another row. The chapter page's view does so when it reuses its
 * buttons.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Home.QuestSelect.SubQuest.Model;
using Zarne.Home.QuestSelect.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.SubQuest.UI;

/// <summary>One chapter of a side story as a text button with its name, description and status mark.</summary>
public sealed class SubQuestChapterButton : QuestGroupButton
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/SubQuest/SubQuestChapterButton";
    /// <summary>
    /// The width also sets the width of the chapter list's column in SubQuestChapterSelectPageView.
    /// </summary>
    public static readonly Vector2 Size = new(620, 120);

    internal Text txtName = null!;
    internal Text txtDescription = null!;

    /// <summary>
    /// The id is held once, in GroupId, which SetData writes.
    /// </summary>
    public int ChapterId => GroupId;
    public string ChapterName => txtName.Value;

    public static SubQuestChapterButton Create(Transform parent) => UICreator.Create<SubQuestChapterButton>(TemplatePath, parent);

    public void SetData(ChapterGroupDTO row)
    {
        ArgumentNullException.ThrowIfNull(row);
        GroupId = row.ChapterId;
        // A row without master data gives empty texts but keeps its id and marks.
        txtName.Value = row.mSubQuestChapter?.chapter_name ?? string.Empty;
        txtDescription.Value = row.mSubQuestChapter?.chapter_description ?? string.Empty;
        SetMarks(row.IsClear, row.IsComplete, row.IsNew);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var b = BuildFrame<SubQuestChapterButton>(context, "SubQuestChapterButton", Size);
        var go = b.root;
        b.txtName = QuestButtonLayout.Text(go.Transform, "ChapterName", 32, new Vector2(580, 50), new Vector2(24, 22), TextAnchor.MiddleLeft);
        b.txtDescription = QuestButtonLayout.Text(go.Transform, "ChapterDescription", 22, new Vector2(580, 40), new Vector2(24, -28),
            TextAnchor.MiddleLeft, new Color(0.8f, 0.85f, 0.95f, 1f));
        b.AddMarks();
        return go;
    }
}
