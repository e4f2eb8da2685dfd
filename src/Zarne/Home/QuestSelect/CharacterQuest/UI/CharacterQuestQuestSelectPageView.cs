/*
 * Carries the widgets of one unit's quest page: the standing figure with its button, two name
 * plates of which SetName shows one, the division emblem and the quest list. BuildTemplate
 * assembles them and Create makes an instance through UICreator. The view holds no quest data;
 * callers fill the list through QuestList and load the figure through LoadUnit.
 */
using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.UI;

namespace Zarne.Home.QuestSelect.CharacterQuest.UI;

/// <summary>A unit's character-story quests beside its standing figure, name plate and division emblem.</summary>
public sealed class CharacterQuestQuestSelectPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/CharacterQuest/CharacterQuestQuestSelectPageUI";

    internal GameObject root = null!;
    internal Transform unitParent = null!;
    internal QuestList questList = null!;
    internal NamePlate namePlateSingle = null!;
    internal NamePlate namePlateWithNickname = null!;
    internal DivisionLargeImage divisionImage = null!;
    internal ButtonEx btnUnit = null!;
    /// <summary>
    /// Null until a figure has been loaded, unlike the parts above, which BuildTemplate sets.
    /// </summary>
    internal StandingUnit? standingUnit;

    public QuestList QuestList => questList;
    public NamePlate NamePlateSingle => namePlateSingle;
    public NamePlate NamePlateWithNickname => namePlateWithNickname;
    public DivisionLargeImage DivisionImage => divisionImage;
    public StandingUnit? StandingUnit => standingUnit;
    public ButtonEx BtnUnit => btnUnit;
    public bool IsActive => root.ActiveSelf;

    public static CharacterQuestQuestSelectPageView Create() => UICreator.CreatePage<CharacterQuestQuestSelectPageView>(TemplatePath);

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>
    /// The field goes by ref so that Load can put the figure it makes there.
    /// </summary>
    public IObservable<Unit> LoadUnit(int unitId, IRandom random) => PageFigure.Load(ref standingUnit, unitParent, unitId, random);

    /// <summary>
    /// The two overloads mirror each other: each shows and fills its own plate and hides the other,
    /// so the last call decides which one is seen.
    /// </summary>
    public void SetName(string name)
    {
        namePlateSingle.SetActive(true);
        namePlateSingle.SetName(name, string.Empty);
        namePlateWithNickname.SetActive(false);
    }

    public void SetName(string name, string nickname)
    {
        namePlateWithNickname.SetActive(true);
        namePlateWithNickname.SetName(name, nickname);
        namePlateSingle.SetActive(false);
    }

    public void SetDivision(int divisionId) => divisionImage.divisionId.Value = divisionId;

    public IObservable<Unit> OnClickUnit => btnUnit.OnClickAsObservable();

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("CharacterQuestQuestSelectPageUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<CharacterQuestQuestSelectPageView>();
        // The root is the page object itself, so SetActive and IsActive concern the whole page.
        view.root = go;
        view.unitParent = QuestListLayout.UnitParent(go.Transform);
        // Needs unitParent, so it comes after the line that sets it.
        view.btnUnit = QuestListLayout.UnitButton(view.unitParent);
        view.divisionImage = CharacterQuestLayout.DivisionEmblem(go.Transform);
        view.namePlateSingle = CharacterQuestLayout.BottomLeftPlate(go.Transform, "NamePlateSingle", withNew: false);
        view.namePlateWithNickname = CharacterQuestLayout.BottomLeftPlate(go.Transform, "NamePlateWithNickname", withNew: false);
        // The single plate starts hidden so that the two, which share one place, do not overlap
        // before the first SetName.
        view.namePlateSingle.SetActive(false);
        view.questList = QuestListLayout.QuestList(go.Transform);
        return go;
    }
}
