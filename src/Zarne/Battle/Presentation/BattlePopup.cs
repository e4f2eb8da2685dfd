using Zarne.Engine;

namespace Zarne.Battle.Presentation;

/// <summary>
/// What one battle pop-up shows: a number, a text made of word keys shown one after another (then a fixed
/// suffix, if any), or the miss mark. The view resolves the words and draws it; the rules only describe it.
/// </summary>
public sealed record BattlePopup(
    BattlePopupKind Kind,
    int Value,
    IReadOnlyList<string> WordKeys,
    Color Color,
    bool IsCritical = false,
    bool IsWeak = false,
    bool IsResist = false,
    bool IsCounter = false,
    string Suffix = "")
{
    public static BattlePopup Number(int value, Color color, bool isCounter, bool isCritical = false, bool isWeak = false, bool isResist = false) =>
        new(BattlePopupKind.Number, value, [], color, isCritical, isWeak, isResist, isCounter);

    public static BattlePopup Text(Color color, bool isCounter, params string[] wordKeys) =>
        new(BattlePopupKind.Text, 0, wordKeys, color, IsCounter: isCounter);

    public static BattlePopup Miss(bool isCounter) =>
        new(BattlePopupKind.Miss, 0, [], Color.White, IsCounter: isCounter);
}
