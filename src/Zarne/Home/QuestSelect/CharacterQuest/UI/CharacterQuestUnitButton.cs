/*
 * Makes the button for one unit in the unit list: BuildTemplate adds a face icon and two texts to
 * the frame from QuestGroupButton, and SetData fills them from a row. The list view reuses its
 * buttons for other rows, so SetData must overwrite every part it shows. The unit id is kept in
 * the inherited GroupId, which UnitId reads back.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Home.QuestSelect.CharacterQuest.Model;
using Zarne.Home.QuestSelect.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.CharacterQuest.UI;

/// <summary>One unit of a character: its face, nickname, chapter and status mark.</summary>
public sealed class CharacterQuestUnitButton : QuestGroupButton
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/CharacterQuest/CharacterQuestUnitButton";
    public static readonly Vector2 Size = new(620, 120);

    internal Text txtNickname = null!;
    internal Text txtTitle = null!;
    internal CharacterQuestUnitIcon icon = null!;

    public int UnitId => GroupId;
    public string Nickname => txtNickname.Value;
    public string Title => txtTitle.Value;
    public CharacterQuestUnitIcon Icon => icon;

    public static CharacterQuestUnitButton Create(Transform parent) => UICreator.Create<CharacterQuestUnitButton>(TemplatePath, parent);

    public void SetData(UnitQuestGroupDTO row)
    {
        ArgumentNullException.ThrowIfNull(row);
        GroupId = row.UnitId;
        // Both titles are empty when their master row is missing, which clears the text of the row
        // shown before.
        txtNickname.Value = row.Title1;
        txtTitle.Value = row.Title2;
        // Reads the GroupId written above; placed before it, the icon would show the button's
        // previous unit.
        icon.SetData(GroupId);
        SetMarks(row.IsClear, row.IsComplete, row.IsNew);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var b = BuildFrame<CharacterQuestUnitButton>(context, "CharacterQuestUnitButton", Size);
        var go = b.root;
        b.icon = CharacterQuestUnitIcon.Build(go.Transform, Vector2.Zero);
        var irt = b.icon.GameObject.RectTransform!;
        // Centred on the left edge: a height of 96 in 120 leaves 12 above and below, the same as
        // the inset on the left.
        irt.AnchorMin = irt.AnchorMax = new Vector2(0, 0.5f);
        irt.Pivot = new Vector2(0, 0.5f);
        irt.AnchoredPosition = new Vector2(12, 0);
        b.txtNickname = QuestButtonLayout.Text(go.Transform, "Nickname", 30, new Vector2(480, 46), new Vector2(124, 22), TextAnchor.MiddleLeft);
        b.txtTitle = QuestButtonLayout.Text(go.Transform, "Title", 22, new Vector2(480, 40), new Vector2(124, -26), TextAnchor.MiddleLeft,
            new Color(0.8f, 0.85f, 0.95f, 1f));
        b.AddMarks();
        return go;
    }
}
