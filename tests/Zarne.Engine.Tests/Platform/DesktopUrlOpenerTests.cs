/*
 * Checks which addresses DesktopUrlOpener passes to the desktop and in what form, without
 * launching a program. The opener takes a delegate where a process would be started, so the tests
 * either collect each ProcessStartInfo in a list or throw from the delegate. xUnit builds a new
 * instance of the class for each case, so the list starts out empty.
 */
using System.Diagnostics;
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

public sealed class DesktopUrlOpenerTests
{
    private readonly List<ProcessStartInfo> _started = [];
    private DesktopUrlOpener Opener() => new(_started.Add);

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(1)")]
    [InlineData("ftp://example.com/a")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("faq/")]
    [InlineData("")]
    [InlineData("--help")]
    public void Anything_but_http_or_https_is_refused_and_nothing_starts(string url)
    {
        var error = Assert.Throws<UrlNotAllowedException>(() => Opener().OpenUrl(url));
        Assert.Contains($"\"{url}\"", error.Message);
        Assert.Empty(_started);
    }

    [Theory]
    [InlineData("https://support.example.com/faq/?uid=123", "https://support.example.com/faq/?uid=123")]
    [InlineData("http://example.com/a b;rm -rf ~&x=`id`", "http://example.com/a%20b;rm%20-rf%20~&x=%60id%60")]
    public void An_address_goes_to_the_opener_as_one_argument_without_a_shell(string url, string passed)
    {
        Opener().OpenUrl(url);

        var info = Assert.Single(_started);
        Assert.False(info.UseShellExecute);
        Assert.Equal("", info.Arguments);
        // ArgumentList holds the address as a single element, so a blank or semicolon in it cannot
        // begin a second argument. The blanks and backticks arrive percent-encoded ("a b" becomes
        // "a%20b"), while ";", "~" and "&" stay as they are.
        Assert.Equal([passed], info.ArgumentList);
        Assert.Contains(info.FileName, new[] { "xdg-open", "open", "explorer.exe" });
    }

    [Fact]
    public void An_opener_that_cannot_start_is_a_typed_error_naming_the_address()
    {
        // Process.Start throws Win32Exception when the program cannot be started; its text has to
        // survive into the typed error.
        var opener = new DesktopUrlOpener(_ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"));
        var error = Assert.Throws<UrlOpenException>(() => opener.OpenUrl("https://example.com/"));
        Assert.Equal("https://example.com/", error.Url);
        Assert.Contains("No such file", error.Message);
    }
}
