using Zarne.Title;

namespace Zarne.Tests.Title;

/// <summary>The title's ways out as a record of what was opened, with the purchase wait set by the test.</summary>
internal sealed class RecordingTitleRoutes : ITitleRoutes
{
    public readonly List<string> Opened = new();

    public bool IsBillingTitleWait { get; set; }

    public void OpenSupportPage() => Opened.Add("support");
}
