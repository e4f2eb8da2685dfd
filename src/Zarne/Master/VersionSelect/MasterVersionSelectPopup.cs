using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Core;

namespace Zarne.Master.VersionSelect;

/// <summary>
/// The developer popup that picks which published master version the client loads; the choice
/// replaces the player's master version and lasts for the process.
/// </summary>
public sealed partial class MasterVersionSelectPopup : PopupBase
{
    public const string TemplatePath = "Debug/MasterVersionSelectPopup";

    internal Transform elementParent = null!;
    internal ButtonEx btnOK = null!;
    private CompositeDisposable disposables = new();
    private bool confirmed;
    private ShellServices shell = null!;
    private Zarne.Player.LocalUser user = null!;

    /// <summary>A version was chosen in this process.</summary>
    private static readonly Zarne.Engine.Core.Ambient<bool> SelectedSlot = new();
    public static bool Selected { get => SelectedSlot.Value; private set => SelectedSlot.Value = value; }

    public static void Reset() => Selected = false;

    public Transform ElementParent => elementParent;

    public ButtonEx BtnOK => btnOK;

    /// <summary>
    /// Makes the popup under the popup layer and, on subscription, runs its opening: one value when a
    /// version has been confirmed, or at once when there is nothing to choose.
    /// </summary>
    /// <param name="shell">the overlays: the canvases whose popup layer it goes on and the loading mark of the list's request</param>
    /// <param name="user">the player's cache the chosen version is kept in</param>
    public static IObservable<System.Reactive.Unit> Create(ShellServices shell, Zarne.Player.LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(shell);
        ArgumentNullException.ThrowIfNull(user);
        var layers = shell.Canvas
            ?? throw new InvalidOperationException("The master version popup needs a canvas manager in the scene");
        var popup = ResourceLoader.Load<MasterVersionSelectPopup>(TemplatePath)
            ?? throw new InvalidOperationException($"The template '{TemplatePath}' has no {nameof(MasterVersionSelectPopup)}");
        popup.Transform.SetParent(layers.PopupParent, worldPositionStays: false);
        popup.shell = shell;
        popup.user = user;
        return popup.RunOpening();
    }

    private IObservable<System.Reactive.Unit> RunOpening() => Observable.Create<System.Reactive.Unit>(observer =>
    {
        // The popup itself sleeps until shown, so the shared host steps the opening.
        var host = SharedRoutineHost.Instance;
        var routine = host.StartCoroutine(OpenCore(observer));
        return Disposable.Create(() => host.StopCoroutine(routine));
    });

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // Once confirmed every popup was closed and nothing reopens this one.
        if (confirmed && !IsDestroyed) Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        disposables.Dispose();
    }
}
