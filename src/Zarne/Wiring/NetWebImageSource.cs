using System.Reactive.Linq;
using Zarne.Content.Transport;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Net;

namespace Zarne.Wiring;

/// <summary>
/// Web images through the network layer's cache, held while their owner lives. An image whose bytes
/// did not decode fails as a missing one.
/// </summary>
public sealed class NetWebImageSource : IWebImageSource
{
    public IObservable<TextureData> LoadImage(string path, GameObject owner) =>
        WebImageManager.LoadImage(path, owner.OnDestroyAsObservable())
            .Select(texture => (texture as WebImageTexture)?.Data)
            .Where(data => data is { IsDisposed: false })
            .Select(data => data!);
}
