namespace Zarne.Home.Gacha.Model;

/// <summary>The kind of a lottery and of its rate list.</summary>
public enum GachaType
{
    Normal = 1,
    StepUp = 2,
}
