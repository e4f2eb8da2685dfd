using Zarne.Engine.Platform;
using Zarne.Master.Download;

namespace Zarne.Wiring;

/// <summary>The remembered master version lives in the device preferences and is written at once.</summary>
public sealed class MasterPreferences(IPreferences preferences) : IMasterPreferences
{
    public int GetInt(string key, int defaultValue) => preferences.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        preferences.SetInt(key, value);
        preferences.Save();
    }
}
