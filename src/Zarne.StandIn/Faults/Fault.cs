namespace Zarne.StandIn.Faults;

/// <summary>One injected failure of one answer.</summary>
public sealed record Fault(FaultKind Kind, int Value = 0, string Text = "", string Value2 = "", bool KeepReply = false)
{
    public static Fault Delay(int milliseconds) =>
        milliseconds >= 0 ? new(FaultKind.Delay, milliseconds) : throw new ArgumentOutOfRangeException(nameof(milliseconds));

    /// <summary>The request waits at <paramref name="gate"/> until the test opens it, then is answered normally.</summary>
    public static Fault Hold(FaultGate gate) => new(FaultKind.Hold) { Gate = gate ?? throw new ArgumentNullException(nameof(gate)) };

    /// <summary>The gate of a <see cref="FaultKind.Hold"/> fault.</summary>
    public FaultGate? Gate { get; init; }

    public static Fault Drop() => new(FaultKind.Drop);

    /// <summary>The call runs, then its answer is lost on the way back.</summary>
    public static Fault LoseAnswer() => new(FaultKind.LoseAnswer);

    /// <summary>
    /// An HTTP error answer, such as 404, 408, 500 or 504. By default the call is not run; with
    /// <paramref name="afterRun"/> it runs and its answer is replaced by the error, as a gateway in front of a busy server does.
    /// </summary>
    public static Fault Http(int statusCode, bool afterRun = false) =>
        statusCode is >= 400 and <= 599 ? new(FaultKind.Http, statusCode, KeepReply: afterRun) : throw new ArgumentOutOfRangeException(nameof(statusCode));

    /// <summary>
    /// A chosen status. By default the endpoint is not run and the body is empty; with
    /// <paramref name="keepReply"/> the endpoint runs and its reply goes out under this status.
    /// </summary>
    public static Fault Status(ResStatusCode status, string errorMessage = "", bool keepReply = false) =>
        new(FaultKind.Status, (int)status, errorMessage, KeepReply: keepReply);

    public static Fault Status(int status, string errorMessage = "", bool keepReply = false) =>
        new(FaultKind.Status, status, errorMessage, KeepReply: keepReply);

    public static Fault BodyNotBase64() => new(FaultKind.BodyNotBase64);

    public static Fault WrongPadding() => new(FaultKind.WrongPadding);

    public static Fault MissingHeader(string name) => new(FaultKind.MissingHeader, Text: name);

    public static Fault HeaderValue(string name, string value) => new(FaultKind.HeaderValue, Text: name, Value2: value);

    /// <summary>The call runs and its answer's field at <paramref name="path"/> (wire names, dotted) holds <paramref name="value"/>.</summary>
    public static Fault Field(string path, int value) =>
        !string.IsNullOrWhiteSpace(path) ? new(FaultKind.Field, value, path) : throw new ArgumentException("A field path is needed", nameof(path));

    /// <summary>The player database runs out of disk as the call writes: the call runs and what it wrote is rolled back.</summary>
    public static Fault DiskFull() => new(FaultKind.DiskFull);

    /// <summary>The forms of the "X_STANDIN_FAULT" header: "delay:250", "drop", "lose", "http:504", "http:502:applied",
    /// "status:201", "status:204:text", "notbase64", "padding", "missing:X_TIMESTAMP",
    /// "header:X_SQLITE_VER:abc", "field:t_user.tutorial_status:987", "diskfull".</summary>
    public static bool TryParse(string? text, out Fault fault)
    {
        fault = null!;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var parts = text.Split(':', 3);
        var kind = parts[0].Trim().ToLowerInvariant();
        try
        {
            fault = kind switch
            {
                "delay" when parts.Length >= 2 => Delay(Int(parts[1])),
                "drop" => Drop(),
                "lose" => LoseAnswer(),
                "http" when parts.Length >= 2 => Http(Int(parts[1]), parts.Length == 3 && parts[2] == "applied"),
                "status" when parts.Length >= 2 => Status(Int(parts[1]), parts.Length == 3 ? parts[2] : ""),
                "notbase64" => BodyNotBase64(),
                "padding" => WrongPadding(),
                "missing" when parts.Length >= 2 => MissingHeader(parts[1]),
                "header" when parts.Length == 3 => HeaderValue(parts[1], parts[2]),
                "field" when parts.Length == 3 => Field(parts[1], Int(parts[2])),
                "diskfull" => DiskFull(),
                _ => null!,
            };
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            return false;
        }
        return fault != null;
    }

    private static int Int(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
