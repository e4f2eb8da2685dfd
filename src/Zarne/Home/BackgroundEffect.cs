/*
 * Keeps one overlay object registered in an ambient slot, so that BackgroundManager can switch it
 * on when it starts loading a named picture and off when the name is empty.
 */
using Zarne.Engine.Core;

namespace Zarne.Home;

/// <summary>The optional layer over a background picture; on while a picture is shown.</summary>
public sealed class BackgroundEffect : MonoBehaviour
{
    private static readonly Zarne.Engine.Core.Ambient<BackgroundEffect?> InstanceSlot = new();
    private static BackgroundEffect? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public static BackgroundEffect? Instance => instance is { IsDestroyed: false } ? instance : null;

    protected override void Awake()
    {
        instance = this;
        SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Only the registered effect clears the slot, so a newer one keeps its place.
        if (instance == this) instance = null;
    }

    public void SetActive(bool active) => GameObject.SetActive(active);
}
