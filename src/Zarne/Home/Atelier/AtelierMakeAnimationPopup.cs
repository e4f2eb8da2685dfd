using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Animation;
using Zarne.Engine.Animation.Components;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Player.Models;
using Zarne.UI;
using Zarne.UI.Animation;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Atelier;

/// <summary>
/// The short making scene between the craft request and its result: the forge for weapons, the bench for items.
/// Its animator graph comes with the content and is started by the trigger of the kind; without a graph the
/// kind's scene is shown still. The page closes it after its own timer either way.
/// </summary>
public sealed class AtelierMakeAnimationPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Facility/AtelierResultOverlayAnimationView";
    public const string GraphPath = "UIAnimator/Facility/AtelierMakeAnimation";
    public const string TRIGGER_ITEM = "Item", TRIGGER_WEAPON = "Weapon";
    private static readonly Color WeaponColor = new(0.55f, 0.25f, 0.15f, 1f), ItemColor = new(0.15f, 0.4f, 0.35f, 1f);

    internal GameObject goItemAnimation = null!, goWeaponAnimation = null!;
    internal AtelierMakeAnimBG itemBG = null!, weaponBG = null!;
    internal Text txtMaking = null!;
    internal AnimatorComponent animator = null!;
    private bool? hasGraph;
    private ResourceType? asked;

    public ResourceType? Playing { get; private set; }

    /// <summary>Whether the content's graph plays it: null while it loads.</summary>
    public bool? HasGraph => hasGraph;

    /// <summary>The graph's state that started last, "" before any.</summary>
    public string EnteredState { get; private set; } = "";

    public GameObject ItemAnimation => goItemAnimation;
    public GameObject WeaponAnimation => goWeaponAnimation;

    public AtelierMakeAnimBG ItemBG => itemBG;
    public AtelierMakeAnimBG WeaponBG => weaponBG;

    public static AtelierMakeAnimationPopup Create(IPopups popups) => popups.CreatePopup<AtelierMakeAnimationPopup>(TemplatePath);

    public void Play(ResourceType kind)
    {
        if (kind is not (ResourceType.Weapon or ResourceType.Item)) return;
        Playing = kind;
        if (kind == ResourceType.Weapon) weaponBG.id.Value = AtelierConfirmPage.BG_ID_FOR_WEAPON;
        else itemBG.id.Value = AtelierConfirmPage.BG_ID_FOR_ITEM;
        asked = kind;
        Proceed();
    }

    /// <summary>The graph that plays the scenes; none shows the asked scene still.</summary>
    public void UseGraph(AnimatorController? controller)
    {
        if (IsDestroyed) return;
        hasGraph = ContentAnimatorGraph.Attach(animator, controller);
        Proceed();
    }

    private void Proceed()
    {
        if (asked is not { } kind || hasGraph is null) return;
        asked = null;
        if (hasGraph == true)
        {
            animator.SetTrigger(kind == ResourceType.Weapon ? TRIGGER_WEAPON : TRIGGER_ITEM);
            return;
        }
        goWeaponAnimation.SetActive(kind == ResourceType.Weapon);
        goItemAnimation.SetActive(kind == ResourceType.Item);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<AtelierMakeAnimationPopup>(context, "AtelierMakeAnimationPopup", new Vector2(640, 360), out var window);
        popup.SetTitle(WordManager.GetWord("atelier_making"));
        popup.goWeaponAnimation = ViewFactory.Box(window, "WeaponAnimation", new Vector2(560, 220), new Vector2(0, -30), WeaponColor, raycast: false);
        popup.weaponBG = Background(popup.goWeaponAnimation.Transform);
        ViewFactory.Label(popup.goWeaponAnimation.Transform, "Text", 40, Color.White).Value = "⚒";
        popup.goItemAnimation = ViewFactory.Box(window, "ItemAnimation", new Vector2(560, 220), new Vector2(0, -30), ItemColor, raycast: false);
        popup.itemBG = Background(popup.goItemAnimation.Transform);
        ViewFactory.Label(popup.goItemAnimation.Transform, "Text", 40, Color.White).Value = "⚗";
        popup.txtMaking = ViewFactory.Label(window, "Making", 30, Color.White);
        popup.txtMaking.Value = WordManager.GetWord("atelier_making");
        popup.animator = popup.GameObject.AddComponent<AnimatorComponent>();
        ContentAnimatorGraph.Load(GraphPath, popup.GameObject, s => popup.EnteredState = s.Name).Subscribe(popup.UseGraph).AddTo(popup.GameObject);
        return popup.GameObject;
    }

    // The scene's picture fills the box; the box's own colour shows until it has loaded.
    private static AtelierMakeAnimBG Background(Transform box)
    {
        var go = new GameObject("BG", box, rectTransform: true);
        go.RectTransform!.Stretch();
        go.AddComponent<Zarne.Engine.UI.RawImage>().RaycastTarget = false;
        return go.AddComponent<AtelierMakeAnimBG>();
    }
}
