using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Master;

namespace Zarne.Home.Gacha.UI;

/// <summary>The featured unit's skills in a strip: passive, active, follow, action and burst; a slot without a skill is hidden.</summary>
public sealed class GachaSkillArea : MonoBehaviour
{
    public const float SlotSpacing = 64f;

    internal GachaSkillIconParent passiveSkill = null!, activeSkill = null!, followSkill = null!, zarneActionSkill = null!, zarneBurstSkill = null!;

    public IReadOnlyList<GachaSkillIconParent> Slots => [passiveSkill, activeSkill, followSkill, zarneActionSkill, zarneBurstSkill];

    /// <summary>The skill ids long pressed in any slot.</summary>
    public IObservable<int> OnLongPressing => Slots.Select(s => s.OnLongPressing).Merge();

    /// <summary>The unit's skill row; the action slot has no column of its own and stays empty. No row empties every slot.</summary>
    public void SetData(UnitSkill? unitSkill)
    {
        Set(passiveSkill, unitSkill?.passive_skill_id ?? 0);
        Set(activeSkill, unitSkill?.active_skill_id ?? 0);
        Set(followSkill, unitSkill?.follow_skill_id ?? 0);
        Set(zarneActionSkill, 0);
        Set(zarneBurstSkill, unitSkill?.zb_skill_id ?? 0);
    }

    private static void Set(GachaSkillIconParent slot, int skillId)
    {
        slot.SetActive(skillId != 0);
        if (skillId != 0) slot.SetSkillIcon(skillId);
    }

    internal static GachaSkillArea Build(Transform parent, Vector2 position)
    {
        var go = new GameObject(nameof(GachaSkillArea), parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(SlotSpacing * 5, SlotSpacing);
        go.RectTransform.AnchoredPosition = position;
        var area = go.AddComponent<GachaSkillArea>();
        GachaSkillIconParent Slot(string name, int i)
        {
            var slot = new GameObject(name, go.Transform, rectTransform: true);
            slot.RectTransform!.SizeDelta = new Vector2(SlotSpacing, SlotSpacing);
            slot.RectTransform.AnchoredPosition = new Vector2((i - 2) * SlotSpacing, 0);
            var p = slot.AddComponent<GachaSkillIconParent>();
            p.parent = slot.Transform;
            return p;
        }
        area.passiveSkill = Slot("PassiveSkill", 0);
        area.activeSkill = Slot("ActiveSkill", 1);
        area.followSkill = Slot("FollowSkill", 2);
        // the action slot, which the row never fills, sits last so an empty one leaves no gap
        area.zarneBurstSkill = Slot("ZarneBurstSkill", 3);
        area.zarneActionSkill = Slot("ZarneActionSkill", 4);
        return area;
    }
}
