namespace Zarne;

/// <summary>A few words looked up together on first use and shared.</summary>
public static class ConstantWords
{
    // An explicit type initializer keeps the lookup at the first use, not earlier.
    static ConstantWords() { }

    public static readonly string EVOLVE = WordManager.GetWord("unit_status_evolve");
    public static readonly string LVUP = WordManager.GetWord("unit_status_lvup");
    public static readonly string HP = WordManager.GetWord("hp");
    public static readonly string SP = WordManager.GetWord("sp");
    public static readonly string Attack = WordManager.GetWord("attack");
    public static readonly string Defense = WordManager.GetWord("defense");
    public static readonly string Speed = WordManager.GetWord("speed");
    public static readonly string Search = WordManager.GetWord("search");
    public static readonly string InitialSP = WordManager.GetWord("initial_sp");
    public static readonly string Confirm = "確認";
}
