/*
 * Fills the public card with a player's data through one setter per piece, so a screen can update
 * the pieces in any order. The setters write straight into the texts and icons that BuildCard
 * stored in the fields. Names and skills are looked up in the master tables by unit id, and
 * missing data becomes empty text instead of an error.
 */
using System.Globalization;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Profile;

/// <summary>The public card as both profile screens draw it: name, id, rank, comment, friend unit, unit card and emblem.</summary>
public abstract partial class ProfileView : MonoBehaviour
{
    internal GameObject root = null!;
    /// <summary>
    /// These four may be absent: their setters skip a null field, while the texts declared next
    /// must be there before their setters run.
    /// </summary>
    internal Text? txtUserName, txtUserId, txtRankCaption, txtRank;
    internal Text txtFriendUnitName = null!, txtFriendSkillName = null!, txtFriendSkillDescription = null!, txtComment = null!;
    internal Transform friendUnitIconParent = null!;
    internal FriendUnitIcon friendUnitIcon = null!;
    internal UnitCard unitCard = null!;
    internal ProfileEmblemArea emblemArea = null!;

    public Text? TxtUserName => txtUserName;
    public Text? TxtUserId => txtUserId;
    public Text? TxtRank => txtRank;
    public Text TxtFriendUnitName => txtFriendUnitName;
    public Text TxtFriendSkillName => txtFriendSkillName;
    public Text TxtComment => txtComment;
    public UnitCard UnitCard => unitCard;
    public ProfileEmblemArea EmblemArea => emblemArea;
    public bool IsShown => root.ActiveSelf;

    public void SetActive(bool active) => root.SetActive(active);

    public void SetUserName(string? name)
    {
        if (txtUserName is not null) txtUserName.Value = name ?? string.Empty;
    }

    public void SetUserId(int viewUserId)
    {
        if (txtUserId is not null) txtUserId.Value = WordManager.GetWordFormat("profile_uid", viewUserId);
    }

    public void SetRank(int level)
    {
        if (txtRankCaption is not null) txtRankCaption.Value = WordManager.GetWord("rank_text");
        if (txtRank is not null) txtRank.Value = level.ToString(CultureInfo.InvariantCulture);
    }

    public virtual void SetComment(string? comment) => txtComment.Value = comment ?? string.Empty;

    /// <summary>The unit's name, its icon and its friend skill; an id without a master row empties them.</summary>
    public void SetFriendUnit(int unitId, int rarity)
    {
        var unit = Zarne.Master.Unit.Get(unitId);
        txtFriendUnitName.Value = unit is null ? string.Empty : DisplayName(unit);
        // Without a unit row the icon is only hidden; it keeps its earlier picture until a known
        // unit is set.
        friendUnitIcon.GameObject.SetActive(unit is not null);
        if (unit is not null) friendUnitIcon.SetFriendIcon(unitId, rarity);
        // Two lookups: the unit id finds the UnitSkill row, whose friend_skill_id finds the skill.
        // If either row is missing, both skill texts are emptied, even when the unit itself has a
        // name and an icon.
        var skill = Zarne.Master.UnitSkill.Get(unitId) is { } s ? Zarne.Master.Skill.Get(s.friend_skill_id) : null;
        txtFriendSkillName.Value = skill?.name ?? string.Empty;
        txtFriendSkillDescription.Value = skill?.description ?? string.Empty;
    }

    public void SetUnitCard(int unitId) => unitCard.SetUnit(unitId, true);

    /// <summary>
    /// A unit's own name wins; when it is null or empty the name of its character is used, and
    /// without a character row the result is empty.
    /// </summary>
    public static string DisplayName(Zarne.Master.Unit unit) =>
        string.IsNullOrEmpty(unit.name) ? Zarne.Master.Character.Get(unit.character_id)?.name ?? string.Empty : unit.name;
}
