namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>A popup of the layout check's pages: shown from the start, as one the popup stack has opened.</summary>
public sealed class ShownPopup : PopupBase
{
    protected override void Awake()
    {
    }
}
