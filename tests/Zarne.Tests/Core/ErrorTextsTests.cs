/*
 * Checks the title and message that ErrorHandler gives for each error code, and how it splits the
 * end-of-service message into user id and password. Codes with no message of their own, including
 * numbers outside the enum, fall back to a general text that contains the number.
 */
namespace Zarne.Tests.Core;

public class ErrorTextsTests
{
    public static TheoryData<int, string, string> Codes => new()
    {
        { 5000, "エラー", "error_diskspace_shortage" },
        { 8000, "エラー", "error_connection_timeout" },
        { 8001, "エラー", "error_connection_not_reachable" },
        { 8002, "word:btn_confirm", "error_force_update" },
        { 8003, "メンテナンス", "error_maintenance" },
        { 8004, "word:btn_confirm", "error_master_update" },
        { 8005, "word:btn_confirm", "error_another_login" },
        { 8006, "word:btn_confirm", "error_account_ban" },
        { 1000, "エラー", "code" },
        { 6000, "エラー", "code" },
        { 9001, "エラー", "code" },
        { 10000, "エラー", "code" },
        { 7, "エラー", "code" }, // a value outside the table
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Title_and_message_of_each_code(int code, string title, string message)
    {
        // A title with the "word:" prefix is a key to look up, and title[5..] drops those five
        // characters. Other titles are literal texts.
        var expectedTitle = title.StartsWith("word:") ? WordManager.GetWord(title[5..]) : title;
        // The marker "code" stands for the general message, formatted with the number.
        var expectedMessage = message == "code"
            ? WordManager.GetWordFormat("error_show_error_code", code.ToString())
            : WordManager.GetWord(message);
        Assert.Equal(expectedTitle, ErrorHandler.GetErrorCodeTitle((ErrorCode)code));
        Assert.Equal(expectedMessage, ErrorHandler.GetErrorCodeMessage((ErrorCode)code));
    }

    [Fact]
    public void Message_names_the_number_not_the_name() =>
        Assert.Contains("1000", ErrorHandler.GetErrorCodeMessage(ErrorCode.MasterLoadFailed));

    /// <summary>
    /// The split is at the first colon, so "u123:pa:ss" gives "u123" and "pa:ss". With no colon, or
    /// with nothing before it, both halves are empty, and null is accepted too.
    /// </summary>
    [Theory]
    [InlineData("u123:pa:ss", "u123", "pa:ss")]
    [InlineData(":pass", "", "")]
    [InlineData("nocolon", "", "")]
    [InlineData("", "", "")]
    [InlineData(null, "", "")]
    public void End_of_service_message_split(string? message, string userId, string password) =>
        Assert.Equal((userId, password), ErrorHandler.SplitCloseMessage(message));
}
