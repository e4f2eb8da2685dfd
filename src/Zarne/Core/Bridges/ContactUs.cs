using System.Globalization;
using Zarne.Core;
using Zarne.Player;

namespace Zarne;

/// <summary>The support site's FAQ page, marked with the player's public id once the player is known.</summary>
public static class ContactUs
{
    public const string FaqPath = "faq/";

    public static string SupportPageUrl
    {
        get
        {
            var host = PlatformBridges.Settings.GetOrDefault(PlatformBridges.SupportSiteHostKey, PlatformBridges.DefaultSupportSiteHost);
            var page = (host.EndsWith('/') ? host : host + "/") + FaqPath;
            var user = LocalUser.Instance;
            return user.Loaded ? page + "?uid=" + user.ViewUserID.ToString(CultureInfo.InvariantCulture) : page;
        }
    }

    public static void OpenSupportPage() => WebBrowser.OpenURL(SupportPageUrl);
}
