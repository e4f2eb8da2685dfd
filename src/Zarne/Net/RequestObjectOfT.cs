using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;

namespace Zarne.Net;

/// <summary>
/// One call to the game server, queued when it is made. Subscribing (or <see cref="Prefetch"/>) lets it
/// run when the queue reaches it; subscribers receive the object itself once the answer has passed
/// status routing, and later subscribers get that outcome replayed without a second request.
/// </summary>
public sealed partial class RequestObject<T> : IRequestObject, IObservable<RequestObject<T>>
{
    private readonly string url;
    private readonly byte[] body;
    private readonly Exception? bodyFailure;
    private readonly Func<byte[], T> funcDeserialize;
    private readonly int timeoutSec;
    private readonly int retryCount;
    private readonly IObservable<RequestObject<T>> stream;
    private bool started;
    private int runGeneration;
    private bool hasResponse;
    private bool sentAgain;
    private Exception? error;
    private bool isResponseEmpty;
    private ResStatusCode responseStatusCode;

    public RequestObject(string url, byte[] body, Func<byte[], T> funcDeserialize, int timeoutSec, int retryCount)
        : this(url, body, null, funcDeserialize, timeoutSec, retryCount)
    {
    }

    /// <summary>
    /// A call whose body could not be made for want of a setting: it takes its turn in the queue and then fails
    /// with <paramref name="failure"/>, which the stream shows in its dialog instead of throwing at the caller.
    /// </summary>
    internal static RequestObject<T> WithoutBody(string url, Exception failure, Func<byte[], T> funcDeserialize, int timeoutSec, int retryCount) =>
        new(url, [], failure ?? throw new ArgumentNullException(nameof(failure)), funcDeserialize, timeoutSec, retryCount);

    private RequestObject(string url, byte[] body, Exception? bodyFailure, Func<byte[], T> funcDeserialize, int timeoutSec, int retryCount)
    {
        this.bodyFailure = bodyFailure;
        isResponseEmpty = true;
        this.url = url;
        this.body = body;
        this.funcDeserialize = funcDeserialize;
        this.timeoutSec = timeoutSec;
        this.retryCount = retryCount;
        API.Enqueue(this);
        stream = CreateStream().Publish().RefCount();
    }

    public string Url => url;
    public T Response { get; private set; } = default!;
    public bool IsResponseEmpty => isResponseEmpty;
    public ResStatusCode ResponseStatusCode => responseStatusCode;
    public bool IsCanceled { get; private set; }

    /// <summary>Runs the call even when nobody reads its result.</summary>
    public RequestObject<T> Prefetch()
    {
        stream.Subscribe(_ => { }, e => Log.Exception(e));
        return this;
    }

    public IDisposable Subscribe(IObserver<RequestObject<T>> observer)
    {
        if (!hasResponse) return stream.Subscribe(observer);
        if (error is not null)
        {
            observer.OnError(error);
        }
        else
        {
            observer.OnNext(this);
            observer.OnCompleted();
        }
        return Disposable.Empty;
    }

    /// <summary>Called by the queue only.</summary>
    public void Run()
    {
        if (API.IsRunning) throw new InvalidOperationException("Already running!");
        if (started) throw new InvalidOperationException("Already started");
        started = true;
        runGeneration = API.QueueGeneration;
        API.SetRunning(true);
    }
}
