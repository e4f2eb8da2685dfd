namespace Zarne.Net;

/// <summary>
/// The one boundary to the game server: an endpoint method per server action (the API.*.cs files),
/// the one-at-a-time request queue, and the token and master-data version each answer hands on.
/// The engine's loop calls <see cref="Tick"/> once per frame.
/// </summary>
public static partial class API
{
    private static readonly Zarne.Engine.Core.Ambient<Queue<IRequestObject>> QueueSlot = new(() => new Queue<IRequestObject>());
    private static Queue<IRequestObject> queue => QueueSlot.Value;
    private static readonly Zarne.Engine.Core.Ambient<NetServices?> ServicesSlot = new();
    private static NetServices? services { get => ServicesSlot.Value; set => ServicesSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<bool> SharedRunningSlot = new();
    private static bool sharedRunning { get => SharedRunningSlot.Value; set => SharedRunningSlot.Value = value; }

    /// <summary>The date form the server writes and reads, whatever the device's culture.</summary>
    public const string ServerDateTimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The last non-empty request token received; sent with the next request.</summary>
    private static readonly Zarne.Engine.Core.Ambient<string?> LatestResponseTokenSlot = new();
    public static string? LatestResponseToken { get => LatestResponseTokenSlot.Value; set => LatestResponseTokenSlot.Value = value; }

    /// <summary>The last master-data version received; sent with every request.</summary>
    private static readonly Zarne.Engine.Core.Ambient<int> LatestSQLiteVersionSlot = new();
    public static int LatestSQLiteVersion { get => LatestSQLiteVersionSlot.Value; set => LatestSQLiteVersionSlot.Value = value; }

    public static NetServices Services =>
        services ?? throw new InvalidOperationException("The network layer is not configured; call API.Configure first");

    public static bool IsRunning => sharedRunning;

    /// <summary>Calls made and not yet started or dropped.</summary>
    public static int QueuedCount => queue.Count;

    /// <summary>Grows with every clear, so the end of a call from before a clear is told apart.</summary>
    private static readonly Zarne.Engine.Core.Ambient<int> QueueGenerationSlot = new();
    internal static int QueueGeneration { get => QueueGenerationSlot.Value; private set => QueueGenerationSlot.Value = value; }

    /// <summary>Installs the services and starts from an empty queue, no token and version 0.</summary>
    public static void Configure(NetServices netServices)
    {
        services = netServices ?? throw new ArgumentNullException(nameof(netServices));
        queue.Clear();
        sharedRunning = false;
        LatestResponseToken = null;
        LatestSQLiteVersion = 0;
        QueueGeneration++;
    }

    /// <summary>Takes the services away again: the queue empties and calls fail until the next <see cref="Configure"/>.</summary>
    public static void Unconfigure(NetServices netServices)
    {
        if (!ReferenceEquals(services, netServices)) return;
        ClearRequestQueue();
        services = null;
        sharedRunning = false;
        LatestResponseToken = null;
        QueueGeneration++;
    }

    public static void Enqueue(IRequestObject request) => queue.Enqueue(request);

    public static void SetRunning(bool yes) => sharedRunning = yes;

    /// <summary>On the return to the title: drops every queued call and the token; the version stays.</summary>
    public static void ClearRequestQueue()
    {
        queue.Clear();
        sharedRunning = false;
        LatestResponseToken = "";
        QueueGeneration++;
    }

    /// <summary>One frame: the queue's turn, then the network layer's per-frame steps.</summary>
    public static void Tick()
    {
        Turn();
        Services.Loop.Step();
    }

    /// <summary>Starts at most one call, and only when none runs; cancelled calls at the head are dropped.</summary>
    private static void Turn()
    {
        if (sharedRunning) return;
        while (queue.Count > 0)
        {
            var request = queue.Dequeue();
            if (request.IsCanceled) continue;
            request.Run();
            return;
        }
    }
}
