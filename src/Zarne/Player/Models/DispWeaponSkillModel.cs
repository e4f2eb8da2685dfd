namespace Zarne.Player.Models;

/// <summary>The display line of a weapon skill or status.</summary>
public sealed class DispWeaponSkillModel
{
    public DispWeaponSkillModel(int iconId, string name, string description, int rarity)
    {
        this.iconId = iconId;
        this.name = name;
        this.description = description;
        this.rarity = rarity;
    }

    /// <summary>The description is a format with the status's three values as {0}, {1} and {2}.</summary>
    public DispWeaponSkillModel(int iconId, string name, string description, int rarity, UserWeaponStatusModel status)
        : this(iconId, name, string.Format(description, status.status_value_1, status.status_value_2, status.status_value_3), rarity)
    {
    }

    public int iconId { get; }
    public string name { get; }
    public string description { get; }
    public int rarity { get; }
}
