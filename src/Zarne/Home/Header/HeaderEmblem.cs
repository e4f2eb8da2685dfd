using Zarne.Engine.Core;

namespace Zarne.Home.Header;

/// <summary>
/// The equipped emblem; the banner exists only while an emblem is equipped. Without one the box
/// shows the player's name, so a new player does not see an empty box.
/// </summary>
public sealed class HeaderEmblem : HeaderElement
{
    internal Transform emblemBannerParent = null!;
    internal EmblemBanner? emblemBanner;
    internal Zarne.Engine.UI.Text? txtUserName;

    public EmblemBanner? Banner => emblemBanner is { IsDestroyed: false } ? emblemBanner : null;

    public string UserName => txtUserName?.Value ?? string.Empty;

    public bool UserNameShown => txtUserName is { } text && text.GameObject.ActiveSelf;

    public void SetUserName(string? name)
    {
        if (txtUserName is null) return;
        txtUserName.Value = name ?? string.Empty;
    }

    public void SetEmblem(int emblemId)
    {
        txtUserName?.GameObject.SetActive(emblemId == 0);
        if (emblemId == 0)
        {
            if (Banner is { } banner) Destroy(banner.GameObject);
            emblemBanner = null;
            return;
        }
        if (Banner is null)
        {
            emblemBanner = EmblemBanner.Create(emblemBannerParent);
            emblemBanner.SetButtonEnable(false);
        }
        emblemBanner!.SetData(emblemId);
    }
}
