using Zarne.Net;

namespace Zarne.Tests.Net;

/// <summary>Every status the status routing hands to the calling screen other than success: what the stand-in's fault injection can answer any call
/// with.</summary>
public static class Refusals
{
    public static IReadOnlyList<ResStatusCode> All { get; } =
        Enum.GetValues<ResStatusCode>().Where(s => s != ResStatusCode.Success && ResStatusHandler.IsPassedToCaller(s)).ToList();

    public static TheoryData<ResStatusCode> Each()
    {
        var data = new TheoryData<ResStatusCode>();
        foreach (var status in All) data.Add(status);
        return data;
    }

    /// <summary>Each refusal against each of <paramref name="routes"/>.</summary>
    public static TheoryData<string, ResStatusCode> EachOn(params string[] routes)
    {
        var data = new TheoryData<string, ResStatusCode>();
        foreach (var route in routes)
            foreach (var status in All) data.Add(route, status);
        return data;
    }
}
