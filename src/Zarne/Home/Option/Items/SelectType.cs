namespace Zarne.Home.Option.Items;

/// <summary>Which row draws an item.</summary>
public enum SelectType
{
    Switch = 0,
    Slider = 1,
}
