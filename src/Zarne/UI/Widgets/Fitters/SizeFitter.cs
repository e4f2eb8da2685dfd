/*
 * Awake caches the object's own rectangle and Update copies the target's size delta onto it while
 * isFit is on; clearing isFit keeps the last copied size.
 */
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>Follows another rectangle's size delta every frame.</summary>
public sealed class SizeFitter : MonoBehaviour
{
    public RectTransform? fitTarget;
    public bool isFit = true;
    private RectTransform? entity;

    protected override void Awake() => entity = GameObject.RectTransform;

    protected override void Update()
    {
        if (isFit && fitTarget is not null && entity is not null) entity.SizeDelta = fitTarget.SizeDelta;
    }
}
