/*
 * Carries one HTTP transfer from the built message to its final outcome, on the task that Send
 * starts. RunAsync sends the message, publishes status and headers, then streams the body into
 * memory or into a partial file that is moved over the target. Failures in these steps travel as
 * exceptions to its one catch, where Classify turns them into a kind and text for Finish.
 * PublishHeaders has to run before either reader, since both check the length it stores and
 * CheckSize reports the status it stores.
 */
namespace Zarne.Engine.Platform;

public sealed partial class WebRequest
{
    private const int BufferSize = 64 * 1024;
    private const string AbortedText = "Request aborted";

    private async Task RunAsync()
    {
        using var timeout = new CancellationTokenSource();
        // With 0 the timer is never armed, which leaves Abort as the only source of cancellation.
        if (_timeoutSeconds > 0) timeout.CancelAfter(TimeSpan.FromSeconds(_timeoutSeconds));
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, _abort.Token);
        var token = linked.Token;

        // Non-null means a partial file may exist and the finally block must delete it. It is set
        // before the file is opened and cleared only after the move succeeded.
        string? temporary = null;
        WebRequestErrorKind kind;
        string? error;
        Exception? failure = null;
        try
        {
            using var message = BuildMessage();
            // Returns once the headers are in, so the body is not buffered here and the readers
            // can stop an oversized one early.
            using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token);
            PublishHeaders(response);
            var failedStatus = (int)response.StatusCode >= 400;

            await using var body = await response.Content.ReadAsStreamAsync(token);
            // Without a file path the body of an error status is still kept in _data; with one, it
            // is left unread and the target stays untouched.
            if (_downloadFilePath is null)
            {
                _data = await ReadToMemoryAsync(body, token);
            }
            else if (!failedStatus)
            {
                temporary = TemporaryPathFor(_downloadFilePath);
                await ReadToFileAsync(body, temporary, token);
                MoveIntoPlace(temporary, _downloadFilePath);
                temporary = null;
            }

            (kind, error) = failedStatus
                ? (WebRequestErrorKind.HttpError, StatusText(response))
                : (WebRequestErrorKind.None, null);
        }
        catch (Exception e)
        {
            (kind, error) = Classify(e, timeout.IsCancellationRequested, _abort.IsCancellationRequested);
            failure = e;
        }
        finally
        {
            // Runs before Finish, so the clean-up has been tried by the time the request reports
            // its end.
            if (temporary is not null) DeletePartial(temporary);
        }
        Finish(kind, error, failure);
    }

    private HttpRequestMessage BuildMessage()
    {
        var message = new HttpRequestMessage(_method, _address);
        HttpContent? content = _body is { Length: > 0 } ? new ByteArrayContent(_body) : null;
        foreach (var (name, value) in _headers)
        {
            // Returns false for names that belong to the content, which sends them on to the
            // content's headers below.
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            // Content-Type, Last-Modified and the like belong to the content, even an empty one.
            content ??= new ByteArrayContent([]);
            if (!content.Headers.TryAddWithoutValidation(name, value))
                throw new ArgumentException($"The header \"{name}\" cannot be set on a request.");
        }
        message.Content = content;
        return message;
    }

    private void PublishHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers) headers[name] = string.Join(", ", values);
        foreach (var (name, values) in response.Content.Headers) headers[name] = string.Join(", ", values);
        // -1 stands for a length the server did not announce; it passes CheckSize and gives the
        // memory stream no starting capacity.
        Interlocked.Exchange(ref _contentLength, response.Content.Headers.ContentLength ?? -1);
        _responseHeaders = headers;
        _responseCode = (int)response.StatusCode;
    }

    private async Task<byte[]> ReadToMemoryAsync(Stream body, CancellationToken token)
    {
        var length = Interlocked.Read(ref _contentLength);
        CheckSize(length);
        using var memory = new MemoryStream(length is > 0 and <= int.MaxValue ? (int)length : 0);
        var buffer = new byte[BufferSize];
        int read;
        while ((read = await body.ReadAsync(buffer, token)) > 0)
        {
            // Counts the bytes really received, because the announced length may be missing. With
            // a limit of 100000, 65536 bytes held and 40000 just read make 105536, which throws
            // before the write.
            CheckSize(memory.Length + read);
            memory.Write(buffer, 0, read);
            Interlocked.Add(ref _downloadedBytes, read);
        }
        return memory.ToArray();
    }

    private async Task ReadToFileAsync(Stream body, string path, CancellationToken token)
    {
        CheckSize(Interlocked.Read(ref _contentLength));
        await using var file = OpenForWriting(path);
        var buffer = new byte[BufferSize];
        long total = 0;
        int read;
        while ((read = await body.ReadAsync(buffer, token)) > 0)
        {
            total += read;
            CheckSize(total);
            // Only the write is wrapped: an IOException from reading the body is a network failure
            // and must not be reported as a file error.
            try
            {
                await file.WriteAsync(buffer.AsMemory(0, read), token);
            }
            catch (IOException e)
            {
                throw new DownloadFileException(path, e);
            }
            Interlocked.Add(ref _downloadedBytes, read);
        }
        try
        {
            // Buffered bytes may reach the disk only now, so a write error has to surface here,
            // before the file is moved into place.
            await file.FlushAsync(token);
        }
        catch (IOException e)
        {
            throw new DownloadFileException(path, e);
        }
    }

    private void CheckSize(long bytes)
    {
        // A limit of 0 turns the check off, and an answer of exactly the limit passes.
        if (_maxDownloadBytes > 0 && bytes > _maxDownloadBytes)
        {
            throw new WebRequestException(WebRequestErrorKind.TooLarge, Url, _responseCode,
                $"The answer is longer than the {_maxDownloadBytes} bytes expected");
        }
    }

    private static FileStream OpenForWriting(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // CreateNew fails on an existing file instead of overwriting it.
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, BufferSize, useAsync: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DownloadFileException(path, e);
        }
    }

    private static void MoveIntoPlace(string temporary, string target)
    {
        try
        {
            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DownloadFileException(target, e);
        }
    }

    // Unique per request, so two downloads to one target never write the same partial file.
    internal static string TemporaryPathFor(string target) => $"{target}.{Guid.NewGuid():N}.part";

    /// <summary>
    /// Failures to delete are logged, not thrown: an exception leaving RunAsync's finally block
    /// would skip Finish, and the request would never complete.
    /// </summary>
    private void DeletePartial(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"WebRequest {Url}: could not remove the partial file {path} ({e.Message})");
        }
    }

    /// <summary>
    /// The trim drops the space left by an empty reason phrase, giving "HTTP/2.0 404".
    /// </summary>
    private static string StatusText(HttpResponseMessage response) =>
        $"HTTP/{response.Version.Major}.{response.Version.Minor} {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd();
}
