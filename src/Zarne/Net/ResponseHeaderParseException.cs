using Zarne.Engine;

namespace Zarne.Net;

/// <summary>The response headers of an answer could not be read; the answer is discarded.</summary>
public class ResponseHeaderParseException : Exception
{
    public ResponseHeaderParseException(Exception inner)
        : base(inner.Message, inner)
    {
        Log.Exception(inner);
    }
}
