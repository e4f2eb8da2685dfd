using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Home.QuestSelect.CharacterQuest.Model;
using Zarne.Home.QuestSelect.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.CharacterQuest.UI;

/// <summary>One unit of a character: its face, nickname, chapter and status mark.</summary>
public sealed class CharacterQuestUnitButton : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/CharacterQuest/CharacterQuestUnitButton";
    public static readonly Vector2 Size = new(620, 120);

    internal GameObject root = null!;
    internal Text txtNickname = null!;
    internal Text txtTitle = null!;
    internal CharacterQuestUnitIcon icon = null!;
    internal ButtonEx btn = null!;
    internal GameObject imgNew = null!, imgClear = null!, imgComplete = null!;
    internal int unitId;

    public int UnitId => unitId;
    public ButtonEx Button => btn;
    public bool IsActive => root.ActiveSelf;
    public string Nickname => txtNickname.Value;
    public string Title => txtTitle.Value;
    public CharacterQuestUnitIcon Icon => icon;
    public (bool New, bool Clear, bool Complete) Marks => (imgNew.ActiveSelf, imgClear.ActiveSelf, imgComplete.ActiveSelf);

    public static CharacterQuestUnitButton Create(Transform parent) => UICreator.Create<CharacterQuestUnitButton>(TemplatePath, parent);

    public IObservable<int> OnClick => btn.OnClickAsObservable().Select(_ => unitId);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetData(UnitQuestGroupDTO row)
    {
        ArgumentNullException.ThrowIfNull(row);
        unitId = row.UnitId;
        txtNickname.Value = row.Title1;
        txtTitle.Value = row.Title2;
        icon.SetData(unitId);
        imgNew.SetActive(false);
        imgClear.SetActive(false);
        imgComplete.SetActive(false);
        if (row.IsComplete) imgComplete.SetActive(true);
        else if (row.IsClear) imgClear.SetActive(true);
        else if (row.IsNew) imgNew.SetActive(true);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("CharacterQuestUnitButton", context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        go.AddComponent<Image>().Color = new Color(0.12f, 0.16f, 0.27f, 0.95f);
        go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>().PreferredHeight = Size.Y;
        var b = go.AddComponent<CharacterQuestUnitButton>();
        b.root = go;
        b.btn = go.AddComponent<ButtonEx>();
        b.icon = CharacterQuestUnitIcon.Build(go.Transform, Vector2.Zero);
        var irt = b.icon.GameObject.RectTransform!;
        irt.AnchorMin = irt.AnchorMax = new Vector2(0, 0.5f);
        irt.Pivot = new Vector2(0, 0.5f);
        irt.AnchoredPosition = new Vector2(12, 0);
        b.txtNickname = QuestButtonLayout.Text(go.Transform, "Nickname", 30, new Vector2(480, 46), new Vector2(124, 22), TextAnchor.MiddleLeft);
        b.txtTitle = QuestButtonLayout.Text(go.Transform, "Title", 22, new Vector2(480, 40), new Vector2(124, -26), TextAnchor.MiddleLeft,
            new Color(0.8f, 0.85f, 0.95f, 1f));
        b.imgNew = QuestButtonLayout.Mark(go.Transform, "New", "NEW", QuestButtonLayout.NewColor);
        b.imgClear = QuestButtonLayout.Mark(go.Transform, "Clear", "CLEAR", QuestButtonLayout.ClearColor);
        b.imgComplete = QuestButtonLayout.Mark(go.Transform, "Complete", "COMPLETE", QuestButtonLayout.CompleteColor);
        return go;
    }
}
