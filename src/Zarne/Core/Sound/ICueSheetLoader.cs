namespace Zarne;

/// <summary>Downloads and registers cue sheets one after another, reporting progress from 0 to 1.</summary>
public interface ICueSheetLoader
{
    /// <param name="ignoreNotFound">a sheet the server lacks is logged and counted as done</param>
    IObservable<float> DownLoadAndRegisterCueSheets(string[] names, bool ignoreNotFound);
}
