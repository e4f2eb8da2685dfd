using System.Reactive.Disposables;
using Zarne.Engine.Core;
using Zarne.Home.Profile;
using Zarne.Player.Models;
using Zarne.Scenario;

namespace Zarne.Title.Tutorial;

/// <summary>
/// The tutorial's driver. Given a status it starts that part of the tutorial; the request that ends a
/// part brings the next status in the player row, and the driver starts again from it. It lives for the
/// whole process; its popups belong to the scene where they were first needed and are made again after it.
/// </summary>
public sealed partial class TutorialManager : MonoBehaviour
{
    private static readonly Zarne.Engine.Core.Ambient<TutorialManager?> InstanceSlot = new();
    private static TutorialManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    private TermsOfServiceChoicePopup? termsOfServiceChoicePopup;
    private TermsOfServicePopup? termsOfServicePopup;
    private ChangeUserNamePresenter? changeUserNamePresenter;
    private AdvPresenter? advPresenter;
    private TutorialSkipButton? tutorialSkipButton;
    private CommonPopup? skipConfirmPopup;
    private CompositeDisposable disposables = new();
    private TutorialServices services = null!;

    /// <summary>The one driver, made with <paramref name="services"/> on first use on the current engine and kept across scene loads.</summary>
    /// <exception cref="ArgumentNullException">the services are missing</exception>
    public static TutorialManager Of(TutorialServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        if (instance is { IsDestroyed: false } i && ReferenceEquals(i.Context, services.Shell.Context)) return i;
        var go = new GameObject(nameof(TutorialManager), services.Shell.Context);
        DontDestroyOnLoad(go);
        var made = go.AddComponent<TutorialManager>();
        made.services = services;
        instance = made;
        return made;
    }

    /// <summary>The driver if one is running on the current engine.</summary>
    public static TutorialManager? Current =>
        instance is { IsDestroyed: false } i && EngineRoot.IsAttached && ReferenceEquals(i.Context, EngineRoot.Context) ? i : null;

    public TutorialSkipButton? SkipButton => tutorialSkipButton is { IsDestroyed: false } b ? b : null;
    public CommonPopup? SkipConfirmPopup => skipConfirmPopup is { IsDestroyed: false } p ? p : null;
    public AdvPresenter? AdvPresenter => advPresenter;

    /// <summary>The status the player cache holds now.</summary>
    public TutorialStatus CurrentStatus => services.User.UserTutorial?.TutorialStatus.Value ?? TutorialStatus.None;

    /// <summary>Starts the part of <paramref name="status"/>; the skip button and its question of an earlier part go first.</summary>
    /// <exception cref="UnknownContentValueException">a status outside the tutorial's steps</exception>
    public void StartByStatus(TutorialStatus status)
    {
        if (tutorialSkipButton is { IsDestroyed: false }) GameObject.Destroy(tutorialSkipButton.GameObject);
        tutorialSkipButton = null;
        if (skipConfirmPopup is { IsDestroyed: false }) GameObject.Destroy(skipConfirmPopup.GameObject);
        skipConfirmPopup = null;
        switch (status)
        {
            case TutorialStatus.UserEntry: StartUserEntry(); break;
            case TutorialStatus.ADV1: StartADV1(); break;
            case TutorialStatus.Quest1: StartQuest1(); break;
            case TutorialStatus.Gacha: StartGacha(); break;
            case TutorialStatus.End: break;
            default: throw new UnknownContentValueException("t_user_tutorial", "tutorial_status", status);
        }
    }

    public void Dispose()
    {
        advPresenter?.Dispose();
        advPresenter = null;
        disposables.Dispose();
    }

    // The driver goes with the engine; its scenario's view went with its scene already.
    protected override void OnDestroy()
    {
        disposables.Dispose();
        advPresenter = null;
        if (instance == this) instance = null;
    }
}
