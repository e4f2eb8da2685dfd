/*
 * Shares one set of serializer options between both index writers, so their formatting stays
 * alike.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zarne.SampleGame.Builder.Output;

internal static class OutputJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}
