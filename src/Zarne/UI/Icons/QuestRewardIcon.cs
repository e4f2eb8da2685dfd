/*
 * Draws one quest reward with the inherited resource drawing and adds a mark for mission rewards.
 * BuildTemplate takes the base layout for this component type and hangs the mark on it. Create and
 * the five-argument Render then run the same two steps, picture first and mark second.
 */
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.UI.Icons;

/// <summary>A reward icon of a quest's reward list, with the mission-reward mark.</summary>
public class QuestRewardIcon : ResourceIcon
{
    public new const string TemplatePath = "Prefabs/UI/Icon/QuestRewardIcon";

    internal GameObject? goMissionReward;

    public static QuestRewardIcon Create(int resourceType, int resourceId, int resourceValueId, int amount, bool isMissionReward, Transform parent)
    {
        var icon = UICreator.Create<QuestRewardIcon>(TemplatePath, parent, Vector3.One);
        icon.RenderResource(resourceType, resourceId, amount);
        icon.SetMissionReward(isMissionReward);
        return icon;
    }

    /// <summary>
    /// The mark is set on each call, so a reused icon loses an old one; the inherited four-argument
    /// Render redraws the picture and leaves the mark as it was.
    /// </summary>
    public void Render(int resourceType, int resourceId, int resourceValueId, int amount, bool isMissionReward)
    {
        RenderResource(resourceType, resourceId, amount);
        SetMissionReward(isMissionReward);
    }

    public void SetMissionReward(bool b) => goMissionReward?.SetActive(b);

    public void Show() => GameObject.SetActive(true);
    public void Hide() => GameObject.SetActive(false);

    internal static new GameObject BuildTemplate(EngineContext context)
    {
        var go = Build<QuestRewardIcon>(context, "QuestRewardIcon");
        go.GetComponent<QuestRewardIcon>()!.goMissionReward =
            IconLayout.Mark(go.Transform, "MissionReward", new Vector2(36, 36), new Vector2(-46, 46), IconLayout.MarkColor);
        return go;
    }
}
