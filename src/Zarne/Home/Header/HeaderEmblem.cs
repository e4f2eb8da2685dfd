using Zarne.Engine.Core;
using Zarne.UI;

namespace Zarne.Home.Header;

/// <summary>The equipped emblem; the banner exists only while an emblem is equipped.</summary>
public sealed class HeaderEmblem : HeaderElement
{
    internal Transform emblemBannerParent = null!;
    internal EmblemBanner? emblemBanner;

    public EmblemBanner? Banner => emblemBanner is { IsDestroyed: false } ? emblemBanner : null;

    public void SetEmblem(int emblemId)
    {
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
