using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Animation;
using Zarne.Engine.Core;

namespace Zarne.UI.Animation;

/// <summary>
/// A screen's animator graph shipped in the content. One the content lacks, or that does not download, load or read, is
/// logged once per path and given as none: the screen then ends its animation at once instead of waiting for
/// states that never come.
/// </summary>
public static class ContentAnimatorGraph
{
    private static readonly Ambient<HashSet<string>> LoggedSlot = new(() => new HashSet<string>(StringComparer.Ordinal));

    /// <summary>
    /// Puts a loaded graph on the animator and poses its first state; false when none came, so the screen
    /// ends its animation at once.
    /// </summary>
    public static bool Attach(Engine.Animation.Components.AnimatorComponent animator, AnimatorController? controller)
    {
        if (controller is null) return false;
        animator.Controller = controller;
        animator.Update(0f);
        return true;
    }

    /// <summary>The graph at <paramref name="path"/>, its observers calling <paramref name="onStateEnter"/>; null, logged, when it cannot be had.</summary>
    public static IObservable<AnimatorController?> Load(string path, GameObject owner, Action<AnimatorStateInfo>? onStateEnter = null)
    {
        if (!AssetBundleManagerEx.IsExist(path))
        {
            LogOnce(path, "Screen animator graph missing, its animation ends at once: " + path);
            return Observable.Return<AnimatorController?>(null);
        }
        // One attempt and no error dialog: a graph that does not come only shortens the animation.
        return AssetBundleManagerEx.LoadAssetAsync<Engine.Content.AnimatorControllerJson>(path, owner, LoadPriority.Normal).Take(1)
            .Select(json =>
            {
                if (json is not null) return Read(json.Text, path, onStateEnter);
                LogOnce(path, "Screen animator graph did not load, its animation ends at once: " + path);
                return null;
            })
            .Catch<AnimatorController?, Exception>(e =>
            {
                LogOnce(path, "Screen animator graph did not load, its animation ends at once: " + path + " " + e.Message);
                return Observable.Return<AnimatorController?>(null);
            });
    }

    /// <summary>Reads a graph whose states may carry <see cref="StateEntryObserver"/>s; null, logged, when it does not read.</summary>
    public static AnimatorController? Read(string json, string path, Action<AnimatorStateInfo>? onStateEnter = null)
    {
        var entered = onStateEnter ?? (_ => { });
        var behaviours = new StateBehaviourRegistry().Register(StateEntryObserver.TypeName, _ => new StateEntryObserver(entered));
        try
        {
            return Engine.Animation.AnimatorControllerJson.Read(json, path, behaviours);
        }
        catch (AnimationFormatException e)
        {
            LogOnce(path, "Screen animator graph unreadable, its animation ends at once: " + e.Message);
            return null;
        }
    }

    private static void LogOnce(string path, string message)
    {
        var logged = LoggedSlot.Value;
        lock (logged)
            if (logged.Add(path)) Log.Warning(message);
    }
}
