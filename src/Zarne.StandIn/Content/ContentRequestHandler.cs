/*
 * Serves one content file per call: the method is checked, the path normalised and the store read,
 * and the headers are set before the body is sent. Each of these steps can end the call with its
 * own status, which is logged. Nothing is kept between calls except what the store itself holds.
 */
namespace Zarne.StandIn.Content;

/// <summary>
/// Answers GET and HEAD below "cdn/" from the store. Queries ("t=", "hash=") do not change the
/// answer. A master-check user's split ("…_{i}_test") is the same file as the ordinary one.
/// </summary>
public sealed class ContentRequestHandler(IContentStore store, Action<string>? log)
{
    public const string MasterCheckSuffix = "_test";

    public async Task HandleAsync(HttpContext http, string path)
    {
        var request = http.Request;
        var response = http.Response;
        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsHead(request.Method))
        {
            response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            response.Headers.Allow = "GET, HEAD";
            Log(path, response.StatusCode);
            return;
        }
        if (!ContentRequestPath.TryNormalize(path, out var relative))
        {
            response.StatusCode = StatusCodes.Status400BadRequest;
            // The path is left out of the log line, since a refused one may hold control
            // characters.
            Log("(refused path)", response.StatusCode);
            return;
        }
        var bytes = store.Read(relative);
        // The exact name was tried first, so a stored file with the suffix wins; otherwise
        // "sqlites/a_0_test" is read as "sqlites/a_0".
        if (bytes == null && relative.StartsWith("sqlites/", StringComparison.Ordinal) && relative.EndsWith(MasterCheckSuffix, StringComparison.Ordinal))
            bytes = store.Read(relative[..^MasterCheckSuffix.Length]);
        if (bytes == null)
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            Log(relative, response.StatusCode);
            return;
        }
        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = ContentTypeOf(relative);
        response.ContentLength = bytes.Length;
        response.Headers.CacheControl = "no-cache";
        Log(relative, response.StatusCode);
        // A HEAD request gets the same headers, with the file's full length, but no body.
        if (HttpMethods.IsGet(request.Method)) await response.Body.WriteAsync(bytes, http.RequestAborted);
    }

    private static string ContentTypeOf(string path) => Path.GetExtension(path) switch
    {
        ".png" => "image/png",
        ".txt" => "text/plain; charset=utf-8",
        _ => "application/octet-stream",
    };

    private void Log(string path, int status) => log?.Invoke($"cdn/{path} {status}");
}
