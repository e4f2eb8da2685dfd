using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Scenario;

namespace Zarne.Home.LoginBonus;

/// <summary>Plays one login-bonus page: preloads its assets, makes and fills its view, and ends it.</summary>
public abstract class LoginBonusPresenterBase : IDisposable
{
    public const string ScenarioFolder = "LoginBonus/";
    public const string MissingScenarioLog = "The content has no login bonus scenario ";

    protected LoginBonusModelBase? model;
    protected LoginBonusViewBase? view;
    private GameObject? unloadTrigger;

    /// <exception cref="ArgumentNullException">no overlays were given</exception>
    protected LoginBonusPresenterBase(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        Shell = shell;
    }

    /// <summary>The overlays of the scene that plays the page.</summary>
    protected ShellServices Shell { get; }

    public LoginBonusModelBase? Model => model;

    public LoginBonusViewBase? View => view is { IsDestroyed: false } ? view : null;

    /// <summary>Owner of every asset preloaded for this page; destroyed with the view.</summary>
    protected GameObject UnloadTrigger => unloadTrigger is { IsDestroyed: false } ? unloadTrigger
        : unloadTrigger = new GameObject("UnloadTrigger", Shell.Context);

    public void Init(LoginBonusModelBase model) => this.model = model ?? throw new ArgumentNullException(nameof(model));

    public virtual void Dispose()
    {
        if (View is { } v) GameObject.Destroy(v.GameObject);
        if (unloadTrigger is { IsDestroyed: false } trigger) GameObject.Destroy(trigger);
        view = null;
        model = null;
    }

    /// <summary>Emits once when the page's assets are ready.</summary>
    public virtual IObservable<Unit> OnLoadResources() => Observable.Return(Unit.Default);

    /// <summary>The character's scenario over the view; its end ends the page.</summary>
    public virtual void PlayAdv(Action onFinished)
    {
        if (model?.LoginBonusCharacter is not { } character)
        {
            EndOnTap(onFinished);
            return;
        }
        var scenarioId = ScenarioFolder + character.script_file;
        // A script the content lacks would strand the player on this page; the page ends instead.
        if (!Zarne.Content.ContentContext.IsInstalled || !Zarne.Content.AssetBundleManagerEx.ContainsAsset(AdvPresenter.GetFilePath(scenarioId)))
        {
            Log.Error(MissingScenarioLog + scenarioId);
            EndOnTap(onFinished);
            return;
        }
        var adv = new AdvPresenter(onFinished, (View ?? throw new InvalidOperationException("The scenario plays over the bonus's view")).AdvRoot,
            Shell.Popups);
        adv.LoadAdv(scenarioId);
        adv.ShowMenu(false);
    }

    // Without a scenario the reward stays until the player taps.
    private void EndOnTap(Action onFinished)
    {
        if (View is LoginBonusView normal) normal.WaitForTap(onFinished);
        else onFinished();
    }

    protected abstract LoginBonusViewBase CreateView();

    protected abstract void OnPlay(Action onFinished);

    // Each kind ends its page from here once its view shows; the base adds nothing.
    protected virtual void OnView(Action onFinished)
    {
    }

    /// <summary>Plays the page; <paramref name="onFinished"/> runs once when it has ended.</summary>
    public void Play(Action onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        var once = false;
        void Finish()
        {
            if (once) return;
            once = true;
            onFinished();
        }
        OnPlay(Finish);
        view = CreateView();
        UnloadTrigger.Transform.SetParent(view.Transform, worldPositionStays: false);
        view.SetUI(model!);
        view.Hide();
        // The hidden view cannot run the wait itself; the wait ends early when the view is gone.
        SharedRoutineHost.Instance.StartCoroutine(ShowNextFrame(Finish));
    }

    private System.Collections.IEnumerator ShowNextFrame(Action onFinished)
    {
        yield return null;
        if (View is not { } shown) yield break;
        shown.Show();
        OnView(onFinished);
    }
}
