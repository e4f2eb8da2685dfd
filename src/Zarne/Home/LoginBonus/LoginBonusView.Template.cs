/*
 * Assembles the login-bonus page in code and returns a view with its parts assigned. Create takes
 * the page layer from the shell and hands it to Build, which makes the root, gives the view its
 * shell and adds titles, day cells, walker places, reward panel and tap button. The order of
 * creation decides what draws on top. The sheet's data comes afterwards through SetUI.
 */
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Home.LoginBonus;

public sealed partial class LoginBonusView
{
    public const string NormalTitleWord = "loginbonus_title_normal";
    public const string BeginnerTitleWord = "loginbonus_title_beginner";
    /// <summary>
    /// The base SetUI logs an error when the bonus's max_day differs from this count, and hides
    /// cells that have no reward.
    /// </summary>
    public const int CellCount = 7;
    public static readonly Vector2 CellSize = new(130, 160);
    // The ground the walker stands on lies well under the reward, so the walker never covers it.
    private const float CellY = 110f, GroundY = -150f, WalkerScale = 0.55f;

    /// <summary>Makes the view on the page layer, its reward panel hidden.</summary>
    /// <exception cref="ArgumentNullException">no overlays were given</exception>
    public static LoginBonusView Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var parent = shell.Canvas?.PageParent ?? throw new InvalidOperationException("The login bonus needs the canvas manager");
        return Build(parent, shell);
    }

    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public static LoginBonusView Build(Transform parent, ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(shell);
        using var _ = parent.Context.BeginConstruction();
        var go = LoginBonusTemplates.Root(parent, "LoginBonusUI");
        var view = go.AddComponent<LoginBonusView>();
        // Comes before any use of Shell, which throws while it has not been given.
        view.Give(shell);
        view.imgNormalTitle = LoginBonusTemplates.Title(go.Transform, "NormalTitle", NormalTitleWord);
        view.imgBeginnerTitle = LoginBonusTemplates.Title(go.Transform, "BeginnerTitle", BeginnerTitleWord);
        for (int i = 0; i < CellCount; i++)
        {
            // Centres the row on the page with a pitch of 165: i = 0 gives -495, i = 3 gives 0 and
            // i = 6 gives 495.
            var x = (i - (CellCount - 1) / 2f) * 165f;
            var cell = LoginBonusTemplates.Cell<LoginBonusRewardUI>(go.Transform, "Day" + (i + 1), new Vector2(x, CellY), CellSize);
            // As wide as the pitch and shifted left by half of it, the route runs from the
            // previous cell's centre to this one's.
            cell.imgRoute = ViewFactory.Box(cell.Transform, "Route", new Vector2(165, 8), new Vector2(-82, GroundY), LoginBonusTemplates.PanelColor,
                    raycast: false)
                .GetComponent<Zarne.Engine.UI.Image>()!;
            cell.imgRoute.Transform.SetAsFirstSibling();
            cell.imgRewordGround = ViewFactory.Box(cell.Transform, "Ground", new Vector2(110, 24), new Vector2(0, GroundY), LoginBonusTemplates.PanelColor,
                raycast: false)
                .GetComponent<Zarne.Engine.UI.Image>()!;
            // Position i holds day i + 1; SetCharPosition and MoveCharPosition rely on that order.
            view.rewardUI.Add(cell);
        }
        // The height 110 - 150 = -40 equals that of the cells' grounds, so the walker enters level
        // from the left of the first cell.
        view.characterStartPosition = LoginBonusTemplates.Rect(go.Transform, "CharacterStart", new Vector2(10, 10), new Vector2(-640, CellY + GroundY));
        view.spinCharParent = LoginBonusTemplates.Rect(go.Transform, "SpineCharParent", new Vector2(1334, 750), Vector2.Zero);
        // The walker is drawn small enough to pass under the rewards' balloons, its head below them.
        view.spinCharParent.LocalScale = new Vector3(WalkerScale, WalkerScale, 1f);
        view.rewardResultUI = LoginBonusTemplates.ResultPanel(go.Transform, new Vector2(0, -270));
        view.advRoot = LoginBonusTemplates.Rect(go.Transform, "AdvRoot", new Vector2(1334, 750), Vector2.Zero);
        view.advRoot.Stretch();
        // An invisible full-screen box, created last so that it lies over the page. It stays
        // inactive until WaitForTap needs it.
        var screen = ViewFactory.Box(go.Transform, "ScreenButton", new Vector2(1334, 750), Vector2.Zero, new Zarne.Engine.Color(1, 1, 1, 0));
        screen.RectTransform!.Stretch();
        view.screenButton = screen.AddComponent<ButtonEx>();
        view.screenButton.OnClickAsObservable().Subscribe(_ => view.OnScreenClick());
        screen.SetActive(false);
        return view;
    }
}
