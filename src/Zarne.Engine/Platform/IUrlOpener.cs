namespace Zarne.Engine.Platform;

/// <summary>Opens a web address in the desktop's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Only absolute http and https addresses; others throw <see cref="UrlNotAllowedException"/>.</summary>
    void OpenUrl(string url);
}
