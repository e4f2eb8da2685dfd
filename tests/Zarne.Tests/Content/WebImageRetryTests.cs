/*
 * Checks that the automatic mode of LoadWebImage gives up on an image that never arrives. A fake
 * image source fails every call and counts the tries, while the fixture's frames let the retries
 * pass until the dialog opens.
 */
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Content.Transport;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Net;

namespace Zarne.Tests.Content;

/// <summary>The automatic mode of web images: a missing image is tried a bounded number of times, then reported.</summary>
public sealed class WebImageRetryTests : IDisposable
{
    private readonly ContentFixture _f = new();
    private readonly MissingImages _images = new();

    /// <summary>
    /// Builds the context by hand instead of through _f.Initialize, so that the fake image source
    /// can be put in beside the fixture's own parts.
    /// </summary>
    public WebImageRetryTests() =>
        ContentContext.Install(new ContentContext(_f.Host.Context, _f.Server, _f.Device, _f.Device, _f.Persistent, new BuiltinResources(_f.Builtins))
        {
            Worker = _f.Worker,
            WebImages = _images,
        });

    public void Dispose() => _f.Dispose();

    private sealed class MissingImages : IWebImageSource
    {
        /// <summary>
        /// Counted inside Observable.Defer, so once per subscription: a retry that subscribes again
        /// to the same observable counts too.
        /// </summary>
        public int Calls { get; private set; }

        // As the cache does: a 404, then one offline file-not-found, and so on.
        public IObservable<TextureData> LoadImage(string path, GameObject owner) => Observable.Defer(() =>
            ++Calls % 2 == 1
                ? Observable.Throw<TextureData>(new NotFoundException(path))
                : Observable.Throw<TextureData>(new FileNotFoundException(path)));
    }

    [Fact]
    public void A_web_image_the_server_lacks_is_retried_a_bounded_number_of_times_then_reported_missing()
    {
        var rec = Recorder.Of(ResourceLoader.LoadWebImage("banner/gone", _f.Owner()));
        _f.Until(() => _f.Dialogs.Stack.Count == 1, 60 * 60, "the missing image's dialog");
        // The source alternates between two kinds of failure, so one step of the limit spans two
        // calls.
        Assert.Equal(2 * ResourceLoader.MissingImageRetryLimit, _images.Calls);
        Assert.Equal(WordManager.GetWordFormat("error_show_error_code", ((int)ErrorCode.WebImageNotFound).ToString()), _f.Dialogs.Top.Message);
        // Further frames would show any retry still pending behind the dialog.
        _f.Frames(600);
        Assert.Equal(2 * ResourceLoader.MissingImageRetryLimit, _images.Calls);
        Assert.True(rec.Silent);
    }
}
