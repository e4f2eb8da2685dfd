namespace Zarne.Tests.Core;

/// <summary>The shipped word table holds every key the core looks up.</summary>
public class ShippedWordsTests
{
    public static TheoryData<string> CoreKeys => new()
    {
        "btn_to_title", "title_retry", "btn_confirm", "error_show_error_code", "error_diskspace_shortage",
        "error_connection_timeout", "error_connection_not_reachable", "error_force_update", "error_maintenance",
        "error_master_update", "error_another_login", "error_account_ban", "msg_contains_ng_word", "msg_no_input",
        "btn_yes", "btn_no", "btn_ok", "btn_cancel", "btn_open", "btn_opened", "btn_sell", "btn_to_shop",
        "btn_to_sell_weapon", "btn_lock", "btn_unlock", "btn_all_remove", "unit_status_evolve", "unit_status_lvup",
        "hp", "sp", "attack", "defense", "speed", "search", "initial_sp",
    };

    [Theory]
    [MemberData(nameof(CoreKeys))]
    public void Key_has_a_text(string key) => Assert.False(string.IsNullOrEmpty(WordManager.GetWord(key)));

    [Fact]
    public void Error_code_word_takes_the_code() =>
        Assert.Contains("1000", WordManager.GetWordFormat("error_show_error_code", "1000"));

    [Fact]
    public void Shared_words_load_together()
    {
        Assert.Equal("確認", ConstantWords.Confirm);
        Assert.Equal(WordManager.GetWord("hp"), ConstantWords.HP);
        Assert.Equal("決定", Constants.BUTTON_DECIDE);
        Assert.Equal(WordManager.GetWord("btn_yes"), Constants.BUTTON_YES);
    }

    [Fact]
    public void Shipped_NG_list_has_no_empty_entry() => Assert.DoesNotContain("", NGWord.Data);
}
