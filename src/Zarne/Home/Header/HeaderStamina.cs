/*
 * Shows stamina as text and as a gauge, and passes on clicks of the plus button.
 */
using System.Reactive;
using Zarne.Engine.UI;

namespace Zarne.Home.Header;

public sealed class HeaderStamina : HeaderElement
{
    internal Text txtStamina = null!;
    internal GaugeEx? gaugeStamina;
    internal ButtonEx btnPlus = null!;

    public string Text => txtStamina.Value;

    public IObservable<Unit> OnClickPlusButton => btnPlus.OnClickAsObservable();

    public void SetStamina(int current, int max)
    {
        txtStamina.Value = WordManager.GetWordFormat("value_current_max", current, max);
        // 30 of 120 fills a quarter; a missing gauge is skipped.
        HeaderGauge.Set(gaugeStamina, current, max);
    }
}
