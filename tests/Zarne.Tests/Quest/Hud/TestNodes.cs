using Zarne.Engine.Core;
using Zarne.Quest;
using Zarne.Quest.Hud;

namespace Zarne.Tests.Quest.Hud;

/// <summary>The anchors a presentation test lays out, on a scene object of their own (emptying a layer leaves them).</summary>
internal static class TestNodes
{
    /// <param name="popups">where the damage numbers stand</param>
    /// <param name="field">the figures, the enemy area, the stage and the panels; the pop-ups' layer when none</param>
    public static QuestNodeManager Of(QuestBattleHud hud, SkillEffectManager skillEffects, Transform popups, Transform? field = null)
    {
        var rest = field ?? popups;
        return QuestNodeManager.Create(new GameObject("QuestNodes", popups.GameObject.Context),
            new QuestNodes(rest, rest, rest, rest, hud.EnemyHpGaugeParent, rest, popups, skillEffects.EffectParent));
    }
}
