/*
 * Checks the texts and type conversions of board squares and release conditions. Expected
 * sentences are put together from WordManager's own words, so rewording the table does not break
 * the tests, while choosing another key or argument does.
 */
using Zarne.Home.Board;
using Zarne.Player.Models;

namespace Zarne.Tests.Home.Board;

public sealed class BoardWordsTests
{
    [Fact]
    public void A_stat_name_carries_the_stat_word_and_the_value()
    {
        Assert.Equal(string.Format(WordManager.GetWord("board_square_type_status"), WordManager.GetWord("attack"), 40),
            BoardExtensions.GetName(BoardSquareType.Attack, 40));
        // The value is no part of the expected sentence here, unlike the 40 above.
        Assert.Equal(string.Format(WordManager.GetWord("board_square_type_weapon"), WordManager.GetWord("weapon_type_7")),
            BoardExtensions.GetName(BoardSquareType.ReleaseWeaponArmor, 0));
    }

    [Fact]
    public void Spears_and_armour_share_one_description_and_the_burst_question_names_nobody()
    {
        Assert.Equal(BoardExtensions.GetDescription(BoardSquareType.ReleaseWeaponSpear, 0), BoardExtensions.GetDescription(BoardSquareType.ReleaseWeaponArmor,
            0));
        // The name and the 3 are passed in, yet the plain word comes back unformatted.
        Assert.Equal(WordManager.GetWord("board_confirm_msg_zb"), BoardExtensions.GetConfirmMessage(BoardSquareType.ZarneBurst, "レイ", 3));
    }

    [Fact]
    public void An_unknown_condition_has_no_sentence_and_an_unknown_square_type_is_an_error()
    {
        Assert.Equal(string.Empty, BoardUtility.ConditionSentence(9, 1, 1, null));
        // Value holds the rejected input as a boxed enum, so the expected side must be cast to the
        // enum too; a boxed int 6 would not be equal.
        Assert.Equal((object?)(BoardSquareType)6, Assert.Throws<UnknownContentValueException>(() => BoardUtility.ConvertToGroup((BoardSquareType)6)).Value);
        Assert.Equal((object?)BoardSquareType.GetItem,
            Assert.Throws<UnknownContentValueException>(() => BoardUtility.ConvertType(BoardSquareType.GetItem)).Value);
    }
}
