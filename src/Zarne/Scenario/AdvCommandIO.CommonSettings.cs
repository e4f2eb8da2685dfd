/*
 * Turns the common settings document into lookups of characters and positions and a list of cue
 * sheets. It uses the same "command" element and command names as a script, but reads each command
 * once as data instead of running it. Bytes are deciphered to text first, then the text is parsed
 * by ParseCommonSettings, which throws on a fault; the text overload turns that into a log entry
 * and empty settings.
 */
using System.Numerics;
using Zarne.Engine;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

public static partial class AdvCommandIO
{
    public const string CommonSettingsSource = "ScenarioFile/CommonSettings";

    /// <summary>
    /// Deciphering happens before the text overload's try block is entered, so a cipher failure
    /// reaches the caller as an AdvScriptFormatException.
    /// </summary>
    public static AdvCommonSettings ReadCommonSettings(byte[] bytes) =>
        ReadCommonSettings(ByteToXml(bytes, CommonSettingsSource));

    /// <summary>Any fault is logged and gives empty settings: the scene then plays without icons and positions.</summary>
    public static AdvCommonSettings ReadCommonSettings(string text)
    {
        try
        {
            return ParseCommonSettings(text);
        }
        catch (AdvScriptFormatException e)
        {
            Log.Error(e.Message);
            return new AdvCommonSettings();
        }
    }

    private static AdvCommonSettings ParseCommonSettings(string text)
    {
        const string source = CommonSettingsSource;
        var root = LoadDocument(text, source).DocumentElement
            ?? throw new AdvScriptFormatException(source, "the document has no root element");
        var settings = new AdvCommonSettings();
        foreach (var node in Children(root, "command", source))
        {
            if (!AdvCommand.ExistsCommand(node.Name))
                throw new AdvScriptFormatException(source, $"\"{node.Name}\" is not a command name");
            var args = AdvCommandArgs.Create(AdvCommand.StrToName(node.Name), Attributes(node));
            // Selects by the type of the argument record. Valid commands of other types match no
            // case and are passed over, as is a CharSetting without a name.
            switch (args)
            {
                case CharSetting c when !string.IsNullOrEmpty(c.char_name):
                    var character = new AdvCommonCharacterSettings { iconId = c.icon_id ?? "", iconBackground = c.icon_bg ?? "" };
                    // A repeated character aborts the whole read, so the caller gets empty
                    // settings, not those gathered so far.
                    if (!settings.characterSettings.TryAdd(c.char_name, character))
                    {
                        throw new AdvScriptFormatException(source, $"the character \"{c.char_name}\" is set twice");
                    }

                    break;
                case Position p:
                    if (p.position_id is null)
                        throw new AdvScriptFormatException(source, "a Position has no position_id");
                    // For a repeated position the first one stays and no error is raised, unlike
                    // for characters.
                    settings.positionSettings.TryAdd(p.position_id, new AdvCommonPositionSettings { position = new Vector2(p.x, p.y) });
                    break;
                case load_cue_sheet l:
                    // Sheets keep document order and repeats are kept; a missing name is stored as
                    // an empty text.
                    settings.cueSheetList.Add(new AdvCommonLoadCueSheetSettings { sheetName = l.cue_sheet ?? "" });
                    break;
            }
        }
        return settings;
    }
}
