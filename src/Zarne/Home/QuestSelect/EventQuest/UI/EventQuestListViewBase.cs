/*
 * Holds what the event pages with a quest list and a tappable unit have in common. Build<T> makes
 * the page object, adds the concrete view and fills its fields, so it has to run before anything
 * reads them. LoadUnit later fills standingUnit, which is null until then.
 */
using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.UI;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>A quest list beside a standing unit who speaks when tapped: the day-of-week and mini event pages.</summary>
public abstract class EventQuestListViewBase : MonoBehaviour
{
    internal GameObject root = null!;
    internal Transform unitParent = null!;
    internal ButtonEx btnUnit = null!;
    internal QuestList questList = null!;
    internal StandingUnit? standingUnit;

    public QuestList QuestList => questList;
    public StandingUnit? StandingUnit => standingUnit;
    public ButtonEx BtnUnit => btnUnit;
    public bool IsActive => root.ActiveSelf;
    public IObservable<Unit> OnClickUnit => btnUnit.OnClickAsObservable();

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>
    /// The field goes in by ref, so the loader can read the unit now shown and put the new one in
    /// its place.
    /// </summary>
    public IObservable<Unit> LoadUnit(int unitId, IRandom random) => PageFigure.Load(ref standingUnit, unitParent, unitId, random);

    internal static GameObject Build<T>(EngineContext context, string name) where T : EventQuestListViewBase, new()
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<T>();
        view.root = go;
        view.unitParent = QuestListLayout.UnitParent(go.Transform);
        // Sits on unitParent, so that field must be set first.
        view.btnUnit = QuestListLayout.UnitButton(view.unitParent);
        view.questList = QuestListLayout.QuestList(go.Transform);
        return go;
    }
}
