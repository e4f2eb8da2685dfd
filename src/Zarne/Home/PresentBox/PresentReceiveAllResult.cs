namespace Zarne.Home.PresentBox;

/// <summary>What a receive-all answer means: which requested presents arrived, and the failure message to show.</summary>
public sealed class PresentReceiveAllResult
{
    private PresentReceiveAllResult(IReadOnlyList<int> received, string? failureWord)
    {
        Received = received;
        FailureWord = failureWord;
    }

    /// <summary>The requested ids that were received, in request order.</summary>
    public IReadOnlyList<int> Received { get; }

    /// <summary>The word of the failure popup, or null when everything arrived.</summary>
    public string? FailureWord { get; }

    /// <param name="requested">the ids sent, in order</param>
    /// <param name="notReceived">the answer's list of ids the server did not give</param>
    public static PresentReceiveAllResult Judge(IReadOnlyList<int> requested, IEnumerable<int> notReceived)
    {
        ArgumentNullException.ThrowIfNull(requested);
        var refused = new HashSet<int>(notReceived ?? []);
        var received = requested.Where(id => !refused.Contains(id)).ToList();
        string? word = received.Count == 0 && requested.Count > 0 ? "msg_confirm_receive_fail_all_popup"
            : received.Count < requested.Count ? "msg_confirm_receive_fail_popup"
            : null;
        return new PresentReceiveAllResult(received, word);
    }
}
