namespace Zarne.Home.Header;

/// <summary>The filled share of a header gauge; a gauge whose maximum is 0 shows empty.</summary>
public static class HeaderGauge
{
    public static void Set(GaugeEx? gauge, int current, int max)
    {
        if (gauge is not null) gauge.value = max > 0 ? (float)current / max : 0f;
    }
}
