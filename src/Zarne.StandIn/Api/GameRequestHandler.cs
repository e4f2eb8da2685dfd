/*
 * Takes one game call from the HTTP request to its answer. HandleAsync is the outer guard around
 * HandleFaultedAsync, which picks a fault and plays those that delay, cut or replace the call.
 * AnswerAsync reads the body, checks the install and goes through the replay, whose callback is
 * Answer; that one validates the headers, decodes the body and runs the endpoint. The result
 * travels back the same way, and WriteAsync sends it unless a fault or a full disk ends the call
 * with a bare HTTP status or a cut connection.
 */
using System.Security.Cryptography;
using Google.Protobuf;
using Zarne.StandIn.Faults;
using Zarne.StandIn.Security;
using Zarne.StandIn.State;

namespace Zarne.StandIn.Api;

/// <summary>
/// One game-server call: faults first, then the endpoint, the install token, the master-data
/// version and the body, in that order. Every refusal is an answer with a status the client routes
/// as an error; nothing the client sends can make the server fail.
/// </summary>
public sealed partial class GameRequestHandler(
    StandInOptions options,
    BodyCipher cipher,
    InstallTokenVerifier verifier,
    PlayerStore players,
    FaultQueue faults,
    IReadOnlyDictionary<string, IGameEndpoint> endpoints,
    Zarne.Master.MasterTables master)
{
    /// <summary>
    /// This is 1,048,576 bytes; a body of exactly that size still passes.
    /// </summary>
    private const int MaxBodyBytes = 1 << 20;

    /// <summary>
    /// A body over <see cref="MaxBodyBytes"/> but under this is read to its end and thrown away, so the
    /// refusal reaches the client and its connection stays usable; a larger one closes the connection.
    /// </summary>
    internal const int MaxDrainedBytes = 8 << 20;

    /// <summary>
    /// Gets FindUserId so that it can look up the player behind an install hash.
    /// </summary>
    private readonly AnswerReplay _replay = new(options.Clock, players.Accounts.FindUserId);

    /// <summary>The answers kept for calls sent again, per player; only verified installs are in it.</summary>
    internal AnswerReplay Replay => _replay;

    public async Task HandleAsync(HttpContext http, string path)
    {
        // Answered ahead of the faults, so opening the page uses up no queued fault.
        if (HttpMethods.IsGet(http.Request.Method) && DebugUserPage.Matches(path))
        {
            await DebugUserPage.WriteAsync(http, players);
            return;
        }
        // Two cases pass the catch by: a cancelled request, which has nobody left to answer, and a
        // response already begun, whose status and headers can no longer change.
        try
        {
            await HandleFaultedAsync(http, path);
        }
        catch (Exception e) when (e is not OperationCanceledException && !http.Response.HasStarted)
        {
            // Last line: whatever slipped through still gets an answer the client can route.
            options.Log?.Invoke($"{path} failed: {e.GetType().Name}: {e.Message}");
            // Removes headers a half-built answer may have left; the error is then written without
            // the fault, so it reaches the client unspoilt.
            http.Response.Clear();
            if (StorageFull.Is(e)) http.Response.StatusCode = StatusCodes.Status507InsufficientStorage;
            else await WriteAsync(http, EndpointResult.Fail(ResStatusCode.Error, "The stand-in failed on this call"), null);
        }
    }

    private async Task HandleFaultedAsync(HttpContext http, string path)
    {
        // A queued fault wins over one named in the request header, and the queue is asked first
        // even when the header is present.
        var fault = faults.TakeFor(path) ?? HeaderFault(http.Request);
        if (fault is { Kind: FaultKind.Delay or FaultKind.Hold })
        {
            try
            {
                if (fault.Gate is { } gate) await gate.PassAsync(http.RequestAborted);
                else await Task.Delay(fault.Value, http.RequestAborted);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            // The wait was the whole fault, so from here the call is answered like an ordinary
            // one.
            fault = null;
        }
        // These faults end the call before its body is read, so no endpoint runs. An Http fault
        // with KeepReply passes through and takes effect after the call instead.
        switch (fault?.Kind)
        {
            case FaultKind.Drop:
                Log(http, path, "dropped");
                http.Abort();
                return;
            case FaultKind.Http when !fault.KeepReply:
                Log(http, path, $"HTTP {fault.Value}");
                http.Response.StatusCode = fault.Value;
                return;
        }
        var (result, token) = await AnswerAsync(http, path, fault);
        Log(http, path, fault == null ? $"{(int)result.Status}" : $"{(int)result.Status} (fault {fault.Kind})");
        // By now the call has been worked through, so what it stored stays although the client
        // gets no answer; a repeat with the same request token can be met from the replay.
        if (fault is { Kind: FaultKind.LoseAnswer })
        {
            http.Abort();
            return;
        }
        if (fault is { Kind: FaultKind.Http })
        {
            Log(http, path, $"HTTP {fault.Value} after the call ran");
            http.Response.StatusCode = fault.Value;
            return;
        }
        if (result.OutOfStorage)
        {
            // The disk is full: no status of the wire says so, the HTTP answer does.
            Log(http, path, "HTTP 507, the disk is full");
            http.Response.StatusCode = StatusCodes.Status507InsufficientStorage;
            return;
        }
        await WriteAsync(http, result, fault, token);
    }

    private async Task<(EndpointResult Result, string? ResponseToken)> AnswerAsync(HttpContext http, string path, Fault? fault)
    {
        var request = http.Request;
        byte[] raw;
        try
        {
            raw = await ReadBodyAsync(request, http.RequestAborted);
        }
        catch (Exception e) when (e is BadHttpRequestException or InvalidDataException)
        {
            // A declared 3 MiB body is drained and its connection kept, while a declared 9 MiB one
            // is refused unread, so the connection has to close.
            if (e is BadHttpRequestException || request.ContentLength > MaxDrainedBytes) http.Response.Headers.Connection = "close";
            return (EndpointResult.Fail(ResStatusCode.Error, e.Message), null);
        }
        // Without KeepReply the status stands in for the call and no endpoint runs; with it the
        // endpoint runs first and Answer swaps the status at its end.
        if (fault is { Kind: FaultKind.Status, KeepReply: false })
            return (EndpointResult.Fail((ResStatusCode)fault.Value, fault.Text), null);
        var installHash = Header(request, WireHeaders.InstallHash);
        // An unknown path, a method other than POST or a missing install hash goes around the
        // replay and takes no place in it; Answer makes its own checks and words the refusal.
        if (!endpoints.ContainsKey(path) || !HttpMethods.IsPost(request.Method) || string.IsNullOrEmpty(installHash))
            return (Answer(http, path, fault, raw), null);
        // The token before the replay: a forged install neither reads a kept answer nor takes a place in the cache.
        if (!verifier.Verify(installHash, Header(request, WireHeaders.InstallToken)))
            return (EndpointResult.Fail(ResStatusCode.Error, InstallTokenRefusal), null);
        // The endpoint runs inside the callback, so a replayed answer does not carry out the call
        // twice. The flag spares Answer a second token check.
        var answer = _replay.Answer(installHash, Header(request, WireHeaders.RequestToken), path, raw,
            () => Answer(http, path, fault, raw, tokenVerified: true));
        if (answer.Replayed) options.Log?.Invoke($"{path}: the same request token again, the first answer is sent again");
        return (answer.Result, answer.ResponseToken);
    }

    private const string InstallTokenRefusal = "The install token does not match the install";

    private EndpointResult Answer(HttpContext http, string path, Fault? fault, byte[] raw, bool tokenVerified = false)
    {
        var request = http.Request;
        if (!HttpMethods.IsPost(request.Method))
            return EndpointResult.Fail(ResStatusCode.Error, "Game-server calls are POST requests");
        if (!endpoints.TryGetValue(path, out var endpoint))
            return EndpointResult.Fail(ResStatusCode.Error, $"There is no endpoint \"{path}\"");

        var installHash = Header(request, WireHeaders.InstallHash);
        if (!tokenVerified && !verifier.Verify(installHash, Header(request, WireHeaders.InstallToken)))
            return EndpointResult.Fail(ResStatusCode.Error, InstallTokenRefusal);
        // A missing header fails to parse just as a word does, so the store type is required.
        if (!int.TryParse(Header(request, WireHeaders.StoreType), out var storeType) || storeType is < 0 or > 3)
            return EndpointResult.Fail(ResStatusCode.Error, "X_APP_STORE_TYPE is not a store type");
        // A missing version header leaves 0, which passes the check below as a sent 0 does. If the
        // server were at 12, then 12 and 0 would pass and 11 would get MasterUpdate.
        var version = 0;
        if (Header(request, WireHeaders.SqliteVersion) is { } versionText && !int.TryParse(versionText, out version))
            return EndpointResult.Fail(ResStatusCode.Error, "X_SQLITE_VER is not a number");
        if (endpoint.ChecksMasterVersion && version != 0 && version != options.MasterVersion)
            return EndpointResult.Fail(ResStatusCode.MasterUpdate, "The master data has changed");

        object message;
        try
        {
            // Encrypted bodies are also marked as zero-padded: 16 decrypted bytes ending in two
            // zeros are tried at lengths 14, 15 and 16. Exceptions other than the two caught here
            // go up to HandleAsync.
            message = endpoint.Decode(new RequestBody(options.Encrypt ? cipher.DecryptRequest(raw) : raw, options.Encrypt));
        }
        catch (Exception e) when (e is CryptographicException or InvalidProtocolBufferException)
        {
            return EndpointResult.Fail(ResStatusCode.Error, $"The body of {path} does not decode");
        }

        EndpointResult result;
        try
        {
            var context = new RequestContext(installHash!, storeType, options.Clock.GetUtcNow(), players, options, master,
                CallerAddress.Of(http.Connection.RemoteIpAddress));
            // Using accepts null, so without the fault nothing is filled; with it, the fill is
            // disposed as soon as the endpoint returns or throws.
            using (fault is { Kind: FaultKind.DiskFull } ? players.FillDisk() : null)
                result = endpoint.Handle(message, context);
        }
        catch (Exception e) when (StorageFull.Is(e))
        {
            options.Log?.Invoke($"{path} found the disk full; nothing of it was kept: {e.Message}");
            return EndpointResult.NoSpace("The stand-in's disk is full");
        }
        catch (Exception e)
        {
            options.Log?.Invoke($"{path} failed: {e.GetType().Name}: {e.Message}");
            return EndpointResult.Fail(ResStatusCode.Error, "The stand-in failed on this call");
        }
        // Changes only the answer, after the endpoint has run, and still inside the replay's
        // callback when there is one, so the replay is handed the changed answer.
        if (fault is { Kind: FaultKind.Field } && result.Reply is { } reply)
        {
            try
            {
                var (garbled, changed) = AnswerGarbler.Set(reply, fault.Text, fault.Value);
                options.Log?.Invoke($"{path}: {fault.Text} = {fault.Value} in {changed} places of the answer");
                return result with { Reply = garbled };
            }
            catch (ArgumentException e)
            {
                options.Log?.Invoke($"{path}: the answer is sent as it is: {e.Message}");
            }
        }
        // The endpoint's transaction has ended by now, so a success it stored stays even when the
        // client is told of an error.
        return fault is { Kind: FaultKind.Status } ? result with { Status = (ResStatusCode)fault.Value, ErrorMessage = fault.Text } : result;
    }

    private static async Task<byte[]> ReadBodyAsync(HttpRequest request, CancellationToken cancel)
    {
        // Without a declared length the comparison with null is false, and the body is measured
        // while it is read.
        if (request.ContentLength > MaxDrainedBytes) throw new InvalidDataException("The request body is too large");
        using var buffer = new MemoryStream();
        var chunk = new byte[16384];
        var tooLarge = false;
        int read;
        while ((read = await request.Body.ReadAsync(chunk, cancel)) > 0)
        {
            // Once set, the flag stays set, so a later small chunk that would still fit is not
            // appended behind a gap.
            if (tooLarge || buffer.Length + read > MaxBodyBytes)
            {
                tooLarge = true;
                continue;
            }
            buffer.Write(chunk, 0, read);
        }
        if (tooLarge) throw new InvalidDataException("The request body is too large");
        return buffer.ToArray();
    }

    /// <summary>
    /// The header counts only when the options allow it, and text that does not parse means no
    /// fault.
    /// </summary>
    private Fault? HeaderFault(HttpRequest request) =>
        options.AllowFaultHeader && Fault.TryParse(Header(request, WireHeaders.Fault), out var fault) ? fault : null;

    private static string? Header(HttpRequest request, string name) =>
        request.Headers.TryGetValue(name, out var values) && values.Count > 0 ? values[0] : null;

    private void Log(HttpContext http, string path, string outcome) =>
        options.Log?.Invoke($"{http.Request.Method} {path} -> {outcome}");
}
