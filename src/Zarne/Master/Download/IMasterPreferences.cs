namespace Zarne.Master.Download;

/// <summary>The device preferences the master loader keeps its remembered version in.</summary>
public interface IMasterPreferences
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
}
