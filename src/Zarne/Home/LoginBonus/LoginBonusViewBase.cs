using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.UI;

namespace Zarne.Home.LoginBonus;

/// <summary>The full-screen view of one login-bonus page: the sheet of day cells and the bonus's own pictures.</summary>
public abstract class LoginBonusViewBase : ViewBase
{
    public const string CountMismatchError = "UIとマスタの報酬の数が違います\nlogin_bonus_id={0}, sheet_id={1}";

    internal RawImage? imgBackground;
    internal RawImage? imgLogo;
    internal RawImage? imgObject;
    internal RectTransform advRoot = null!;
    internal List<LoginBonusRewardUIBase> rewardUI = new();
    private ShellServices? shell;

    public RectTransform AdvRoot => advRoot;

    /// <summary>The overlays the view plays its sounds through, given when it is built.</summary>
    protected ShellServices Shell => shell ?? throw new InvalidOperationException($"{GetType().Name} was used before it was given its overlays.");

    /// <summary>Takes the overlays of the scene that builds the view.</summary>
    /// <exception cref="ArgumentNullException">none were given</exception>
    protected internal void Give(ShellServices overlays) => shell = overlays ?? throw new ArgumentNullException(nameof(overlays));

    public IReadOnlyList<LoginBonusRewardUIBase> RewardUI => rewardUI;

    public static string TexturePath(int loginBonusId, string name) =>
        "TextureLoginBonus/" + loginBonusId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + name;

    public virtual void SetUI(LoginBonusModelBase model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var rewards = Zarne.Master.LoginBonusReward.GetFirst(model.LoginBonusId, model.SheetId) ?? [];
        if (model.LoginBonus?.max_day != rewardUI.Count)
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, CountMismatchError, model.LoginBonusId, model.SheetId));
        for (int i = 0; i < rewardUI.Count; i++)
        {
            // A cell without a reward day on the sheet stays hidden.
            if (i >= rewards.Length)
            {
                rewardUI[i].GameObject.SetActive(false);
                continue;
            }
            rewardUI[i].Set(model, rewards[i]);
            rewardUI[i].GameObject.SetActive(true);
        }
        SetTexture(imgBackground, model.LoginBonusId, "background", sized: false);
        SetTexture(imgLogo, model.LoginBonusId, "logo", sized: true);
        SetTexture(imgObject, model.LoginBonusId, "object", sized: true);
    }

    private void SetTexture(RawImage? image, int loginBonusId, string name, bool sized)
    {
        if (image is null) return;
        if (ResourceLoader.LoadFromAssetBundle<TextureData>(TexturePath(loginBonusId, name), GameObject) is not { } texture) return;
        image.Texture = UITextures.Of(texture, Context);
        if (sized) image.RectTransform.SizeDelta = new System.Numerics.Vector2(texture.Width, texture.Height);
    }
}
