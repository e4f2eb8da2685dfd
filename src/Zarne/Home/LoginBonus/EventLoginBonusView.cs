using System.Numerics;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Home.LoginBonus;

/// <summary>The event and comeback page: the bonus's own artwork; the first tap shows the reward, the second ends the page.</summary>
public sealed class EventLoginBonusView : LoginBonusViewBase
{
    public const string TemplateFolder = "LoginBonus/UI/";

    internal LoginBonusGrid grid = null!;
    internal ButtonEx screenButton = null!;
    internal LoginBonusRewardResultUI rewardResultUI = null!;
    private Action? onFinish;

    public Action? OnFinish { get => onFinish; set => onFinish = value; }

    public LoginBonusRewardResultUI RewardResultUI => rewardResultUI;

    public ButtonEx ScreenButton => screenButton;

    public LoginBonusGrid Grid => grid;

    /// <summary>
    /// Makes the view of an event bonus on the default canvas. The look is built here; the bonus's own
    /// textures, loaded ahead with <paramref name="owner"/>, dress it.
    /// </summary>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public static EventLoginBonusView Create(string eventUI, GameObject owner, ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(shell);
        var parent = shell.Canvas?.DefaultCanvasUIArea ?? throw new InvalidOperationException("The login bonus needs the canvas manager");
        var view = Build(parent, eventUI.Length > 0 ? eventUI : "EventLoginBonusUI", shell, LayoutOf(eventUI, owner));
        view.HideReward();
        return view;
    }

    /// <summary>The grid the bonus's own template sets; the default one, logged, when it is missing or does not read.</summary>
    public static EventLoginBonusLayout LayoutOf(string eventUI, GameObject owner)
    {
        var path = TemplateFolder + eventUI;
        if (ResourceLoader.LoadFromAssetBundle<Zarne.Engine.Content.TextAsset>(path, owner) is not { } template)
        {
            Log.Error($"The login bonus template {path} is not loaded; its sheet takes the default grid");
            return EventLoginBonusLayout.Default;
        }
        try
        {
            return EventLoginBonusLayout.Read(template.Text);
        }
        catch (FormatException e)
        {
            Log.Error($"The login bonus template {path} does not read ({e.Message}); its sheet takes the default grid");
            return EventLoginBonusLayout.Default;
        }
    }

    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public static EventLoginBonusView Build(Transform parent, string name, ShellServices shell, EventLoginBonusLayout? layout = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(shell);
        layout ??= EventLoginBonusLayout.Default;
        using var _ = parent.Context.BeginConstruction();
        var go = LoginBonusTemplates.Root(parent, name);
        var view = go.AddComponent<EventLoginBonusView>();
        view.Give(shell);
        view.imgBackground = LoginBonusTemplates.Raw(go.Transform, "Background", new Vector2(1334, 750), Vector2.Zero);
        // on point anchors, so the fitter's size is the picture's own: it keeps the picture's shape and covers any screen
        view.imgBackground.GameObject.AddComponent<Zarne.UI.Widgets.Fitters.ImageAspectFitterNarrowHeight>();
        view.imgObject = LoginBonusTemplates.Raw(go.Transform, "Object", new Vector2(334, 188), new Vector2(-420, -120));
        view.imgLogo = LoginBonusTemplates.Raw(go.Transform, "Logo", new Vector2(334, 188), new Vector2(0, 260));
        var gridRect = LoginBonusTemplates.Rect(go.Transform, "Grid", new Vector2(900, 320), new Vector2(0, 20));
        view.grid = gridRect.GameObject.AddComponent<LoginBonusGrid>();
        view.grid.columnCount = layout.ColumnCount;
        view.grid.cellSize = (layout.CellWidth, layout.CellHeight);
        view.grid.horizontalAlignment = layout.Alignment;
        view.rewardResultUI = LoginBonusTemplates.ResultPanel(go.Transform, new Vector2(0, -230));
        view.advRoot = LoginBonusTemplates.Rect(go.Transform, "AdvRoot", new Vector2(1334, 750), Vector2.Zero);
        var screen = ViewFactory.Box(go.Transform, "ScreenButton", new Vector2(1334, 750), Vector2.Zero, new Zarne.Engine.Color(1, 1, 1, 0));
        screen.RectTransform!.Stretch();
        view.screenButton = screen.AddComponent<ButtonEx>();
        view.screenButton.OnClickAsObservable().Subscribe(_ => view.OnScreenClick());
        return view;
    }

    public override void SetUI(LoginBonusModelBase model)
    {
        ArgumentNullException.ThrowIfNull(model);
        screenButton.GameObject.SetActive(false);
        if (rewardUI.Count == 0)
        {
            var days = model.LoginBonus?.max_day ?? 0;
            for (int i = 0; i < days; i++)
            {
                var cell = LoginBonusTemplates.Cell<LoginBonusRewardEventUI>(grid.Transform, "Day" + (i + 1), Vector2.Zero, new Vector2(grid.cellSize.X - 10,
                    grid.cellSize.Y - 10));
                cell.Give(Shell);
                rewardUI.Add(cell);
            }

            grid.UpdateUI();
        }
        if (model.Reward is { } reward) rewardResultUI.Set(reward);
        base.SetUI(model);
    }

    public void ActivateScreenButton() => screenButton.GameObject.SetActive(true);

    public void OnScreenClick()
    {
        if (!rewardResultUI.IsShown)
        {
            ShowReward();
            return;
        }
        onFinish?.Invoke();
    }

    public void ShowReward()
    {
        Shell.Sound?.PlaySE(LoginBonusView.ItemOpenSE);
        rewardResultUI.GameObject.SetActive(true);
    }

    public void HideReward() => rewardResultUI.GameObject.SetActive(false);
}
