/*
 * Loads the story scripts as raw text keyed by content path, parsing each one only to prove that
 * it reads. A script that fails the parse stops the load with its path in the message.
 */
using Zarne.Scenario;

namespace Zarne.SampleGame.Builder.Sources;

/// <summary>
/// "scenario/ScenarioFile/**.xml": the story scripts in the scenario format, by their content path
/// ("ScenarioFile/Main/main_01_00" for scenario/ScenarioFile/Main/main_01_00.xml). Each must parse.
/// </summary>
public sealed class ScenarioSource
{
    public const string FolderName = "scenario";
    public const string ScriptRoot = "ScenarioFile";

    private ScenarioSource(IReadOnlyDictionary<string, string> scripts) => Scripts = scripts;

    /// <summary>Script texts by content path, in ordinal order of the paths.</summary>
    public IReadOnlyDictionary<string, string> Scripts { get; }

    public static ScenarioSource Read(string sourceFolder)
    {
        var root = Path.Combine(sourceFolder, FolderName);
        var scripts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // A missing script folder is not an error; it gives an empty set.
        if (Directory.Exists(Path.Combine(root, ScriptRoot)))
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, ScriptRoot), "*.xml", SearchOption.AllDirectories))
            {
                // Taken relative to the "scenario" folder, not to ScriptRoot, so the key keeps its
                // "ScenarioFile/" prefix, which Has relies on.
                var path = Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace(Path.DirectorySeparatorChar, '/');
                var text = File.ReadAllText(file);
                try
                {
                    // The parsed result is dropped; the text itself is stored.
                    AdvCommandIO.ReadXml(text, path);
                }
                catch (AdvScriptFormatException e)
                {
                    throw new SampleGameSourceException($"The script {path} does not read: {e.Message}", e);
                }
                scripts.Add(path, text);
            }
        }
        return new ScenarioSource(scripts);
    }

    /// <summary>
    /// Takes the id without root or extension, such as "Main/main_01_00", and matches it by exact
    /// case.
    /// </summary>
    public bool Has(string scenarioId) => Scripts.ContainsKey(ScriptRoot + "/" + scenarioId);
}
