using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.UI.Images.RenderTextures;

/// <summary>A raw image that borrows a render content from the pool and shows its figure's texture.</summary>
public class SpineUnitTexture : MonoBehaviour
{
    internal RawImage? image;
    internal SpineUnitRenderContent? content;
    private bool held;
    private readonly ReactiveProperty<string> avatarName = new(string.Empty);

    public SpineUnitRenderContent? Content => content;

    /// <summary>Whether it holds its content, from a hold until its release.</summary>
    public bool IsHeld => held;

    public void Reset() => image = GetComponent<RawImage>();

    protected override void Awake() => image ??= GetComponent<RawImage>();

    protected override void Start() => avatarName.Subscribe(name =>
    {
        if (image is null) return;
        image.Color = PictureColors.For(!string.IsNullOrEmpty(name));
        if (string.IsNullOrEmpty(name) || content is null) return;
        content.Update(Context, name);
        image.Texture = content.RenderTexture;
    }).AddTo(this);

    public void Hold(string avatarName)
    {
        content = SpineUnitRenderContentManager.Instance.Get(avatarName);
        content.SetUseFlag(true);
        held = true;
        this.avatarName.SetValueAndForceNotify(avatarName);
    }

    /// <summary>Gives the content back to the pool; the texture keeps showing it until it is held again.</summary>
    public void Release()
    {
        // Only once: a texture let go may since have been taken by another one.
        if (!held) return;
        held = false;
        content?.SetUseFlag(false);
    }

    public void AnimateIdle() => content?.AnimateIdle();
    public void AnimateRun() => content?.AnimateRun();
    public void AnimateWin() => content?.AnimateWin();

    // A texture that goes gives its content back, or every visit of its screen would take another one.
    protected override void OnDestroy()
    {
        Release();
        avatarName.Dispose();
    }
}
