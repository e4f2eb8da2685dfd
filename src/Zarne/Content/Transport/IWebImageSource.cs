using Zarne.Engine.Content;
using Zarne.Engine.Core;

namespace Zarne.Content.Transport;

/// <summary>Images of the image server by path, from memory or the device cache; released with their owner.</summary>
public interface IWebImageSource
{
    IObservable<TextureData> LoadImage(string path, GameObject owner);
}
