namespace Zarne.EndToEnd.Tests.Walk;

public sealed partial class LayoutCheck
{
    /// <summary>
    /// Popups whose title bar is drawn with its title empty: a bare bar over the window says nothing of what it asks.
    /// A popup that hides its title hides the words on purpose.
    /// </summary>
    private IEnumerable<LayoutFault> EmptyTitles(List<PopupBase> popups)
    {
        foreach (var popup in popups)
        {
            if (popup.txtTitle is not { } title || !title.GameObject.ActiveInHierarchy || !string.IsNullOrWhiteSpace(title.Value)) continue;
            if (title.Transform.Parent is not { } bar || !_drawnBelow.ContainsKey(bar.GameObject)) continue;
            var shown = ((Zarne.Engine.UI.RectTransform)bar).WorldRect.Intersect(_screen);
            if (shown.Width < Slack || shown.Height < Slack) continue;
            yield return new LayoutFault(LayoutFaultKind.EmptyTitle, bar.GameObject.Path, shown);
        }
    }
}
