namespace Zarne.Home.Option.Items;

/// <summary>The eleven volume levels; level n stands for n ÷ 10.</summary>
public enum SliderChoice
{
    Lv0 = 0,
    Lv1 = 1,
    Lv2 = 2,
    Lv3 = 3,
    Lv4 = 4,
    Lv5 = 5,
    Lv6 = 6,
    Lv7 = 7,
    Lv8 = 8,
    Lv9 = 9,
    Lv10 = 10,
}
