/*
 * Lists the skills a unit has by looking up its master row and filling a fixed set of rows. Build
 * makes the rows once, in a column that scrolls; SetView then decides for each row whether there
 * is a skill to show, and SetContent fills or hides it. A row's active state is the only record of
 * what is shown, and ShownContents and Lines are read from it.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Zarne.Master;

namespace Zarne.Home.Units;

/// <summary>A unit's skills, one row each with icon, kind, SP and description, in a list that scrolls.</summary>
public class DetailSkillView : MonoBehaviour
{
    internal SkillContentUI zarneBurstContent = null!, activeContent = null!, passiveContent1 = null!, passiveContent2 = null!,
        passiveContent3 = null!, followContent = null!, friendContent = null!;
    internal ScrollRect? scroll;

    public SkillContentUI ZarneBurstContent => zarneBurstContent;
    public SkillContentUI ActiveContent => activeContent;
    public SkillContentUI FollowContent => followContent;
    public SkillContentUI FriendContent => friendContent;
    public IReadOnlyList<SkillContentUI> PassiveContents => [passiveContent1, passiveContent2, passiveContent3];

    /// <summary>The rows shown, top to bottom.</summary>
    public IReadOnlyList<SkillContentUI> ShownContents =>
        new[] { activeContent, zarneBurstContent, passiveContent1, passiveContent2, passiveContent3, followContent, friendContent }
            .Where(c => c.GameObject.ActiveSelf).ToList();

    /// <summary>The skill names shown, in order.</summary>
    public IReadOnlyList<string> Lines => ShownContents.Select(c => c.SkillName).ToList();

    /// <summary>
    /// The caller supplies the player's progress: the two flags open the second and third passive,
    /// and zbPowerUpCount selects which burst skill id the master row gives. The first passive has
    /// no flag and depends on the master data alone.
    /// </summary>
    public void SetView(int unitId, bool isUnlockPassive2, bool isUnlockPassive3, int zbPowerUpCount)
    {
        if (scroll?.Content is { } content) content.AnchoredPosition = Vector2.Zero;
        var row = UnitSkill.Get(unitId);
        if (row is null)
        {
            // An id without a master row hides all seven rows, so nothing of the unit shown before
            // remains.
            foreach (var c in new[] { activeContent, zarneBurstContent, passiveContent1, passiveContent2, passiveContent3, followContent, friendContent })
                c.GameObject.SetActive(false);
            return;
        }
        // The last argument tells the passives apart as 1, 2 and 3; kinds with a single row pass
        // 0.
        SetContent(passiveContent1, Skill.Get(row.passive_skill_id), SkillCategory.PassiveSkill, 1);
        // A locked passive is passed as null and its row disappears, just as for a unit that has
        // no such skill.
        SetContent(passiveContent2, isUnlockPassive2 ? Skill.Get(row.passive_skill_id_2) : null, SkillCategory.PassiveSkill, 2);
        SetContent(passiveContent3, isUnlockPassive3 ? Skill.Get(row.passive_skill_id_3) : null, SkillCategory.PassiveSkill, 3);
        SetContent(followContent, Skill.Get(row.follow_skill_id), SkillCategory.FollowSkill, 0);
        SetContent(activeContent, Skill.Get(row.active_skill_id), SkillCategory.ActiveSkill, 0);
        int burst = row.GetZBSkillId(zbPowerUpCount);
        // a unit without a burst skill must not keep the burst of the unit shown before it
        SetContent(zarneBurstContent, burst != 0 ? Skill.Get(burst) : null, SkillCategory.ZarneBurst, 0);
        SetContent(friendContent, Skill.Get(row.friend_skill_id), SkillCategory.FriendSkill, 0);
    }

    /// <summary>
    /// Hiding does not clear the row, so its old texts stay in it; readers must go by the active
    /// state, as ShownContents does. Reactivating here is needed because an earlier unit may have
    /// hidden the row.
    /// </summary>
    private static void SetContent(SkillContentUI content, Skill? skill, SkillCategory category, int number)
    {
        if (skill is null)
        {
            content.GameObject.SetActive(false);
            return;
        }
        content.GameObject.SetActive(true);
        content.SetView(skill.skill_id, skill.icon_id, skill.name, skill.description, skill.sp, category, number);
    }

    internal static DetailSkillView Build(Transform parent, Vector2 position, Vector2 size)
    {
        var scroll = PopupListLayoutOf(parent, size, position, out var content);
        var view = scroll.GameObject.AddComponent<DetailSkillView>();
        view.scroll = scroll;
        float width = size.X - 16;
        // Rows join the column in creation order, which is the order on screen. ShownContents
        // repeats that order by hand, so the two must be changed together.
        view.activeContent = SkillContentUI.Build(content, "ActiveSkill", width);
        view.zarneBurstContent = SkillContentUI.Build(content, "ZarneBurst", width);
        view.passiveContent1 = SkillContentUI.Build(content, "PassiveSkill1", width);
        view.passiveContent2 = SkillContentUI.Build(content, "PassiveSkill2", width);
        view.passiveContent3 = SkillContentUI.Build(content, "PassiveSkill3", width);
        view.followContent = SkillContentUI.Build(content, "FollowSkill", width);
        view.friendContent = SkillContentUI.Build(content, "FriendSkill", width);
        view.zarneBurstContent.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Takes the shared popup list and adapts it: the rows' parent goes out through content, and
    /// the scroll is returned to carry the view component. The list must bring its own
    /// VerticalLayoutGroup, since the column is used without a null check.
    /// </summary>
    private static ScrollRect PopupListLayoutOf(Transform parent, Vector2 size, Vector2 position, out Transform content)
    {
        var scroll = Zarne.UI.Popups.PopupListLayout.List(parent, size, position, out var rect, out _);
        scroll.GameObject.Name = "DetailSkill";
        var column = rect.GameObject.GetComponent<Zarne.Engine.UI.Layout.VerticalLayoutGroup>()!;
        column.Spacing = 6;
        column.Padding = new Zarne.Engine.UI.Layout.RectOffset(0, 0, 6, 6);
        content = rect.Transform;
        return scroll;
    }
}
