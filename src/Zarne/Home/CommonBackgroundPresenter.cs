using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home;

/// <summary>
/// The shared backdrop behind the home pages, above the home picture: pages switch its look when they open and close.
/// White leaves the picture as it is; black, blue and pink dim it in their colour so a busy page reads on it.
/// </summary>
public sealed class CommonBackgroundPresenter : MonoBehaviour
{
    public const string ANIM_NAME = "Color";
    private static readonly Color[] Looks =
    [
        new(0f, 0f, 0f, 0f),
        new(0.03f, 0.04f, 0.07f, 0.93f),
        new(0.04f, 0.1f, 0.22f, 0.9f),
        new(0.3f, 0.1f, 0.2f, 0.85f),
    ];

    private static readonly Zarne.Engine.Core.Ambient<CommonBackgroundPresenter?> InstanceSlot = new();
    private static CommonBackgroundPresenter? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private Image image = null!;

    public static CommonBackgroundPresenter? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>The look's number: 0 white, 1 black, 2 blue, 3 pink.</summary>
    public int Color { get; private set; }

    public static CommonBackgroundPresenter Create(Transform parent)
    {
        var go = ViewFactory.Panel(parent, "CommonBackground", Looks[0], raycast: false);
        // a very wide screen's area keeps clear of its corners; the dimming still reaches its edges
        go.AddComponent<Zarne.UI.Widgets.Fitters.MatchImageWithCanvasSize>();
        var presenter = go.AddComponent<CommonBackgroundPresenter>();
        presenter.image = go.GetComponent<Image>()!;
        instance = presenter;
        return presenter;
    }

    public void SwitchWhite() => Switch(0);
    public void SwitchBlack() => Switch(1);
    public void SwitchBlue() => Switch(2);
    public void SwitchPink() => Switch(3);

    public void SetActive(bool active) => GameObject.SetActive(active);

    private void Switch(int look)
    {
        Color = look;
        image.Color = Looks[look];
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
