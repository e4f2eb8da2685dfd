using Zarne.Net;
using Zarne.StandIn.Faults;

namespace Zarne.EndToEnd.Tests;

[Collection(EndToEndCollection.Name)]
public sealed class BrokenAnswerTests
{
    public sealed record Broken(string Name, Fault Fault, ErrorCode Code)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<bool, Broken> Table() => Bodies.Each<Broken>(
    [
        new("a body that is not Base64", Fault.BodyNotBase64(), ErrorCode.ResponseBodyParseFailed),
        new("a body with the wrong padding", Fault.WrongPadding(), ErrorCode.ResponseBodyParseFailed),
        new("no X_RES_STATUS", Fault.MissingHeader("X_RES_STATUS"), ErrorCode.ResponseHeaderParseFailed),
        new("no X_TIMESTAMP", Fault.MissingHeader("X_TIMESTAMP"), ErrorCode.ResponseHeaderParseFailed),
        new("letters in X_SQLITE_VER", Fault.HeaderValue("X_SQLITE_VER", "abc"), ErrorCode.ResponseHeaderParseFailed),
        new("a time stamp beyond 32 bits", Fault.HeaderValue("X_TIMESTAMP", "4294967296"), ErrorCode.ResponseHeaderParseFailed),
    ]);

    [Theory]
    [MemberData(nameof(Table))]
    public async Task An_answer_that_cannot_be_read_ends_in_its_dialog_and_nothing_of_it_is_taken_over(bool encrypt, Broken broken)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt);
        var first = Pipeline.Watch(API.RegistCheck());
        await e2e.RunUntil(() => first.Ended, "a sound answer first");
        var token = API.LatestResponseToken;
        var times = e2e.GameClock.ServerTimes.Count;

        e2e.Server.Faults.Enqueue("regist/check", broken.Fault);
        var seen = Pipeline.Watch(API.RegistCheck());
        await e2e.RunUntil(() => e2e.Dialogs.Stack.Count > 0, broken.Name);

        var dialog = Assert.Single(e2e.Dialogs.Stack);
        Assert.Equal(ErrorDialogText.For(broken.Code), dialog.Message);
        Assert.Equal([WordManager.GetWord("btn_to_title")], dialog.Buttons);
        Assert.True(seen.Silent);
        Assert.Equal(1, e2e.Attempts("regist/check") - 1);
        Assert.Equal(token, API.LatestResponseToken);
        Assert.Equal(times, e2e.GameClock.ServerTimes.Count);
        Assert.Equal(Pipeline.MasterVersion, API.LatestSQLiteVersion);
    }
}
