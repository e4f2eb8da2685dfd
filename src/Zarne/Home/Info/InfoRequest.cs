namespace Zarne.Home.Info;

/// <summary>The notices, scrolled to <paramref name="FocusInfoId"/> when a jump names one.</summary>
public sealed record InfoRequest(int? FocusInfoId = null) : PageRequest
{
    public override PageType PageType => PageType.Info;
}
