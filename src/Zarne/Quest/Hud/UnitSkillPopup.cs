/*
 * Builds an opaque box above the status panel and fills it with one skill's icon, name, SP cost
 * and description. Create leaves it hidden; the caller sets the icon and the texts in two separate
 * calls and then switches it on with SetActive. Nothing is cleared on hiding, so the last skill's
 * details stay until they are overwritten.
 */
using System.Globalization;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>The skill's details shown above a status panel while one of its skill buttons is held.</summary>
public sealed class UnitSkillPopup : MonoBehaviour, ISkillInfoPopupView
{
    private Image icon = null!;

    public Text SkillName { get; private set; } = null!;
    public Text SpValue { get; private set; } = null!;
    public Text Description { get; private set; } = null!;
    public Image SkillIcon => icon;

    public static UnitSkillPopup Create(Transform parent)
    {
        // Opaque: the item button and the figures under it must not read through the skill's text.
        var go = HudParts.Box(parent, "SkillPopup", 0, 150, UnitStatusPanel.Width, 150, new Color(0.04f, 0.06f, 0.1f, 1f), raycast: true);
        var view = go.AddComponent<UnitSkillPopup>();
        HudParts.Box(go.Transform, "Edge", 0, 73, UnitStatusPanel.Width, 4, HudParts.SpColor);
        // Positions count from the box's centre: -212 + 40 puts the 60 wide icon 10 to 70 units
        // from the left edge, and the texts start at 80 to clear it.
        view.icon = HudParts.Box(go.Transform, "Icon", -UnitStatusPanel.Width / 2f + 40, 35, 60, 60, new Color(0.2f, 0.24f, 0.3f)).GetComponent<Image>()!;
        view.SkillName = HudParts.Label(go.Transform, "Name", "", 20, Color.White, Zarne.Engine.Text.TextAnchor.UpperLeft);
        view.SkillName.RectTransform.Stretch(80, 110, 80, 10);
        HudParts.Label(go.Transform, "SpLabel", WordManager.GetWord("sp"), 16, HudParts.SpColor,
            Zarne.Engine.Text.TextAnchor.UpperRight).RectTransform.Stretch(300, 110, 50, 12);
        // Right-aligned in the corner, so a longer figure grows left towards the "sp" label, which
        // ends 50 units from the edge.
        view.SpValue = HudParts.Label(go.Transform, "SpValue", "", 20, Color.White, Zarne.Engine.Text.TextAnchor.UpperRight);
        view.SpValue.RectTransform.Stretch(330, 110, 10, 10);
        view.Description = HudParts.Label(go.Transform, "Description", "", 16, new Color(0.9f, 0.92f, 0.96f), Zarne.Engine.Text.TextAnchor.UpperLeft);
        view.Description.RectTransform.Stretch(80, 10, 10, 48);
        go.SetActive(false);
        return view;
    }

    public void SetSkillIcon(int iconId) => HudParts.LoadPicture(icon, QuestAssetPath.GetSkillIconPath(iconId));

    /// <summary>
    /// Does not touch the icon; pair it with SetSkillIcon, or the previous skill's picture stays
    /// beside the new text.
    /// </summary>
    public void SetInfo(Zarne.Master.Skill skill)
    {
        SkillName.Value = skill.name;
        SpValue.Value = skill.sp.ToString(CultureInfo.InvariantCulture);
        Description.Value = skill.description;
    }

    public void SetActive(bool active) => GameObject.SetActive(active);
}
