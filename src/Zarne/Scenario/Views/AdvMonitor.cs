/*
 * Create instantiates the panel from its template under a parent and resets its local transform.
 * SetImage then turns a frame value into a resource path, gets the texture through the replaceable
 * LoadBuiltinTexture and fits the frame to it. ImageRoot is the parent for what is placed on the
 * panel.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario.Views;

/// <summary>A framed picture-in-picture panel; characters and icons placed on it go under its image root.</summary>
public sealed class AdvMonitor : MonoBehaviour
{
    public const string TemplatePath = "Adv/Prefabs/Monitor";
    public const string FrameTexturePath = "Adv/Image/frame_adv_{0}";

    internal RawImage? frameImage;
    internal RectTransform? imageRoot;

    public RectTransform ImageRoot => imageRoot!;
    public RawImage FrameImage => frameImage!;

    /// <summary>Where the built-in frame pictures come from: the built-in resources.</summary>
    private static readonly Zarne.Engine.Core.Ambient<Func<string, Zarne.Engine.Rendering.Texture?>> LoadBuiltinTextureSlot = new(() => LoadFromResources);
    /// <summary>
    /// Starts out as LoadFromResources; a function assigned here takes over the lookups of
    /// SetImage.
    /// </summary>
    public static Func<string, Zarne.Engine.Rendering.Texture?> LoadBuiltinTexture
    {
        get => LoadBuiltinTextureSlot.Value;
        set => LoadBuiltinTextureSlot.Value = value;
    }

    /// <summary>
    /// Gives null while no content context is installed, which SetImage treats as a missing frame.
    /// </summary>
    private static Zarne.Engine.Rendering.Texture? LoadFromResources(string path) =>
        Zarne.Content.ContentContext.IsInstalled
            ? Zarne.UI.Images.UITextures.Of(Zarne.Content.ResourceLoader.Load<Zarne.Engine.Content.TextureData>(path),
                Zarne.Content.ContentContext.Current.Engine)
            : null;

    public static AdvMonitor Create(Transform parent)
    {
        var monitor = parent.Context.Templates.Instantiate<AdvMonitor>(TemplatePath, parent);
        monitor.Transform.ResetTRS();
        return monitor;
    }

    public void Scale(float scale) => Transform.LocalScale = new Vector3(scale, scale, scale);

    public void SetImage(MonitorFrame frame)
    {
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, FrameTexturePath, frame);
        var texture = LoadBuiltinTexture(path);
        if (texture is null)
        {
            // A missing frame is only logged: the panel keeps its earlier texture and size.
            Zarne.Engine.Log.Warning("Monitor frame not found: " + path);
            return;
        }
        // The texture goes in first because the native size is taken from it.
        FrameImage.Texture = texture;
        FrameImage.SetNativeSize();
    }
}
