/*
 * Shows the player's level and the experience gained in it, as text and on an optional gauge.
 */
using System.Globalization;
using Zarne.Engine.UI;

namespace Zarne.Home.Header;

public sealed class HeaderUserLv : HeaderElement
{
    internal Text txtLv = null!;
    internal Text txtExp = null!;
    internal GaugeEx? gaugeExp;

    public string Level => txtLv.Value;

    public string Exp => txtExp.Value;

    public void SetLv(int lv) => txtLv.Value = lv.ToString(CultureInfo.InvariantCulture);

    public void SetExp(int current, int max, bool isMaxLv)
    {
        // At the top level current and max are ignored and the gauge is full; the shared gauge
        // rule would show a max of 0 as empty.
        if (isMaxLv)
        {
            txtExp.Value = WordManager.GetWord("max");
            if (gaugeExp is not null) gaugeExp.value = 1f;
            return;
        }
        txtExp.Value = WordManager.GetWordFormat("value_current_max", current, max);
        HeaderGauge.Set(gaugeExp, current, max);
    }
}
