using Zarne.Engine;

namespace Zarne.Net;

/// <summary>The body of an answer could not be deciphered or decoded; the answer is discarded.</summary>
public class ResponseBodyParseException : Exception
{
    public ResponseBodyParseException(Exception inner)
        : base(inner.Message, inner)
    {
        Log.Exception(inner);
    }
}
