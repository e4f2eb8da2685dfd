using System.Globalization;
using Zarne.Core;
using Zarne.Player;

namespace Zarne;

/// <summary>The support site's FAQ page, marked with the player's public id once the player is known.</summary>
public static class ContactUs
{
    public const string FaqPath = "faq/";

    /// <param name="user">the player's cache, whose public id marks the page once it is loaded</param>
    public static string SupportPageUrl(LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        var host = PlatformBridges.Settings.GetOrDefault(PlatformBridges.SupportSiteHostKey, PlatformBridges.DefaultSupportSiteHost);
        var page = (host.EndsWith('/') ? host : host + "/") + FaqPath;
        return user.Loaded ? page + "?uid=" + user.ViewUserID.ToString(CultureInfo.InvariantCulture) : page;
    }

    public static void OpenSupportPage(LocalUser user) => WebBrowser.OpenURL(SupportPageUrl(user));
}
