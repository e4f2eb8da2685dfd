/*
 * Draws the line between two map places in a lit or an unlit look. BuildTemplate assembles one
 * with its fields filled, and Create asks UICreator for one by path. SetData ties it to its two
 * ends and decides whether it shows; EventQuestMap.SetConnector later calls SetUnlock to pick the
 * look.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.EventQuest.Model;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The line from a place to the place that opens it: shown when both are drawn, lit once the first is open.</summary>
public sealed class EventQuestMapConnector : MapConnectorBase<EventQuestMapPlace, EventQuestMapPlaceDTO>
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/EventQuest/EventQuestMapConnector";

    internal GameObject root = null!;
    internal GameObject imgUnlock = null!;
    internal GameObject imgLock = null!;

    public GameObject Root => root;
    public GameObject ImgUnlock => imgUnlock;
    public GameObject ImgLock => imgLock;

    public static EventQuestMapConnector Create(Transform parent) => UICreator.Create<EventQuestMapConnector>(TemplatePath, parent);

    public override void SetData(EventQuestMapPlace from, EventQuestMapPlace to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        base.SetData(from, to);
        // One hidden end is enough to hide the line, so it does not run to a place that is not
        // drawn.
        root.SetActive(from.DTO.IsView && to.DTO.IsView);
    }

    public void SetUnlock(bool unlocked)
    {
        imgUnlock.SetActive(unlocked);
        imgLock.SetActive(!unlocked);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("EventQuestMapConnector", context, rectTransform: true);
        var line = go.AddComponent<EventQuestMapConnector>();
        var entity = new GameObject("Root", go.Transform, rectTransform: true);
        entity.RectTransform!.SizeDelta = new Vector2(10, 12);
        // The inherited entity and root are the same child, so hiding root hides the line and
        // leaves this component's own object active.
        line.entity = entity.RectTransform;
        line.root = entity;
        line.imgUnlock = ViewFactory.Panel(entity.Transform, "Unlock", new Color(0.35f, 0.85f, 1f, 0.9f), raycast: false);
        line.imgLock = ViewFactory.Panel(entity.Transform, "Lock", new Color(0.4f, 0.4f, 0.45f, 0.8f), raycast: false);
        return go;
    }
}
