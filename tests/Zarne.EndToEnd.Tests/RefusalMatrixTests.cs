using System.Collections;
using System.Reflection;
using Zarne.Net;
using Zarne.StandIn.Faults;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// Every call the client's request classes can send, refused by the stand-in with 203 and with the
/// feature refusals its screen words itself: the refusal reaches the caller with its status (the
/// central error dialog never takes it), the player's state in the stand-in reads back unchanged,
/// and the queue is free for the next call.
/// </summary>
public sealed class RefusalMatrixTests
{
    // The statuses a call's own screen gives words of its own, beside 203 that any call may meet.
    private static readonly Dictionary<string, int[]> OwnRefusals = new(StringComparer.Ordinal)
    {
        [nameof(API.FriendSearch)] = [1000000],
        [nameof(API.FriendListInvite)] = [1000001, 1000002, 1000004, 1000005, 1000006, 1000007, 1000008],
        [nameof(API.FriendListCancelInvite)] = [1000009],
        [nameof(API.FriendListOkInvite)] = [1000003, 1000007, 1000008],
        [nameof(API.ShopBuy)] = [2000000],
        [nameof(API.ExchangeShopItemBuy)] = [2000000],
        [nameof(API.RegistTransfer)] = [3000000, 3000002],
        [nameof(API.RegistRelation)] = [3000001, 3000002],
        [nameof(API.QuestReturn)] = [4000000],
        [nameof(API.BillingRequestChargeAndroid)] = [5000000, 5000001, 5000002],
        [nameof(API.BillingRequestChargeIOS)] = [5000000, 5000001, 5000002],
        [nameof(API.ZoqStart)] = [6000000],
    };

    private static IEnumerable<MethodInfo> Calls() => EndpointCatalogue.Methods();

    public static TheoryData<string, int> Matrix()
    {
        var data = new TheoryData<string, int>();
        foreach (var name in Calls().Select(m => m.Name).Distinct())
        {
            data.Add(name, 203);
            foreach (var status in OwnRefusals.GetValueOrDefault(name, [])) data.Add(name, status);
        }
        return data;
    }

    [Fact]
    public void The_matrix_holds_every_call_the_request_classes_send()
    {
        var names = Calls().Select(m => m.Name).Distinct().ToList();
        Assert.True(names.Count >= 90, $"only {names.Count} calls found");
        Assert.All(OwnRefusals.Keys, k => Assert.Contains(k, names));
        Assert.All(OwnRefusals.Values.SelectMany(v => v), s => Assert.True(ResStatusHandler.IsPassedToCaller((ResStatusCode)s), $"{s} is not the caller's"));
    }

    [Theory]
    [MemberData(nameof(Matrix))]
    public async Task A_refused_call_reaches_its_caller_and_changes_nothing_on_the_server(string name, int status)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt: true);
        var registered = new Recorder<bool>();
        RegistManager.RegisterIfNeeded().Subscribe(registered);
        await e2e.RunUntil(() => registered.Ended, "registration");
        var userId = e2e.Server.Players.Accounts.FindUserId(e2e.Transfers.RequestHeader(0, HTTPRequestUtil.ReqHeaderHUIDKey))!.Value;
        var before = Snapshot(e2e, userId);
        var sent = e2e.Transfers.Requests.Count;

        e2e.Server.Faults.Enqueue(FaultQueue.AnyPath, Fault.Status(status));
        var method = Calls().First(m => m.Name == name);
        var call = EndpointCatalogue.Invoke(method);
        var watched = Watch(call);
        await e2e.RunUntil(() => watched.Ended || e2e.Dialogs.Stack.Count > 0, $"{name} refused with {status}");

        Assert.Empty(e2e.Dialogs.Stack);
        Assert.Null(watched.Error);
        Assert.Equal(1, watched.Count);
        Assert.Equal((ResStatusCode)status, (ResStatusCode)call.GetType().GetProperty("ResponseStatusCode")!.GetValue(call)!);
        Assert.Equal(sent + 1, e2e.Transfers.Requests.Count);
        Assert.Equal(0, e2e.Server.Faults.Count);
        Assert.Equal(before, Snapshot(e2e, userId));
        Assert.False(API.IsRunning);
    }

    private sealed class Watcher : IObserver<object>
    {
        public int Count;
        public bool Ended;
        public Exception? Error;
        public void OnNext(object value) => Count++;
        public void OnCompleted() => Ended = true;
        public void OnError(Exception error) { Error = error; Ended = true; }
    }

    private static Watcher Watch(IRequestObject call)
    {
        var watcher = new Watcher();
        // RequestObject<T> is an IObservable<RequestObject<T>>; subscribe through the generic interface.
        var observable = call.GetType().GetInterfaces().Single(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IObservable<>));
        var element = observable.GetGenericArguments()[0];
        var adapter = typeof(Adapter<>).MakeGenericType(element).GetConstructors()[0].Invoke([watcher]);
        observable.GetMethod("Subscribe")!.Invoke(call, [adapter]);
        return watcher;
    }

    private sealed class Adapter<T>(Watcher watcher) : IObserver<T>
    {
        public void OnNext(T value) => watcher.OnNext(value!);
        public void OnCompleted() => watcher.OnCompleted();
        public void OnError(Exception error) => watcher.OnError(error);
    }

    private static string Snapshot(Pipeline e2e, int userId)
    {
        var state = e2e.Server.Players.Load(userId)!;
        return string.Join("\n", state.GetType().GetProperties().OrderBy(p => p.Name,
            StringComparer.Ordinal).Select(p => p.Name + "=" + Text(p.GetValue(state))));
    }

    private static string Text(object? value) => value switch
    {
        null => "null",
        string s => s,
        IEnumerable items => "[" + string.Join(",", items.Cast<object?>().Select(Text)) + "]",
        _ => value.ToString() ?? "",
    };
}
