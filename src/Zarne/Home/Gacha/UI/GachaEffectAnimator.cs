using System.Collections;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Engine.Routines;

namespace Zarne.Home.Gacha.UI;

/// <summary>
/// The draw animation's state graph: stages with their tags, timed or waiting on the parameters the
/// page sets ("Start", "Tap", "SkipStart", "NextRouteSet", "End", "DoorAction"); each entry is published.
/// </summary>
public sealed class GachaEffectAnimator : MonoBehaviour
{
    public const float Scene1Sec = 0.8f, Scene2ActionSec = 0.6f, Scene3Sec = 1.2f, StillEventSec = 0.3f, SkipSec = 0.1f;

    private readonly HashSet<string> triggers = [];
    private readonly Dictionary<string, int> integers = [];
    private readonly Dictionary<string, bool> bools = [];
    private readonly Subject<(string Tag, string Name)> onStateEnter = new();
    private Coroutine? routine;

    /// <summary>Raised from inside the unit stage when the still card is to come in.</summary>
    public event Action? StillEffect;

    /// <summary>Raised when the lever has been pulled and bounces.</summary>
    public event Action? BounceLever;

    public string CurrentTag { get; private set; } = string.Empty;

    public IObservable<(string Tag, string Name)> OnStateEnter => onStateEnter.AsObservable();

    public bool IsSet(string trigger) => triggers.Contains(trigger);
    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public void SetInteger(string name, int value) => integers[name] = value;
    public int GetInteger(string name) => integers.GetValueOrDefault(name);
    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    protected override void Start() => routine = StartCoroutine(Run());

    private bool Take(string trigger) => triggers.Remove(trigger);

    private void Enter(string tag, string? name = null)
    {
        CurrentTag = tag;
        onStateEnter.OnNext((tag, name ?? tag));
    }

    private IEnumerator Wait(float seconds, Func<bool> interrupt)
    {
        var until = Context.Time.ElapsedTime + seconds;
        while (Context.Time.ElapsedTime < until && !interrupt()) yield return null;
    }

    private IEnumerator Run()
    {
        while (!Take("Start")) yield return null;
        Enter("scene1");
        yield return Wait(Scene1Sec, () => false);
        Enter("scene2");
        while (!Take("Tap")) yield return null;
        Enter("scene2Action");
        BounceLever?.Invoke();
        yield return Wait(Scene2ActionSec, () => false);
        Enter("scene3");
        yield return Wait(Scene3Sec, () => triggers.Contains("SkipStart"));
        while (true)
        {
            if (Take("SkipStart"))
            {
                Enter("skip");
                yield return Wait(SkipSec, () => false);
                if (Take("End")) break;
            }
            Enter("scene4");
            yield return Wait(StillEventSec, () => triggers.Contains("SkipStart"));
            if (triggers.Contains("SkipStart")) continue;
            StillEffect?.Invoke();
            while (!triggers.Contains("Tap") && !triggers.Contains("SkipStart")) yield return null;
            if (triggers.Contains("SkipStart")) continue;
            Take("Tap");
            Enter("AgainOrEnd");
            while (!Take("NextRouteSet")) yield return null;
            if (!GetBool("DoorAction")) break;
        }
        Enter("end", "End");
        routine = null;
    }

    protected override void OnDestroy()
    {
        if (routine is not null) StopCoroutine(routine);
        onStateEnter.Dispose();
    }
}
