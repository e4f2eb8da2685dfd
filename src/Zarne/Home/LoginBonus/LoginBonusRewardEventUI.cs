using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.UI;

namespace Zarne.Home.LoginBonus;

/// <summary>A day cell of an event sheet, dressed in the bonus's own stamp, frame and count textures.</summary>
public sealed class LoginBonusRewardEventUI : LoginBonusRewardUIBase
{
    public override void Set(LoginBonusModelBase model, Zarne.Master.LoginBonusReward reward)
    {
        imgGetStamp.GameObject.SetActive(false);
        imgRewordIconFrame.GameObject.SetActive(false);
        imgDayBG.GameObject.SetActive(false);
        Load(model.LoginBonusId, "stamp", imgGetStamp, show: false);
        Load(model.LoginBonusId, "frame", imgRewordIconFrame, show: true);
        Load(model.LoginBonusId, "count", imgDayBG, show: true);
        base.Set(model, reward);
    }

    protected override void CreateRewardIcon(RectTransform parent, RawImage image, int resourceType, int resourceId) =>
        LoginBonusPage.CreateRewardIcon(parent, image, resourceType, resourceId, CurrencyIconType.x128_WithFrame);

    private ShellServices? shell;

    /// <summary>Takes the overlays of the view the cell is made in.</summary>
    /// <exception cref="ArgumentNullException">none were given</exception>
    public void Give(ShellServices overlays) => shell = overlays ?? throw new ArgumentNullException(nameof(overlays));

    public void PlaySound(string cueName) =>
        (shell ?? throw new InvalidOperationException($"{GameObject.Name} played a sound before it was given its overlays.")).Sound?.PlaySE(cueName);

    private void Load(int loginBonusId, string name, RawImage target, bool show)
    {
        ResourceLoader.LoadFromAssetBundleAsync<TextureData>(LoginBonusViewBase.TexturePath(loginBonusId, name), GameObject)
            .Subscribe(texture =>
            {
                if (texture is null || target.IsDestroyed) return;
                target.Texture = UITextures.Of(texture, Context);
                if (show) target.GameObject.SetActive(true);
            }).AddTo(this);
    }
}
