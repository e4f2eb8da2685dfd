using Zarne.Engine;
using Zarne.Engine.Animation.Components;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Units;

/// <summary>Draws the card frame as its animator's "SSR" flag says: rose for the top rarity, gold for the one below.</summary>
public sealed class UnitCardEffect : MonoBehaviour
{
    public static readonly Color SRColor = new(1f, 0.85f, 0.2f, 1f);
    public static readonly Color SSRColor = new(1f, 0.45f, 0.75f, 1f);

    internal AnimatorComponent animator = null!;
    internal Image frame = null!;

    public AnimatorComponent Animator => animator;

    protected override void Update() => frame.Color = animator.GetBool(UnitCardEffectGraph.SSR) ? SSRColor : SRColor;
}
