using Zarne.Engine.Animation;

namespace Zarne.Home.Units;

/// <summary>The card frame's animator graph: one flag that tells the top rarity's frame from the one below.</summary>
public static class UnitCardEffectGraph
{
    public const string SSR = "SSR";

    public static AnimatorController Create() => new AnimatorController("UnitCardEffect")
        .AddParameter(SSR, AnimatorParameterType.Bool);
}
