using System.Globalization;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Platform;

namespace Zarne.Net;

public sealed partial class RequestObject<T>
{
    private IObservable<RequestObject<T>> CreateStream() =>
        Attempt()
            .Do(pair =>
            {
                Response = pair.Response;
                hasResponse = true;
            })
            .Select(_ => this)
            .Finally(OnStreamEnd);

    /// <summary>Wait, send, decode, take over, route; with retries on, failures become their dialogs.</summary>
    private IObservable<(T Response, ResponseHeader Header)> Attempt()
    {
        var decoded = WaitForStart()
            .SelectMany(_ => bodyFailure is null
                ? HTTPRequestUtil.Post(url, HTTPRequestUtil.CreateCommonHeaders(API.LatestResponseToken, API.LatestSQLiteVersion),
                    body, timeoutSec, retryCount)
                : Observable.Throw<IHttpTransfer>(bodyFailure))
            .Select(Parse);
        if (retryCount > 0)
        {
            decoded = decoded
                .Catch<(T, ResponseHeader), ResponseHeaderParseException>(_ => SendAgainOnce(ErrorCode.ResponseHeaderParseFailed))
                .Catch<(T, ResponseHeader), ResponseBodyParseException>(_ => SendAgainOnce(ErrorCode.ResponseBodyParseFailed));
        }

        // A call from before a return to the title is dropped when its answer arrives late: it must not
        // overwrite the cleared token, the version or the clock, nor reach a screen that is gone.
        var routed = decoded
            .Where(_ => !IsStale)
            .Do(pair => TakeOver(pair.Item2))
            .SelectMany(pair => ResStatusHandler.CheckResStatus(pair, pair.Item2.ResStatus, pair.Item2.ErrorMsg));
        if (retryCount <= 0) return routed;

        return routed.Catch<(T, ResponseHeader), Exception>(e =>
        {
            if (IsStale) return Observable.Empty<(T, ResponseHeader)>();
            switch (e)
            {
                case TimeoutException:
                    return ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionTimeout, Observable.Defer(Attempt));
                case CanNotReachableException:
                    return ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionNotReachable, Observable.Defer(Attempt));
                // A full disk (the identifier's preferences, an answer written out) is the shortage dialog's, not an unknown failure's.
                case DiskspaceShortageException:
                case var full when DiskFull.Is(full):
                    error = e;
                    Log.Exception(e);
                    return ErrorHandler.WaitInputStreamToTitle<(T, ResponseHeader)>(ErrorCode.DiskSpaceShortage);
                case KeystoreSettingMissingException missing:
                    error = e;
                    Log.Exception(e);
                    return ErrorHandler.WaitInputStream<(T, ResponseHeader)>(WordManager.GetWord("title_error"),
                        WordManager.GetWordFormat("error_keystore_missing", missing.SettingKey,
                            ((int)ErrorCode.UnknownServerError).ToString(CultureInfo.InvariantCulture)),
                        WordManager.GetWord("btn_to_title"), () => ErrorHandler.ReturnToTitle());
                default:
                    error = e;
                    Log.Exception(e);
                    return ErrorHandler.WaitInputStreamToTitle<(T, ResponseHeader)>(ErrorCode.UnknownServerError);
            }
        });
    }

    /// <summary>
    /// An answer that cannot be read may belong to a call the server has already applied: it is sent once
    /// more with the same request token (nothing of the broken answer was taken over), so the server gives
    /// its first answer again instead of applying twice; only a second broken answer offers the title.
    /// </summary>
    private IObservable<(T Response, ResponseHeader Header)> SendAgainOnce(ErrorCode code)
    {
        if (sentAgain || IsStale) return ErrorHandler.WaitInputStreamToTitle<(T, ResponseHeader)>(code);
        sentAgain = true;
        Log.Warning($"The answer of {url} could not be read ({(int)code}); the call is sent again with the same token");
        return Observable.Defer(Attempt);
    }

    private bool IsStale => started && runGeneration != API.QueueGeneration;

    /// <summary>Emits once the queue has started the call, looking once per frame.</summary>
    private IObservable<Unit> WaitForStart() => Observable.Create<Unit>(observer =>
    {
        if (started)
        {
            observer.OnNext(Unit.Default);
            observer.OnCompleted();
            return Disposable.Empty;
        }
        return API.Services.Loop.Start(() =>
        {
            if (!started) return true;
            observer.OnNext(Unit.Default);
            observer.OnCompleted();
            return false;
        });
    });

    /// <summary>The body first, then the headers: an answer with both broken reports the body.</summary>
    private (T Response, ResponseHeader Header) Parse(IHttpTransfer transfer)
    {
        T response;
        try
        {
            var raw = transfer.DownloadedData;
            var plain = Environment.UseAPIEncrypt ? API.Decrypt(raw) : raw;
            response = funcDeserialize(plain);
            isResponseEmpty = raw.Length == 0;
        }
        catch (Exception e)
        {
            throw new ResponseBodyParseException(e);
        }

        ResponseHeader header;
        try
        {
            header = ResponseHeader.Read(transfer.ResponseHeaders);
        }
        catch (Exception e)
        {
            throw new ResponseHeaderParseException(e);
        }
        responseStatusCode = header.ResStatus;
        return (response, header);
    }

    /// <summary>Every decoded answer moves the version, the token and the clock, whatever its status.</summary>
    private static void TakeOver(ResponseHeader header)
    {
        if (header.SQLiteVersion is { } version) API.LatestSQLiteVersion = version;
        if (!string.IsNullOrEmpty(header.RequestToken)) API.LatestResponseToken = header.RequestToken;
        API.Services.Require(API.Services.GameClock, nameof(NetServices.GameClock)).SetServerTime(header.Timestamp);
    }

    private void OnStreamEnd()
    {
        if (!started)
        {
            IsCanceled = true;
            return;
        }
        // A call from before the queue was cleared must not free the flag of a call started after it.
        if (runGeneration == API.QueueGeneration) API.SetRunning(false);
    }
}
