/*
 * Runs the login-bonus page from filling the sheet to the closing tap. SetUI comes first, because
 * it also marks the cell that may play its stamp; SetSpineChar must precede SetCharPosition, which
 * does nothing without a figure. MoveCharPosition then plays one timed sequence and reports its
 * end, and WaitForTap arms a single tap. The walker is optional: without it the sequence keeps its
 * timing and still calls back.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;

namespace Zarne.Home.LoginBonus;

/// <summary>The normal and beginner page: the sheet, the walking character and today's reward.</summary>
public sealed partial class LoginBonusView : LoginBonusViewBase
{
    public const string RewardMissingError = "m_login_bonus_reward に存在しないデータを参照しました\nlogin_bonus_id={0}, sheet_id={1}, day={2}";
    public const string ItemOpenSE = "LoginBonusItemOpen";
    public const float WalkSec = 2f;
    public const float WinHoldSec = 2.3f;

    internal RectTransform characterStartPosition = null!;
    internal LoginBonusRewardResultUI rewardResultUI = null!;
    internal GameObject imgNormalTitle = null!;
    internal GameObject imgBeginnerTitle = null!;
    internal RectTransform spinCharParent = null!;
    /// <summary>
    /// Seconds between the stamp and the cheer. With the default, the reward appears 2 + 0.5 + 2.3
    /// = 4.8 seconds after the walk starts.
    /// </summary>
    internal float waitTime = 0.5f;
    internal MenuSpineUnit? spineChar;
    internal ButtonEx screenButton = null!;
    /// <summary>
    /// Holds one pending callback; a further WaitForTap replaces it and a tap clears it.
    /// </summary>
    private Action? onTap;

    public LoginBonusRewardResultUI RewardResultUI => rewardResultUI;

    public MenuSpineUnit? SpineChar => spineChar;

    public bool IsBeginnerTitleShown => imgBeginnerTitle.ActiveSelf;

    public bool IsNormalTitleShown => imgNormalTitle.ActiveSelf;

    public ButtonEx ScreenButton => screenButton;

    public override void SetUI(LoginBonusModelBase model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Both titles go off first, so a repeated call with another type leaves one showing.
        imgNormalTitle.SetActive(false);
        imgBeginnerTitle.SetActive(false);
        (model.Type == (int)LoginBonusPage.LoginBonusType.Beginner ? imgBeginnerTitle : imgNormalTitle).SetActive(true);
        // Without today's reward the method ends before base.SetUI, so neither the cells nor the
        // bonus's textures are set.
        if (model.Reward is not { } reward)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, RewardMissingError, model.LoginBonusId, model.SheetId, model.Day));
            return;
        }
        rewardResultUI.Set(reward);
        base.SetUI(model);
    }

    public const string MissingMenuFigureLog = "The content has no menu figure of unit ";

    /// <summary>Whether the content lists the unit's menu figure; without it the walk plays without a figure.</summary>
    public static bool HasMenuFigure(int unitId) => Zarne.Content.ContentContext.IsInstalled
        && Zarne.Content.AssetBundleManagerEx.ContainsAsset(MenuSpineUnit.GetPath(unitId.ToString(System.Globalization.CultureInfo.InvariantCulture), false));

    /// <summary>
    /// A missing figure is logged and not created; the later steps check spineChar for null and go
    /// on without it.
    /// </summary>
    public void SetSpineChar(int unitId)
    {
        if (!HasMenuFigure(unitId))
        {
            Log.Error(MissingMenuFigureLog + unitId);
            return;
        }
        spineChar = MenuSpineUnit.Create(spinCharParent, unitId, false);
    }

    /// <summary>Below 1 the start point, else the cell before <paramref name="index"/>.</summary>
    public void SetCharPosition(int index)
    {
        if (spineChar is null) return;
        // Index 0 gives the start point and index 3 gives rewardUI[2], the cell of day 3. There is
        // no clamp here, so index must not exceed the cell count.
        spineChar.Transform.Position = index < 1 ? characterStartPosition.Position : rewardUI[index - 1].CharacterPosition;
    }

    /// <summary>Walks to the cell of day <paramref name="index"/>, stamps it, cheers, then shows the reward.</summary>
    public void MoveCharPosition(int index, Action onFinished)
    {
        // Days outside the sheet go to the nearest end: with seven cells, 0 leads to the first and
        // 9 to the last.
        var cell = rewardUI[Math.Clamp(index - 1, 0, rewardUI.Count - 1)];
        var target = cell.CharacterPosition;
        var tweens = EngineRoot.TweensOf(Context);
        var sequence = tweens.Sequence();
        if (spineChar is { } c)
        {
            // A walk to the right mirrors the figure by negating its X scale; a walk to the left
            // keeps it as it is.
            if (c.Transform.Position.X < target.X)
            {
                var s = c.Transform.LocalScale;
                c.Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
            }
            c.SetAnimation(MenuSpineUnit.AnimType.Run);
            sequence.Append(tweens.To(() => c.Transform.Position, p => c.Transform.Position = p, target, WalkSec));
        }
        else
        {
            // Waits as long as the walk would take, so the later steps keep their times.
            sequence.AppendInterval(WalkSec);
        }
        // Runs on arrival; the stamp plays only if SetUI marked this cell as today's.
        sequence.AppendCallback(() =>
        {
            spineChar?.SetAnimation(MenuSpineUnit.AnimType.Idle);
            cell.PlayStampAnimation();
        });
        sequence.AppendInterval(waitTime);
        sequence.AppendCallback(() => spineChar?.SetAnimation(MenuSpineUnit.AnimType.Win));
        sequence.AppendInterval(WinHoldSec);
        sequence.AppendCallback(() =>
        {
            // The panel is shown before the callback, so onFinished finds the reward visible.
            rewardResultUI.GameObject.SetActive(true);
            onFinished();
        });
        // Ties the sequence to the view's life, so that its steps do not run on destroyed objects.
        sequence.SetLink(GameObject.OnDestroyAsObservable());
    }

    /// <summary>
    /// Shows the reward without the walk; with no sound service, only the sound is left out.
    /// </summary>
    public void ShowReward()
    {
        Shell.Sound?.PlaySE(ItemOpenSE);
        rewardResultUI.GameObject.SetActive(true);
    }

    /// <summary>Lets the next tap anywhere end the page.</summary>
    public void WaitForTap(Action onFinished)
    {
        onTap = onFinished;
        screenButton.GameObject.SetActive(true);
    }

    private void OnScreenClick()
    {
        // The callback is taken and cleared before it runs, so it may call WaitForTap again
        // without losing the new registration.
        var action = onTap;
        onTap = null;
        screenButton.GameObject.SetActive(false);
        action?.Invoke();
    }
}
