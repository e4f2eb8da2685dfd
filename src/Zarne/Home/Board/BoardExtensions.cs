/*
 * Turns a square's type number and value into the words shown for it. GetName and
 * GetConfirmMessage sort the number the same way: IsStat first, then IsSpecial, and what remains
 * goes through a switch that throws on an unknown type. Stat and weapon squares fill shared
 * templates from Bases, while the remaining kinds have words of their own. BoardPage asks for the
 * confirmation text before a release.
 */
using Zarne.Player.Models;

namespace Zarne.Home.Board;

/// <summary>The names, descriptions and confirmation questions of squares, all from the word table.</summary>
public static class BoardExtensions
{
    /// <summary>
    /// Read from the word table on first use and kept afterwards, so the table must be loaded
    /// before the first name or question is built.
    /// </summary>
    private static readonly Lazy<(string Status, string Weapon, string StatusConfirm, string WeaponConfirm)> Bases = new(() => (
        WordManager.GetWord("board_square_type_status"), WordManager.GetWord("board_square_type_weapon"),
        WordManager.GetWord("board_confirm_msg_status"), WordManager.GetWord("board_confirm_msg_weapon")));

    /// <summary>
    /// Numbers without an arm, 26 among them, get the initial SP word, so check IsStat before
    /// calling.
    /// </summary>
    public static string StatWord(int type) => type switch
    {
        1 => ConstantWords.HP,
        2 => ConstantWords.SP,
        3 => ConstantWords.Attack,
        4 => ConstantWords.Defense,
        5 => ConstantWords.Speed,
        7 => ConstantWords.Search,
        _ => ConstantWords.InitialSP,
    };

    /// <summary>
    /// A number added here also needs an arm in StatWord, or it is shown as initial SP.
    /// </summary>
    private static bool IsStat(int type) => type is 1 or 2 or 3 or 4 or 5 or 7 or 26;

    public static string GetName(BoardSquareType type, int value)
    {
        int t = (int)type;
        // Type 3 with value 50 puts the attack word and 50 into the status template.
        if (IsStat(t)) return string.Format(Bases.Value.Status, StatWord(t), value);
        if (IsSpecial(type)) return string.Format(Bases.Value.Weapon, WeaponNameFromBoardSquareType(type));
        return t switch
        {
            21 => WordManager.GetWord("board_square_type_get_item"),
            22 => WordManager.GetWord("board_square_type_zb"),
            24 => WordManager.GetWord("board_square_type_mission"),
            25 => WordManager.GetWordFormat("board_square_type_unique_skill", value),
            _ => throw UnknownContentValueException.OfKind(type),
        };
    }

    /// <summary>
    /// Has its own arms instead of the shared templates. Types 16 and 17 share one text, and only
    /// type 25 uses the value.
    /// </summary>
    public static string GetDescription(BoardSquareType type, int value) => (int)type switch
    {
        1 => WordManager.GetWord("board_square_type_desc_hp"),
        2 => WordManager.GetWord("board_square_type_desc_sp"),
        3 => WordManager.GetWord("board_square_type_desc_attack"),
        4 => WordManager.GetWord("board_square_type_desc_defense"),
        5 => WordManager.GetWord("board_square_type_desc_speed"),
        7 => WordManager.GetWord("board_square_type_desc_search"),
        11 => WordManager.GetWord("board_square_type_desc_weapon_1"),
        12 => WordManager.GetWord("board_square_type_desc_weapon_2"),
        13 => WordManager.GetWord("board_square_type_desc_weapon_3"),
        14 => WordManager.GetWord("board_square_type_desc_weapon_4"),
        15 => WordManager.GetWord("board_square_type_desc_weapon_5"),
        16 or 17 => WordManager.GetWord("board_square_type_desc_weapon_6"),
        21 => WordManager.GetWord("board_square_type_desc_get_item"),
        22 => WordManager.GetWord("board_square_type_desc_zb"),
        24 => WordManager.GetWord("board_square_type_desc_mission"),
        25 => WordManager.GetWordFormat("board_square_type_desc_unique_skill", value),
        26 => WordManager.GetWord("board_square_type_desc_initial_sp"),
        _ => throw UnknownContentValueException.OfKind(type),
    };

    /// <summary>The release question; <paramref name="name"/> is the unit's name.</summary>
    public static string GetConfirmMessage(BoardSquareType type, string name, int value)
    {
        int t = (int)type;
        // The stat's whole name, value included, becomes the template's second argument; a weapon
        // question gets the bare weapon name.
        if (IsStat(t)) return string.Format(Bases.Value.StatusConfirm, name, GetName(type, value));
        if (IsSpecial(type)) return string.Format(Bases.Value.WeaponConfirm, name, WeaponNameFromBoardSquareType(type));
        return t switch
        {
            21 => WordManager.GetWordFormat("board_confirm_msg_get_item", name),
            22 => WordManager.GetWord("board_confirm_msg_zb"),
            24 => WordManager.GetWordFormat("board_confirm_msg_mission", name),
            25 => WordManager.GetWordFormat("board_confirm_msg_unique_skill", name, value),
            _ => throw UnknownContentValueException.OfKind(type),
        };
    }

    /// <summary>
    /// Taking off 10 maps 11 to 17 onto WeaponType values 1 to 7, so square 13 gives weapon type 3;
    /// a number outside that range throws.
    /// </summary>
    public static string WeaponNameFromBoardSquareType(BoardSquareType type) =>
        (int)type is >= 11 and <= 17 ? ((WeaponType)((int)type - 10)).GetString() : throw UnknownContentValueException.OfKind(type);

    /// <summary>True for the weapon squares.</summary>
    public static bool IsSpecial(BoardSquareType type) => (int)type is >= 11 and <= 17;
}
