namespace Zarne.Home.Gacha;

/// <summary>The lottery's model shared by its pages within one home scene; the lottery screens are not built yet.</summary>
public sealed class GachaModelProvider
{
}
