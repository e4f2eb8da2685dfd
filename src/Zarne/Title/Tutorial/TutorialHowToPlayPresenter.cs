using System.Globalization;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Net;
using Zarne.Player.Models;

namespace Zarne.Title.Tutorial;

/// <summary>
/// The one-time explanations of feature pages: a page asks for its type when it opens, the pages of the
/// set open if the player has not read them, and closing them reports the type as read. One per scene.
/// </summary>
public sealed class TutorialHowToPlayPresenter : MonoBehaviour
{
    private static readonly Zarne.Engine.Core.Ambient<TutorialHowToPlayPresenter?> InstanceSlot = new();
    private static TutorialHowToPlayPresenter? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    private HowToPlayPopup? howToPlayPopup;
    private IDisposable? onCloseDisposable;
    private readonly CompositeDisposable apiDisposables = new();
    private TutorialServices services = null!;

    /// <summary>The presenter of the current scene, made with <paramref name="services"/> on first use there and destroyed with it.</summary>
    /// <exception cref="ArgumentNullException">the services are missing</exception>
    public static TutorialHowToPlayPresenter Of(TutorialServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        if (instance is { IsDestroyed: false } i && ReferenceEquals(i.Context, services.Shell.Context)) return i;
        var made = new GameObject(nameof(TutorialHowToPlayPresenter), services.Shell.Context).AddComponent<TutorialHowToPlayPresenter>();
        made.services = services;
        instance = made;
        return made;
    }

    /// <summary>The popup shown last, while it lives.</summary>
    public HowToPlayPopup? Popup => howToPlayPopup is { IsDestroyed: false } p ? p : null;

    /// <summary>Opens the type's pages unless the player has read them; true when they opened.</summary>
    public bool OpenIfUnread(TutorialType tutorialType, bool callReadAPI)
    {
        if (services.User.UserTutorialHowToPlay?.IsRead(tutorialType) ?? false) return false;
        return Open(tutorialType, callReadAPI);
    }

    /// <summary>Opens the type's pages whether read or not; false when master data has no set for it.</summary>
    public bool Open(TutorialType tutorialType, bool callReadAPI)
    {
        onCloseDisposable?.Dispose();
        onCloseDisposable = null;
        if (Zarne.Master.TutorialHowToPlay.Get((int)tutorialType) is not { } row)
        {
            Log.Error("mTutorialHowToPlayに存在しない " + ((int)tutorialType).ToString(CultureInfo.InvariantCulture));
            return false;
        }
        if (howToPlayPopup is { IsDestroyed: false }) GameObject.Destroy(howToPlayPopup.GameObject);
        var popup = howToPlayPopup = HowToPlayPopup.CreateForEvent(services.Shell.Popups);
        popup.SetData(row.how_to_play_id);
        // Only the player's own close counts as read: an error popup opening over the guide hides it unseen.
        if (callReadAPI) onCloseDisposable = popup.OnClosedByPlayer.Take(1).Subscribe(_ => CallSaveAPI(tutorialType));
        services.Shell.Popups.Open(popup);
        return true;
    }

    private void CallSaveAPI(TutorialType tutorialType)
    {
        services.Shell.Loading.Show(LoadingType.Mini);
        apiDisposables.Add(API.TutorialHowToPlaySave((int)tutorialType).Take(1).Subscribe(call =>
        {
            services.Shell.Loading.Hide();
            // Refused, the guide is not kept as read: its notice shows and the guide comes again on the next visit.
            if (call.ResponseStatusCode != ResStatusCode.Success)
            {
                services.Shell.Popups.Errors.ShowRefusal(call.ResponseStatusCode);
                return;
            }
            services.User.Update(call.Response.TUserTutorialHowToPlayList);
        }));
    }

    protected override void OnDestroy()
    {
        onCloseDisposable?.Dispose();
        apiDisposables.Dispose();
        if (howToPlayPopup is { IsDestroyed: false }) GameObject.Destroy(howToPlayPopup.GameObject);
        if (instance == this) instance = null;
    }
}
