/*
 * Moves an account between two simulated devices against one running server. The first device
 * registers and sets a transfer password; the second registers a player of its own, is refused
 * with a wrong password and then takes the account over. SignIn registers if needed and loads the
 * player row through Answer, which drives the pipeline until the call has ended. The order
 * matters, because after each StartClient the same static API calls speak for the device just
 * started.
 */
using Zarne.Net;
using Zoq.Common;

namespace Zarne.EndToEnd.Tests;

public sealed class AccountTransferTests
{
    private const string Second = "second-device";

    private static async Task<T> Answer<T>(Pipeline e2e, RequestObject<T> call, string what) where T : Google.Protobuf.IMessage<T>
    {
        // The wait also ends on a dialog, so an error shown in place of an answer fails at the
        // empty-stack check instead of using up the wait.
        var seen = Pipeline.Watch(call);
        await e2e.RunUntil(() => seen.Ended || e2e.Dialogs.Stack.Count > 0, what);
        Assert.Empty(e2e.Dialogs.Stack);
        Assert.Null(seen.Error);
        return Assert.Single(seen.Items).Response;
    }

    private static async Task<TUser> SignIn(Pipeline e2e, string what)
    {
        var registered = new Recorder<bool>();
        RegistManager.RegisterIfNeeded().Subscribe(registered);
        await e2e.RunUntil(() => registered.Ended, what);
        Assert.Equal([true], registered.Items);
        return (await Answer(e2e, API.LoadSplit(1), what + ": the player row")).TUser;
    }

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task A_second_device_takes_the_account_over_with_the_id_and_password_the_first_one_set(bool encrypt)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt);
        var owner = await SignIn(e2e, "the first device");
        Assert.Matches("^[A-Z2-9]{10}$", owner.AcountRelationId);
        await Answer(e2e, API.UserSetTransferPassword("Agent007"), "setting the transfer password");

        e2e.StartClient(Second);
        var stray = await SignIn(e2e, "the second device's own start");
        Assert.NotEqual(owner.UserId, stray.UserId);

        // A wrong password reaches the screen as the feature status; nothing moves.
        var refused = Pipeline.Watch(API.RegistTransfer(owner.AcountRelationId, "Agent008"));
        await e2e.RunUntil(() => refused.Ended, "the refused transfer");
        Assert.Empty(e2e.Dialogs.Stack);
        Assert.Equal(ResStatusCode.AccountTransferFailed, Assert.Single(refused.Items).ResponseStatusCode);
        Assert.Equal(stray.UserId, (await Answer(e2e, API.LoadSplit(1), "the player after the refusal")).TUser.UserId);

        var taken = Pipeline.Watch(API.RegistTransfer(owner.AcountRelationId, "Agent007"));
        await e2e.RunUntil(() => taken.Ended, "the transfer");
        Assert.Equal(ResStatusCode.Success, Assert.Single(taken.Items).ResponseStatusCode);

        // After the return to the title the second device starts as the account it took over.
        RegistManager.Reset();
        // Taken before the sign-in: an unchanged count afterwards shows that the second device
        // started without sending another registration.
        var before = e2e.Attempts("regist/smartphone");
        var now = await SignIn(e2e, "the second device after the transfer");
        Assert.Equal(before, e2e.Attempts("regist/smartphone"));
        Assert.Equal(owner.UserId, now.UserId);
        Assert.Equal(owner.ViewUserId, now.ViewUserId);
        Assert.Equal(owner.AcountRelationId, now.AcountRelationId);

        // The first device no longer owns it: its next start registers a new player.
        e2e.StartClient();
        var fresh = await SignIn(e2e, "the first device after the transfer");
        // One attempt, although this device also registered at the start of the test: the count
        // covers just the client started last.
        Assert.Equal(1, e2e.Attempts("regist/smartphone"));
        Assert.NotEqual(owner.UserId, fresh.UserId);
    }
}
