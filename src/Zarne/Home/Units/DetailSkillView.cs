using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Master;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>A unit's skills from master data, one line each, in the order the detail screens list them.</summary>
public class DetailSkillView : MonoBehaviour
{
    internal Text txtSkills = null!;

    /// <summary>The skill names shown, in order; a missing skill row leaves its line out.</summary>
    public IReadOnlyList<string> Lines { get; private set; } = [];

    public void SetView(int unitId, bool isUnlockPassive2, bool isUnlockPassive3, int zbPowerUpCount)
    {
        var row = UnitSkill.Get(unitId);
        if (row is null)
        {
            Lines = [];
            txtSkills.Value = string.Empty;
            return;
        }
        var ids = new List<(string Label, int Id)> { ("skill_passive", row.passive_skill_id) };
        if (isUnlockPassive2) ids.Add(("skill_passive", row.passive_skill_id_2));
        if (isUnlockPassive3) ids.Add(("skill_passive", row.passive_skill_id_3));
        ids.Add(("skill_follow", row.follow_skill_id));
        ids.Add(("skill_active", row.active_skill_id));
        ids.Add(("skill_burst", row.GetZBSkillId(zbPowerUpCount)));
        ids.Add(("skill_friend", row.friend_skill_id));
        Lines = ids.Select(i => (i.Label, Skill.Get(i.Id)))
            .Where(s => s.Item2 is not null)
            .Select(s => WordManager.GetWord(s.Label) + " " + s.Item2!.name)
            .ToList();
        txtSkills.Value = string.Join("\n", Lines);
    }

    internal static DetailSkillView Build(Transform parent, Vector2 position, Vector2 size)
    {
        var go = DetailLayout.Panel(parent, "DetailSkill", size, position).GameObject;
        var view = go.AddComponent<DetailSkillView>();
        view.txtSkills = DetailLayout.Value(go.Transform, "Skills", Vector2.Zero, size.X - 30, 22, TextAnchor.UpperLeft);
        view.txtSkills.RectTransform.SizeDelta = size - new Vector2(30, 30);
        return view;
    }
}
