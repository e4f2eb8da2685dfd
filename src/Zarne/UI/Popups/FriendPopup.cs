using System.Numerics;
using Zarne.Content;
using Zarne.Engine.Core;

namespace Zarne.UI.Popups;

/// <summary>
/// A one- or two-button question or message about another player, with their card above the text.
/// Used once: it destroys itself when closed and then runs the callback of the button that closed it.
/// </summary>
public class FriendPopup : CommonPopup
{
    public new const string TemplatePath = "Prefabs/UI/FriendList/Popup";
    private static readonly Vector3 MessagePositionWithUser = new(0, -80, 0);

    internal string userUITemplate = FriendUserUI.TemplatePath;
    internal Transform userUIParent = null!;
    internal FriendUserUI? userUI;
    private FriendUserUIModel? user;
    private bool isPositive = true;
    private Action<FriendUserUIModel?>? onPositive, onNegative;
    private IPopups popups = null!;

    public FriendUserUI? UserUI => userUI;

    /// <param name="shell">the overlays whose canvases' popup layer the popup goes on, and the layer it opens and closes on</param>
    public static FriendPopup Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var layers = shell.Canvas ?? throw new InvalidOperationException("A popup needs a canvas manager in the scene");
        var popup = ResourceLoader.Load<FriendPopup>(TemplatePath)
            ?? throw new InvalidOperationException($"The template '{TemplatePath}' has no {nameof(FriendPopup)}");
        popup.Transform.SetParent(layers.PopupParent, worldPositionStays: false);
        popup.popups = shell.Popups;
        return popup;
    }

    protected override void Awake()
    {
        base.Awake();
        userUI = UICreator.Create<FriendUserUI>(userUITemplate, userUIParent);
        userUI.Transform.ResetTRS();
        userUI.GameObject.SetActive(true);
    }

    public void OpenPopup(FriendUserUIModel? user, string title, string msg, Action<FriendUserUIModel?>? onPositive,
        Action<FriendUserUIModel?>? onNegative)
    {
        this.onPositive = onPositive;
        this.onNegative = onNegative;
        this.user = user;
        if (user is not null)
        {
            if (txtMessage is not null) txtMessage.Transform.LocalPosition = MessagePositionWithUser;
            // The card inside a question has no actions and no tap.
            userUI!.SetUser(new FriendUserUIModel(user, FriendUserUI.UIType.None, null));
            userUI.GameObject.SetActive(true);
        }
        else
        {
            if (txtMessage is not null) txtMessage.Transform.LocalPosition = Vector3.Zero;
            userUI!.GameObject.SetActive(false);
        }
        if (onNegative is not null)
            SetData(title, msg, Constants.BUTTON_YES, Constants.BUTTON_NO, () => CloseAs(true), () => CloseAs(false));
        else
            SetData(title, msg, Constants.BUTTON_YES, () => CloseAs(true));
        popups.Open(this);
    }

    private void CloseAs(bool positive)
    {
        // The answer is the button that closed it: a tap while it is not the top changes nothing.
        if (!ReferenceEquals(popups.Stack.FirstOrDefault(), this)) return;
        isPositive = positive;
        popups.CloseLatest(null);
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Destroy(GameObject);
        (isPositive ? onPositive : onNegative)?.Invoke(user);
    }

    internal static new GameObject BuildTemplate(EngineContext context)
    {
        var root = Build<FriendPopup>(context, "Popup", closeButton: true);
        var popup = root.GetComponent<FriendPopup>()!;
        var window = popup.animationTarget!;
        window.GameObject.RectTransform!.SizeDelta = new Vector2(760, 520);
        var parent = new GameObject("UserUIParent", window, rectTransform: true);
        parent.RectTransform!.SizeDelta = new Vector2(680, 170);
        parent.RectTransform.AnchoredPosition = new Vector2(0, 90);
        popup.userUIParent = parent.Transform;
        return root;
    }
}
