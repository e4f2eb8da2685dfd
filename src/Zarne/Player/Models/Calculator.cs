using Zarne.Engine;
using Zarne.Master;

namespace Zarne.Player.Models;

/// <summary>
/// The growth formulas fed by the master data's curve columns. The exponent is stored in hundredths;
/// its division is done in single precision and then widened, and the order of the operations is
/// kept exactly, because it decides the last unit after rounding.
/// </summary>
public static class Calculator
{
    private static double Exponent(int n) => (double)(n / 100f);

    /// <summary>A stat at level L between min at level 1 and max at level 100.</summary>
    public static int CalcParam(int currentLevel, int minParam, int maxParam, int n)
    {
        double p = Exponent(n);
        double a = Math.Pow(100, p);
        double k = -100000000.0 / (1 - a);
        double b = Math.Pow(currentLevel, p);
        int span = unchecked(maxParam - minParam);
        double v = (b * k + (0 - k)) * span / 100000000.0 + minParam;
        return (int)MathF.Ceiling((float)v);
    }

    /// <summary>Entry i is the exp from level i to level i + 1; entry 0 is 0.</summary>
    public static int[] CalcExpSections(int minParam, int maxParam, int n)
    {
        var result = new int[100];
        double p = Exponent(n);
        double e = Math.Pow(2, p);
        double d = unchecked(minParam - maxParam) / (e - Math.Pow(100, p));
        result[1] = minParam;
        for (int i = 2; i <= 98; i++) result[i] = (int)Math.Ceiling(minParam - e * d + d * Math.Pow(i + 1, p));
        result[99] = maxParam;
        return result;
    }

    /// <summary>Entry i is the total exp at which level i + 1 starts.</summary>
    public static int[] CalcTotalExpSections(int minParam, int maxParam, int n) =>
        CalcTotalExpSectionsSetMaxLv(100, minParam, maxParam, n);

    /// <summary>The running totals of a curve that ends at <paramref name="maxLv"/> (at least 2).</summary>
    public static int[] CalcTotalExpSectionsSetMaxLv(int maxLv, int minParam, int maxParam, int n)
    {
        if (maxLv < 2) throw new ArgumentOutOfRangeException(nameof(maxLv), maxLv, "An exp curve needs at least two levels");
        var result = new int[maxLv];
        result[1] = minParam;
        int sum = minParam;
        if (maxLv >= 4)
        {
            double p = Exponent(n);
            double e = Math.Pow(2, p);
            double d = unchecked(minParam - maxParam) / (e - Math.Pow(maxLv, p));
            for (int i = 2; i <= maxLv - 2; i++)
            {
                sum += (int)Math.Ceiling(minParam - e * d + d * Math.Pow(i + 1, p));
                result[i] = sum;
            }
        }
        result[maxLv - 1] = sum + maxParam;
        return result;
    }

    /// <summary>The level of a total exp, the exp still needed for the next level, and the progress in the level.</summary>
    public static (int Level, int ExpToNext, float Progress) LevelExpInfo(int current, int[]? totalExpSections)
    {
        if (totalExpSections is not { Length: > 0 } totals)
        {
            Log.Error("要素がない");
            return (0, 0, 0);
        }
        if (current == 0) return (1, totals.Length > 1 ? totals[1] : 0, 0);
        if (current >= totals[^1]) return (totals.Length, 0, 1);
        for (int i = 0; i < totals.Length; i++)
        {
            if (totals[i] <= current) continue;
            int low = i > 0 ? totals[i - 1] : 0;
            float progress = totals[i] == low ? 0 : (float)(current - low) / (totals[i] - low);
            return (i, totals[i] - current, Math.Clamp(progress, 0f, 1f));
        }
        return (totals.Length, 0, 1);
    }

    public static int GetExpToNextLevel(int currentLevel, int currentExp, int[] expTotalSections)
    {
        if (currentLevel > 99) return 0;
        if (expTotalSections.Length != 100)
        {
            Log.Error(string.Format("配列数が足りない : Length = {0}", expTotalSections.Length));
            return 0;
        }
        return expTotalSections[currentLevel] - currentExp;
    }

    /// <summary>The gold figure of the level-up simulation, rounded up to a multiple of 100.</summary>
    public static int CalcGold(int currentLevel, int min, int max, int n)
    {
        double p = Exponent(n);
        double e = Math.Pow(2, p);
        double d = unchecked(min - max) / (e - Math.Pow(100, p));
        int v = (int)MathF.Ceiling((float)(Math.Pow(currentLevel, p) * d + (min - e * d)));
        int rest = v % 100;
        return rest == 0 ? v : v + 100 - rest;
    }

    private static bool StyleMatches(ItemUnitExp row, int style) =>
        row.effective_style == style || row.effective_style == Constants.ALL_STYLE_MATCH_NUMBER;

    private static float EffectRate(ItemUnitExp row) => row.effect_rate / 100f;

    public static int CalcExp(int item_id, int style)
    {
        var row = ItemUnitExp.Get(item_id) ?? throw new KeyNotFoundException("ItemUnitExpに存在しないitem_id " + item_id);
        return StyleMatches(row, style) ? (int)MathF.Round(EffectRate(row) * row.add_exp, MidpointRounding.ToEven) : row.add_exp;
    }

    public static float CalcStyleRate(int item_id, int style)
    {
        var row = ItemUnitExp.Get(item_id) ?? throw new KeyNotFoundException("ItemUnitExpに存在しないitem_id " + item_id);
        return StyleMatches(row, style) ? EffectRate(row) : 1f;
    }

    /// <summary>The stamina one stamina item restores; a percentage is of the player's maximum.</summary>
    public static int CalcRecoverStamina(ItemStamina master, int maxStamina) => master.recover_type switch
    {
        1 => master.add_stamina,
        2 => (int)MathF.Ceiling(master.add_stamina / 100f * maxStamina),
        _ => 0,
    };

    public static int CalcUnitBattlePower(Parameter parameter) => parameter.attack + parameter.defense + parameter.speed;

    public static Parameter UnitParameterByLevel(int unitID, int level)
    {
        var unit = Unit.Get(unitID) ?? throw new KeyNotFoundException("mUnitに存在しないUnitId " + unitID);
        return new Parameter(unit, level);
    }
}
