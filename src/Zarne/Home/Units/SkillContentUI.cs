/*
 * Fills one row with a skill's icon, kind, name, SP and description. Build lays the row out for a
 * given width and stores its parts; SetView then fills it for a unit's skill and SetWeaponSkill
 * for a weapon's. The parts are nullable: the setters skip one that is missing, and the properties
 * report it as an empty string or a null icon. SetView gets the kind's text from Caption by way of
 * CaptionOrEmpty, which keeps an unknown kind from interrupting the fill.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI.Layout;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>One skill of a unit or weapon: its icon, what kind of skill it is, its name, SP and description.</summary>
public sealed class SkillContentUI : MonoBehaviour
{
    /// <summary>
    /// Build takes 6 off this, so the row itself is 98 high.
    /// </summary>
    public const float Height = 104;
    private static readonly Color TypeColor = new(0.2f, 0.45f, 0.75f, 1f);

    internal SkillImage? skillImage;
    internal Text? txtSkillType, txtSkillName, txtSkillPoint, txtSkillDescription;

    public string SkillType => txtSkillType?.Value ?? string.Empty;
    public string SkillName => txtSkillName?.Value ?? string.Empty;
    public string SkillPoint => txtSkillPoint?.Value ?? string.Empty;
    public string SkillDescription => txtSkillDescription?.Value ?? string.Empty;
    public int? IconId => skillImage?.iconID.Value;

    /// <summary>
    /// The passiveSkillNum value matters for the passive kind alone, where 2 gives "ユニーク2"; other
    /// kinds ignore it.
    /// </summary>
    public void SetView(int skill_id, int icon_id, string name, string description, int sp, SkillCategory category, int passiveSkillNum)
    {
        if (skillImage is not null) skillImage.iconID.Value = icon_id;
        if (txtSkillName is not null) txtSkillName.Value = name;
        if (txtSkillDescription is not null) txtSkillDescription.Value = description;
        if (txtSkillType is not null) txtSkillType.Value = CaptionOrEmpty(category, passiveSkillNum);
        if (txtSkillPoint is not null) txtSkillPoint.Value = sp.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The kind is a fixed word here, so no category is needed and Caption plays no part. SP is not
    /// written.
    /// </summary>
    public void SetWeaponSkill(int icon_id, string name, string description)
    {
        if (skillImage is not null) skillImage.iconID.Value = icon_id;
        if (txtSkillType is not null) txtSkillType.Value = WordManager.GetWord("weapon_skill");
        if (txtSkillName is not null) txtSkillName.Value = name;
        if (txtSkillDescription is not null) txtSkillDescription.Value = description;
    }

    /// <summary>The caption of a skill kind; a kind the screens do not know is a content error.</summary>
    public static string Caption(SkillCategory category, int passiveSkillNum) => category switch
    {
        SkillCategory.ActiveSkill => WordManager.GetWord("active_skill"),
        SkillCategory.ZarneBurst => WordManager.GetWord("zarne_burst"),
        SkillCategory.FollowSkill => "フォロー",
        SkillCategory.PassiveSkill => string.Format(CultureInfo.InvariantCulture, "ユニーク{0}", passiveSkillNum),
        SkillCategory.FriendSkill => "フレンド",
        _ => throw UnknownContentValueException.OfKind(category, "対応していないスキルカテゴリー"),
    };

    /// <summary>The caption, or an empty one with the content error logged: a bad master row must not stop the screen.</summary>
    private static string CaptionOrEmpty(SkillCategory category, int passiveSkillNum)
    {
        // Catches the unknown-kind exception and no other. Since it ends here, SetView still goes
        // on to write the SP after the caption.
        try
        {
            return Caption(category, passiveSkillNum);
        }
        catch (UnknownContentValueException e)
        {
            Log.Error($"{e.Message} ({e.Where})");
            return string.Empty;
        }
    }

    /// <summary>A row of the given width: icon on the left, kind, name and SP on top, the description below.</summary>
    internal static SkillContentUI Build(Transform parent, string name, float width)
    {
        var go = Zarne.UI.Popups.DetailLayout.Panel(parent, name, new Vector2(width, Height - 6), Vector2.Zero).GameObject;
        var layout = go.AddComponent<LayoutElement>();
        // Repeats the panel's own size, so a layout group that goes by preferred sizes keeps the
        // row as built; change the two together.
        layout.PreferredHeight = Height - 6;
        layout.PreferredWidth = width;
        var ui = go.AddComponent<SkillContentUI>();
        // Positions count from the row's centre, so the left edge is minus half the width: a width
        // of 500 gives -250.
        float left = -width / 2;
        var icon = new GameObject("SkillImage", go.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(72, 72);
        icon.RectTransform.AnchoredPosition = new Vector2(left + 46, 0);
        ui.skillImage = IconLayout.RawPicture<SkillImage>(icon.Transform, "Image");
        // The text starts 92 from the left edge, past the icon, which ends at 46 + 36 = 82, and
        // stops 10 short of the right edge. For a width of 500 that is -158 to 240.
        float textLeft = left + 92, textWidth = width - 102;
        ui.txtSkillType = IconLayout.Label(go.Transform, "Type", 18, new Vector2(150, 26), new Vector2(textLeft + 75, 32), TextAnchor.MiddleLeft);
        ui.txtSkillType.Color = TypeColor;
        // The name takes what the kind's 150 and the SP's share leave: at a width of 500 it is 398
        // - 240 = 158 wide, from -8 to 150, and the SP label begins at 160. The row must be wider
        // than 342, or nothing is left for the name.
        ui.txtSkillName = Zarne.UI.Popups.DetailLayout.Value(go.Transform, "Name", new Vector2(textLeft + 150 + (textWidth - 240) / 2, 32), textWidth - 240, 20,
            TextAnchor.MiddleLeft);
        var spLabel = Zarne.UI.Popups.DetailLayout.Value(go.Transform, "SpLabel", new Vector2(left + width - 70, 32), 40, 18, TextAnchor.MiddleRight);
        spLabel.Value = WordManager.GetWord("sp");
        ui.txtSkillPoint = Zarne.UI.Popups.DetailLayout.Value(go.Transform, "Sp", new Vector2(left + width - 26, 32), 44, 20, TextAnchor.MiddleRight);
        ui.txtSkillDescription = Zarne.UI.Popups.DetailLayout.Value(go.Transform, "Description", new Vector2(textLeft + textWidth / 2, -12), textWidth, 17,
            TextAnchor.UpperLeft);
        // Set after the call above, which takes a width but no height. At 56 high and centred on
        // -12 the text spans 16 down to -40, just below the kind label, which ends at 19.
        ui.txtSkillDescription.RectTransform.SizeDelta = new Vector2(textWidth, 56);
        return ui;
    }
}
