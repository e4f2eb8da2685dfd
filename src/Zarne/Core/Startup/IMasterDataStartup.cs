using System.Reactive;

namespace Zarne;

/// <summary>The master-data step: one loaded set per run of the chain, dropped by the return to the title.</summary>
public interface IMasterDataStartup
{
    /// <summary>
    /// Emits once on the main thread when the tables are filled (at once when already loaded). A failure
    /// the master data reports with its own dialog never emits.
    /// </summary>
    IObservable<Unit> Load(int version);

    /// <summary>Drops the loaded service; the next load starts afresh.</summary>
    void Reset();
}
