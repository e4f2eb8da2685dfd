using System.Globalization;
using System.Numerics;
using Zarne.Engine.Hosting;

namespace Zarne.Client;

/// <summary>The scripted clicks, keys and texts of the command line, as an input script of the host.</summary>
public static class InputScripts
{
    public static InputScript? Build(ClientOptions o, RaylibHost host)
    {
        if (o.Clicks.Count == 0 && o.Keys.Count == 0 && o.Texts.Count == 0) return null;
        var script = new InputScript();
        foreach (var (frame, target) in o.Clicks)
        {
            var parts = target.Split(',');
            if (parts.Length == 2 && float.TryParse(parts[0], CultureInfo.InvariantCulture, out var x) && float.TryParse(parts[1], CultureInfo.InvariantCulture,
                out var y))
            {
                // Window pixels from the top-left, as in a screenshot.
                script.AddClick(frame, () => new Vector2(x - host.Viewport.X, host.Viewport.Y + host.Viewport.Height - y));
            }
            else
            {
                script.AddClick(frame, () => HeadlessHost.ScreenPointOf(NodeFinder.Find(host.Context, target)));
            }
        }
        foreach (var (frame, key) in o.Keys) script.AddKey(frame, key);
        foreach (var (frame, text) in o.Texts) script.AddText(frame, text);
        return script;
    }
}
