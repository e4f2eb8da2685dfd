namespace Zarne.Engine.Platform;

/// <summary>The folders the game may write to. Each is created the first time it is asked for.</summary>
public interface IDataFolders
{
    /// <summary>Survives restarts: downloaded content, databases, the preferences file.</summary>
    string PersistentDataPath { get; }

    /// <summary>May be cleared by the system at any time.</summary>
    string TemporaryCachePath { get; }
}
