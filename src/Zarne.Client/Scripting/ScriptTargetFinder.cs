using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Client.Scripting;

/// <summary>Finds a target among what the last frame drew, and says why when it is not there.</summary>
public sealed class ScriptTargetFinder(EngineContext context, DrawnFrame drawn)
{
    public readonly record struct Found(GameObject Node, Vector2 Centre, int DrawIndex);

    /// <summary>The target if it is active and drawn now; otherwise null with the reason.</summary>
    public Found? Find(ScriptTarget target, out string whyNot)
    {
        whyNot = "";
        if (target.IsText)
        {
            int seen = 0;
            for (int i = 0; i < drawn.Draws.Count; i++)
            {
                var d = drawn.Draws[i];
                if (d.Source is not { IsDestroyed: false, ActiveInHierarchy: true } node || !target.Shows(d.Text)) continue;
                if (++seen == target.Index) return new Found(node, d.Bounds.Center, i);
            }
            whyNot = seen == 0 ? "no text shows it" : $"only {seen} text{(seen == 1 ? "" : "s")} show{(seen == 1 ? "s" : "")} it";
            return null;
        }
        if (NodePathPattern.HasAnyRun(target.Path!))
        {
            // The first node the pattern names that is there to be tapped; else why the first one is not.
            string? first = null;
            foreach (var match in NodePathPattern.Matches(context, target.Path!))
            {
                if (Seen(match, out string why) is { } seen) return seen;
                first ??= $"{match.Path}: {why}";
            }
            whyNot = first ?? "no node matches it";
            return null;
        }
        if (!NodeFinder.TryFind(context, target.Path!, out var go) || go is null)
        {
            try { NodeFinder.Find(context, target.Path!); } catch (NodeNotFoundException e) { whyNot = e.Message; }
            return null;
        }
        return Seen(go, out whyNot);
    }

    private Found? Seen(GameObject go, out string whyNot)
    {
        whyNot = "";
        if (!go.ActiveInHierarchy)
        {
            whyNot = "the node is not active";
            return null;
        }
        int last = -1;
        for (int i = 0; i < drawn.Draws.Count; i++)
            if (drawn.Draws[i].Source is { } s && s.Transform.IsChildOf(go.Transform)) last = i;
        if (last >= 0) return new Found(go, HeadlessHost.ScreenPointOf(go), last);
        // An unseen button (a tap anywhere on the screen) is there to be tapped all the same.
        if (go.GetComponent<Graphic>() is { RaycastTarget: true }) return new Found(go, HeadlessHost.ScreenPointOf(go), drawn.Draws.Count);
        whyNot = "nothing of the node is drawn";
        return null;
    }

    /// <summary>
    /// Whether a tap at the target's centre reaches it or what lies under it (a text over its button),
    /// not a cover, guard or popup above it: what takes the tap is the target, its own part or parent,
    /// or was drawn before it.
    /// </summary>
    public bool Reaches(Found found, out string whyNot)
    {
        whyNot = "";
        // A popup sliding in may leave the finger between its press and its release: a slow frame carries the
        // slide, which runs in real time, most of its way, and the release lands off the button.
        if (found.Node.GetComponentInParent<Zarne.UI.Popups.PopupBase>() is { IsOpen: false } opening
            && Zarne.UI.Popups.PopupManager.PopupStack.Contains(opening))
        {
            whyNot = $"{opening.GameObject.Path} is still opening";
            return false;
        }
        var hit = context.Ui.Raycast(found.Centre);
        if (hit is { } h)
        {
            if (h.GameObject.GetComponentInParent<Selectable>() is { } own && !own.IsInteractable())
            {
                whyNot = $"{own.GameObject.Path} is not interactable";
                return false;
            }
            var t = h.GameObject.Transform;
            if (t.IsChildOf(found.Node.Transform) || found.Node.Transform.IsChildOf(t)) return true;
            int at = -1;
            for (int i = drawn.Draws.Count - 1; i >= 0 && at < 0; i--)
                if (drawn.Draws[i].Source == h.GameObject) at = i;
            if (at >= 0 && at < found.DrawIndex) return true;
            // An unseen button over the screen (the title's) takes the tap a player gives the text; a
            // cover that is drawn over the target (a popup's backdrop) does not.
            if (at < 0 && h.GameObject.GetComponentInParent<Selectable>() is { } button && button.IsInteractable()) return true;
            whyNot = $"it is covered by {h.GameObject.Path}";
            return false;
        }
        whyNot = "nothing under its centre takes a tap";
        return false;
    }
}
