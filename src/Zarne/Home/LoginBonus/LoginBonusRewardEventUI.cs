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

    // The day's plate keeps its picture's shape: as tall as its strip, no wider than the cell (a wide screen's cells are wider).
    private static void KeepShape(RawImage plate, Zarne.Engine.Rendering.Texture picture)
    {
        var rt = plate.RectTransform;
        float cell = (rt.Parent as RectTransform)?.Rect.Width ?? rt.SizeDelta.X;
        rt.SizeDelta = new System.Numerics.Vector2(MathF.Min(cell, rt.SizeDelta.Y * picture.Width / picture.Height), rt.SizeDelta.Y);
    }

    private void Load(int loginBonusId, string name, RawImage target, bool show)
    {
        ResourceLoader.LoadFromAssetBundleAsync<TextureData>(LoginBonusViewBase.TexturePath(loginBonusId, name), GameObject)
            .Subscribe(texture =>
            {
                if (texture is null || target.IsDestroyed) return;
                target.Texture = UITextures.Of(texture, Context);
                if (target == imgDayBG && target.Texture is { Width: > 0, Height: > 0 } plate) KeepShape(target, plate);
                if (show) target.GameObject.SetActive(true);
            }).AddTo(this);
    }
}
