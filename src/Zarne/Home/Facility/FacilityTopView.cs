using System.Numerics;
using System.Reactive;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Home.Facility;

/// <summary>The facility screen: the workshops, the expeditions (or their locked twin), friendships and the archive, with two badges.</summary>
public sealed class FacilityTopView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Facility/FacilityTopView";

    internal ButtonEx btnItem = null!, btnWeapon = null!, btnExpedition = null!, btnLockExpedition = null!, btnFriendship = null!, btnScenarioArchive = null!;
    internal GameObject goNoticeExpedition = null!, goNoticeArchive = null!;
    internal Transform prefabParent = null!;
    private GameObject? effect;

    public ButtonEx BtnExpedition => btnExpedition;
    public ButtonEx BtnLockExpedition => btnLockExpedition;
    public ButtonEx BtnScenarioArchive => btnScenarioArchive;
    public GameObject NoticeExpedition => goNoticeExpedition;
    public GameObject NoticeArchive => goNoticeArchive;
    public Transform PrefabParent => prefabParent;
    public GameObject? Effect => effect;

    public IObservable<Unit> OnWeapon => btnWeapon.OnClickAsObservable();
    public IObservable<Unit> OnItem => btnItem.OnClickAsObservable();
    public IObservable<Unit> OnExpedition => System.Reactive.Linq.Observable.Merge(btnExpedition.OnClickAsObservable(), btnLockExpedition.OnClickAsObservable());
    public IObservable<Unit> OnFriendship => btnFriendship.OnClickAsObservable();
    public IObservable<Unit> OnScenarioArcive => btnScenarioArchive.OnClickAsObservable();

    public static FacilityTopView Create() => UICreator.CreatePage<FacilityTopView>(TemplatePath);

    /// <summary>Places a new decoration under <see cref="prefabParent"/>, then gives one value.</summary>
    public IObservable<Unit> SetView() => System.Reactive.Linq.Observable.Defer(() =>
    {
        if (effect is { IsDestroyed: false }) Destroy(effect);
        effect = null;
        return System.Reactive.Linq.Observable.Select(
            ResourceLoader.LoadFromAssetBundleAsync<GameObject>(FacilityTopEffect.Path, GameObject, autoRetry: false, askRetry: false, LoadPriority.Normal),
            loaded =>
            {
                if (loaded is not null)
                {
                    effect = loaded;
                    loaded.Transform.SetParent(prefabParent, false);
                    loaded.Transform.LocalPosition = Vector3.Zero;
                    loaded.Transform.LocalScale = Vector3.One;
                    loaded.Transform.LocalRotation = Quaternion.Identity;
                }
                return Unit.Default;
            });
    });

    public void SetExpedition(bool unlock)
    {
        btnExpedition.GameObject.SetActive(unlock);
        btnLockExpedition.GameObject.SetActive(!unlock);
    }

    public void SetNotice(bool expedition, bool archive)
    {
        goNoticeExpedition.SetActive(expedition);
        goNoticeArchive.SetActive(archive);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("FacilityTopView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<FacilityTopView>();
        var t = go.Transform;
        var effectParent = new GameObject("PrefabParent", t, rectTransform: true);
        effectParent.RectTransform!.Stretch();
        view.prefabParent = effectParent.Transform;
        var color = new Color(0.18f, 0.3f, 0.5f, 0.95f);
        view.btnWeapon = DetailLayout.Button(t, "WeaponButton", new Vector2(340, 130), new Vector2(-380, 150), color, WordManager.GetWord("facility_btn_weapon"), out _);
        view.btnItem = DetailLayout.Button(t, "ItemButton", new Vector2(340, 130), new Vector2(0, 150), color, WordManager.GetWord("facility_btn_item"), out _);
        view.btnExpedition = DetailLayout.Button(t, "ExpeditionButton", new Vector2(340, 130), new Vector2(380, 150), color, WordManager.GetWord("menu_btn_expedition"), out _);
        view.btnLockExpedition = DetailLayout.Button(t, "LockExpeditionButton", new Vector2(340, 130), new Vector2(380, 150), PopupLayout.NegativeColor,
            WordManager.GetWord("menu_btn_expedition") + "（未開放）", out _);
        view.btnFriendship = DetailLayout.Button(t, "FriendshipButton", new Vector2(340, 130), new Vector2(-190, -60), color, WordManager.GetWord("facility_btn_friendship"), out _);
        view.btnScenarioArchive = DetailLayout.Button(t, "ScenarioArchiveButton", new Vector2(340, 130), new Vector2(190, -60), color, WordManager.GetWord("scenario_archive_title"), out _);
        view.goNoticeExpedition = Badge(view.btnExpedition.Transform);
        view.goNoticeArchive = Badge(view.btnScenarioArchive.Transform);
        return go;
    }

    private static GameObject Badge(Transform button)
    {
        var badge = ViewFactory.Box(button, "Notice", new Vector2(36, 36), new Vector2(150, 50), new Color(0.9f, 0.2f, 0.2f, 1f), raycast: false);
        ViewFactory.Label(badge.Transform, "Mark", 24, Color.White).Value = "!";
        badge.SetActive(false);
        return badge;
    }
}
