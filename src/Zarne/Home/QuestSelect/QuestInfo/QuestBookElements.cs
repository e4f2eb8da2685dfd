/*
 * Builds and fills the lines of the quest book. Each concrete kind has a BuildTemplate, which
 * makes the common parts through Build and adds its own, and a Create, which asks UICreator for a
 * line by TemplatePath. A created line shows its content after SetData, which removes the previous
 * icon before adding the new one, so a line can be filled again. Reward and drop lines share
 * SetIcon, which also stores the type and id that OnClick reports.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Home.QuestSelect.UI;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.QuestInfo;

/// <summary>One line of a quest's book: an icon place and a name, built the same for every kind.</summary>
public abstract class QuestBookElement : MonoBehaviour
{
    /// <summary>
    /// Shared measure: Build sizes the line with it, Side places its text from the width, and
    /// QuestInfoView takes the width for the scroll column. A change here moves all of these.
    /// </summary>
    public static readonly Vector2 Size = new(640, 96);

    internal Transform iconParent = null!;
    internal GameObject unknownImage = null!;
    internal Text txtName = null!;

    /// <summary>The name shown (the object's own name is <c>Name</c>).</summary>
    public string ShownName => txtName.Value;

    /// <summary>
    /// Called before a new icon is created, as icons would otherwise pile up in iconParent when a
    /// line is filled again.
    /// </summary>
    protected void ClearIcons()
    {
        foreach (var child in iconParent.Children.ToList()) Destroy(child.GameObject);
    }

    /// <summary>The unknown look: icons hidden, the unknown image shown, the name the word "unknown".</summary>
    public virtual void SetUnknown()
    {
        iconParent.GameObject.SetActive(false);
        unknownImage.SetActive(true);
        txtName.Value = WordManager.GetWord("unknown");
    }

    /// <summary>
    /// Makes the parts common to the kinds and wires the fields of the base class. The component
    /// comes back through the out parameter, so that the calling BuildTemplate can fill its own
    /// fields before the template is used.
    /// </summary>
    internal static GameObject Build<T>(EngineContext context, string name, out T element) where T : QuestBookElement, new()
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        go.AddComponent<Image>().Color = new Color(0.12f, 0.15f, 0.24f, 0.95f);
        // The list's layout reads this preferred height, 96, for the line.
        go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>().PreferredHeight = Size.Y;
        element = go.AddComponent<T>();
        var icons = new GameObject("IconParent", go.Transform, rectTransform: true);
        var rt = icons.RectTransform!;
        // Anchored to the middle of the left edge. The box of 128 scaled by 0.62 takes about 79
        // units, close to the 80 of the unknown image, which has the same anchor and position, so
        // that either can stand in the other's place.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(128, 128);
        rt.LocalScale = new Vector3(0.62f, 0.62f, 1);
        rt.AnchoredPosition = new Vector2(52, 0);
        element.iconParent = icons.Transform;
        element.unknownImage = ViewFactory.Box(go.Transform, "Unknown", new Vector2(80, 80), Vector2.Zero, new Color(0.3f, 0.3f, 0.35f, 1f), raycast: false);
        var u = element.unknownImage.RectTransform!;
        u.AnchorMin = u.AnchorMax = new Vector2(0, 0.5f);
        u.AnchoredPosition = new Vector2(52, 0);
        // Hidden from the start; SetUnknown turns it on.
        element.unknownImage.SetActive(false);
        element.txtName = QuestButtonLayout.Text(go.Transform, "Name", 24, new Vector2(380, 80), new Vector2(104, 0), TextAnchor.MiddleLeft);
        return go;
    }
}

/// <summary>An enemy that may appear.</summary>
public sealed class QuestBookElementEnemy : QuestBookElement
{
    public const string TemplatePath = "Prefabs/UI/QuestInfo/QuestBookElementEnemy";

    public static QuestBookElementEnemy Create(Transform parent) => UICreator.Create<QuestBookElementEnemy>(TemplatePath, parent);

    public void SetData(int enemyId)
    {
        // Takes back what SetUnknown did, in case this line showed the unknown look before.
        unknownImage.SetActive(false);
        iconParent.GameObject.SetActive(true);
        ClearIcons();
        // An id without a master row doesn't stop the page: the icon then gets model id 0, the
        // style null and the name an empty text.
        var enemy = Zarne.Master.Enemy.Get(enemyId);
        var icon = EnemyIcon.Create(iconParent);
        icon.SetDataPlane(enemy?.enemy_model_id ?? 0);
        // The icon serves as a picture here, so the buttons inside it are switched off. This has
        // to follow its creation, as it looks through the icon's children.
        foreach (var button in icon.GetComponentsInChildren<ButtonEx>()) button.Interactable = false;
        styleImage.GameObject.SetActive(true);
        styleImage.style.Value = enemy?.style;
        txtName.Value = enemy?.name ?? string.Empty;
    }

    internal StyleIconImage styleImage = null!;

    public StyleIconImage StyleImage => styleImage;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = Build<QuestBookElementEnemy>(context, "QuestBookElementEnemy", out var element);
        element.styleImage = IconLayout.SpritePicture<StyleIconImage>(go.Transform, "Style");
        var rt = element.styleImage.GameObject.RectTransform!;
        // Placed from the left edge and 28 above the middle, so the small style mark sits at the
        // upper left of the icon place.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(32, 32);
        rt.AnchoredPosition = new Vector2(22, 28);
        return go;
    }
}

/// <summary>A gimmick on the way.</summary>
public sealed class QuestBookElementGimmick : QuestBookElement
{
    public const string TemplatePath = "Prefabs/UI/QuestInfo/QuestBookElementGimmick";

    public static QuestBookElementGimmick Create(Transform parent) => UICreator.Create<QuestBookElementGimmick>(TemplatePath, parent);

    /// <summary>
    /// Needs the quest as well as the gimmick, because the effects are read from the gimmick's
    /// waves in that quest. Without a master row the name is empty and the icon is set with the id
    /// passed in.
    /// </summary>
    public void SetData(int gimmickId, int questId)
    {
        var gimmick = Zarne.Master.QuestGimmick.Get(gimmickId);
        unknownImage.SetActive(false);
        txtName.Value = gimmick?.gimmick_name ?? string.Empty;
        iconParent.GameObject.SetActive(true);
        ClearIcons();
        var icon = GimmickIcon.Create(iconParent);
        icon.SetDataPlane(gimmick?.gimmick_id ?? gimmickId);
        effectIconParent.GameObject.SetActive(true);
        // The icon objects and effectKinds are emptied together and refilled in the same loop,
        // which keeps Effects in step with what is on screen.
        foreach (var child in effectIconParent.Children.ToList()) Destroy(child.GameObject);
        effectKinds.Clear();
        // Of has already removed duplicates: two waves that both lead to a battle give one Battle
        // entry, hence one icon here. An empty result leaves the row empty.
        foreach (var kind in QuestBookGimmickEffects.Of(gimmickId, questId))
        {
            effectKinds.Add(kind);
            // Each case switches off its icon's button, so the effect icons don't act as buttons.
            // A new EffectKind needs a case here, or it would be listed in Effects without an
            // icon.
            switch (kind.Kind)
            {
                case QuestBookGimmickEffects.EffectKind.Battle:
                    var battle = GimmickEffectIcon.Create(effectIconParent);
                    battle.SetBattle();
                    battle.SetButtonEnable(false);
                    break;
                case QuestBookGimmickEffects.EffectKind.Damage:
                    var damage = GimmickEffectIcon.Create(effectIconParent);
                    damage.SetDamage();
                    damage.SetButtonEnable(false);
                    break;
                case QuestBookGimmickEffects.EffectKind.Ailment:
                    var ailment = StatusEffectIcon.Create(effectIconParent);
                    // The ailment type can be null, when Of found no master row for the ailment;
                    // it is passed on as it is.
                    ailment.SetAilment(kind.AilmentType);
                    ailment.SetButtonEnable(false);
                    break;
            }
        }
    }

    internal Transform effectIconParent = null!;
    private readonly List<QuestBookGimmickEffects.Effect> effectKinds = new();

    /// <summary>The effect icons shown, in order.</summary>
    public IReadOnlyList<QuestBookGimmickEffects.Effect> Effects => effectKinds;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = Build<QuestBookElementGimmick>(context, "QuestBookElementGimmick", out var element);
        var parent = new GameObject("EffectIconParent", go.Transform, rectTransform: true);
        var rt = parent.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 0.5f);
        rt.Pivot = new Vector2(1, 0.5f);
        rt.SizeDelta = new Vector2(200, 56);
        rt.AnchoredPosition = new Vector2(-12, 0);
        var row = parent.AddComponent<Zarne.Engine.UI.Layout.HorizontalLayoutGroup>();
        row.Spacing = 6;
        element.effectIconParent = parent.Transform;
        return go;
    }
}

/// <summary>A mission reward or a drop: a tappable resource line.</summary>
public abstract class QuestBookResourceElement : QuestBookElement
{
    /// <summary>
    /// One list for two decisions: SetIcon gives these types a press tint, and QuestInfoPage opens
    /// a detail popup for them. Keeping both on this list means a line that tints is also one that
    /// opens something.
    /// </summary>
    public static readonly ResourceType[] CLICKABLE_TYPES = [ResourceType.Item, ResourceType.Weapon, ResourceType.Recipe, ResourceType.Emblem];

    internal ButtonEx btn = null!;
    internal ResourceType resourceType;
    internal int resourceId;

    /// <summary>
    /// Sends taps for every type, also those without a detail; the receiver filters them. The
    /// fields are read at the moment of the tap, so a line that was filled again reports its latest
    /// resource.
    /// </summary>
    public IObservable<(ResourceType Type, int Id)> OnClick => btn.OnClickAsObservable().Select(_ => (resourceType, resourceId));

    /// <summary>
    /// Stores the resource for OnClick, then replaces name and icon. The amount is handed to the
    /// icon in any case, and showAmount decides whether it is visible.
    /// </summary>
    protected void SetIcon(ResourceType type, int id, int amount, bool showAmount)
    {
        resourceType = type;
        resourceId = id;
        txtName.Value = ResourceName.GetName(type, id);
        ClearIcons();
        iconParent.GameObject.SetActive(true);
        var icon = ResourceIcon.Create((int)type, id, 0, amount, iconParent);
        icon.SetActiveAmount(showAmount);
        // A line that opens a detail tints its icon while pressed; the handler goes with the icon.
        btn.TransitionHandler = CLICKABLE_TYPES.Contains(type) ? icon.GameObject.AddComponent<TransitionResourceIconButton>() : null;
    }

    /// <summary>The press tint of the line's icon, for a type whose tap opens a detail.</summary>
    public TransitionResourceIconButton? PressTint => btn.transitionHandler as TransitionResourceIconButton;

    /// <summary>
    /// The text at the right of a line, placed from its width: 640 - 160 gives x = 480.
    /// </summary>
    internal static Text Side(Transform parent, string name) =>
        QuestButtonLayout.Text(parent, name, 22, new Vector2(150, 60), new Vector2(Size.X - 160, 0), TextAnchor.MiddleRight,
            new Color(1f, 0.85f, 0.45f, 1f));
}

/// <summary>
/// A mission reward: its amount appears on the icon, and a text at the right tells whether it has
/// been received.
/// </summary>
public sealed class QuestBookElementReward : QuestBookResourceElement
{
    public const string TemplatePath = "Prefabs/UI/QuestInfo/QuestBookElementReward";

    internal Text txtReceived = null!;

    public bool IsReceivedShown => txtReceived.GameObject.ActiveSelf;

    public static QuestBookElementReward Create(Transform parent) => UICreator.Create<QuestBookElementReward>(TemplatePath, parent);

    public void SetData(QuestBookModel.Reward reward)
    {
        // These types go without a number. An item with amount 5 shows its amount, while a recipe
        // hides it whatever the amount is.
        var noAmount = reward.resourceType is ResourceType.Unit or ResourceType.Recipe or ResourceType.Emblem;
        SetIcon(reward.resourceType, reward.id, reward.amount, !noAmount);
        txtReceived.GameObject.SetActive(reward.isReceived);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = Build<QuestBookElementReward>(context, "QuestBookElementReward", out var e);
        e.btn = go.AddComponent<ButtonEx>();
        e.txtReceived = Side(go.Transform, "Received");
        // The word is written once into the template; SetData just shows or hides it.
        e.txtReceived.Value = WordManager.GetWord("quest_book_received");
        return go;
    }
}

/// <summary>
/// A possible drop: the right side tells what the player has of it, as a held amount for items and
/// weapons or as a status for recipes and emblems.
/// </summary>
public sealed class QuestBookElementDrop : QuestBookResourceElement
{
    public const string TemplatePath = "Prefabs/UI/QuestInfo/QuestBookElementDrop";

    internal GameObject amountParent = null!;
    internal Text txtAmount = null!;
    internal Text txtRecipeGetStatus = null!;

    /// <summary>
    /// Null means that no amount is visible, whatever text is left in the field.
    /// </summary>
    public string? AmountShown => amountParent.ActiveSelf ? txtAmount.Value : null;
    public string? StatusShown => txtRecipeGetStatus.GameObject.ActiveSelf ? txtRecipeGetStatus.Value : null;

    public static QuestBookElementDrop Create(Transform parent) => UICreator.Create<QuestBookElementDrop>(TemplatePath, parent);

    public void SetData(QuestBookModel.Drop drop)
    {
        // The icon carries no number, since the held amount has its own text at the right.
        SetIcon(drop.resourceType, drop.id, 0, false);
        unknownImage.SetActive(false);
        // Both right-hand texts are hidden before the type is looked at. A type without a case,
        // such as Unit, therefore shows neither, and a line that goes from recipe to item doesn't
        // keep the old status.
        amountParent.SetActive(false);
        txtRecipeGetStatus.GameObject.SetActive(false);
        switch (drop.resourceType)
        {
            case ResourceType.Item:
                ShowAmount(drop.heldAmount);
                break;
            case ResourceType.Weapon:
                ShowAmount(drop.heldAmount);
                break;
            case ResourceType.Recipe or ResourceType.Emblem:
                txtRecipeGetStatus.GameObject.SetActive(true);
                // The two texts mean "obtained" and "not yet obtained".
                txtRecipeGetStatus.Value = drop.alreadyHave ? "獲得済み" : "未獲得";
                break;
        }
    }

    private void ShowAmount(int amount)
    {
        amountParent.SetActive(true);
        txtAmount.Value = DisplayUtility.ItemAmountString(amount);
    }

    /// <summary>
    /// The base class knows nothing of the right-hand texts, so they are hidden here; otherwise a
    /// held amount or status could remain beside the word "unknown".
    /// </summary>
    public override void SetUnknown()
    {
        base.SetUnknown();
        amountParent.SetActive(false);
        txtRecipeGetStatus.GameObject.SetActive(false);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = Build<QuestBookElementDrop>(context, "QuestBookElementDrop", out var e);
        e.btn = go.AddComponent<ButtonEx>();
        e.amountParent = new GameObject("AmountParent", go.Transform, rectTransform: true);
        // Stretched over the whole line, so that Side's position, which is counted from the line's
        // width, fits inside this parent just as it does on the line itself.
        e.amountParent.RectTransform!.Stretch();
        e.txtAmount = Side(e.amountParent.Transform, "Amount");
        e.txtRecipeGetStatus = Side(go.Transform, "RecipeGetStatus");
        return go;
    }
}
