/*
 * Checks how ItemPurchaseAgeModel handles a year-month text: which inputs count as errors against
 * a given clock, how an accepted text becomes the Birthday integer, and how the confirmation
 * message prints the date. IsError takes the clock as an argument, so no shared clock has to be
 * set. ReadInput gives the date that is then put into the model.
 */
using Zarne.Home.Purchase;

namespace Zarne.Tests.Home.Purchase;

public sealed class ItemPurchaseAgeModelTests
{
    private static readonly DateTime June2020 = new(2020, 6, 15, 12, 0, 0);

    /// <summary>
    /// The flag is the expected IsError result. The clock's own month still passes: 202006 is
    /// accepted and 202007 is not.
    /// </summary>
    public static readonly TheoryData<string?, bool> Inputs = new()
    {
        { "190001", false },
        { "189912", true },
        { "202006", false },
        { "201912", false },
        { "202007", true },
        { "202101", true },
        { "2020", true },
        { "2020061", true },
        { "2020ab", true },
        { "202013", true },
        { "202000", true },
        { "", true },
        { null, true },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void A_month_from_January_1900_up_to_the_game_clock_s_month_is_valid(string? input, bool isError) =>
        Assert.Equal(isError, ItemPurchaseAgeModel.IsError(input, June2020));

    [Theory]
    [InlineData("199004", 199004)]
    [InlineData("190001", 190001)]
    [InlineData("201912", 201912)]
    public void The_server_takes_the_month_as_year_times_100_plus_month(string input, int birthday)
    {
        var model = new ItemPurchaseAgeModel { InputDateTime = ItemPurchaseAgeModel.ReadInput(input)!.Value };

        Assert.Equal(birthday, model.Birthday);
        Assert.Equal(1, model.InputDateTime.Day);
    }

    [Fact]
    public void The_confirmation_names_year_and_month_as_plain_numbers()
    {
        // April has one digit, so a zero-padded month would fail the last assertion.
        var model = new ItemPurchaseAgeModel { InputDateTime = new DateTime(1990, 4, 1) };

        Assert.Equal(WordManager.GetWordFormat("purchase_age_confirm_msg", 1990, 4), model.ConfirmMessage);
        Assert.Contains("1990", model.ConfirmMessage);
        Assert.Contains("4月", model.ConfirmMessage);
        Assert.DoesNotContain("04", model.ConfirmMessage);
    }
}
