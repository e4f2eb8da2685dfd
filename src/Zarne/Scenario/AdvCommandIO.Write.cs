/*
 * Writes a script as indented plain XML that Parse can read back. ToXml builds the whole document
 * in memory, with "info" before "command", and Write puts that text into a file without
 * enciphering it.
 */
using System.Text;
using System.Xml;

namespace Zarne.Scenario;

public static partial class AdvCommandIO
{
    /// <summary>The plain document of a script; attributes with empty values are left out.</summary>
    public static string ToXml(AdvCommandFile commandFile)
    {
        var document = new XmlDocument();
        document.AppendChild(document.CreateXmlDeclaration("1.0", "utf-8", null));
        var root = document.CreateElement("adv");
        // IsZarneAdvXml looks for this mark, and TryReadFile relies on it to treat a file as
        // plain.
        root.SetAttribute("file", FILE_ID);
        document.AppendChild(root);
        // Created even when there are no entries, because Parse demands both the "info" and the
        // "command" element.
        var info = document.CreateElement("info");
        root.AppendChild(info);
        foreach (var (key, value) in commandFile.Info)
        {
            // The key becomes an element name, so it has to be a valid XML name; one with a space
            // makes this call throw.
            var entry = document.CreateElement(key);
            entry.SetAttribute("value", value);
            info.AppendChild(entry);
        }
        var commands = document.CreateElement("command");
        root.AppendChild(commands);
        foreach (var command in commandFile.Commands)
        {
            var element = document.CreateElement(command.Name.ToString());
            foreach (var (key, value) in command.Args.GetAllValue())
                if (!string.IsNullOrEmpty(value)) element.SetAttribute(key, value);
            commands.AppendChild(element);
        }
        using var stream = new MemoryStream();
        // Writing to bytes lets the declaration say utf-8; a StringWriter would make it utf-16.
        // The encoding omits the byte order mark, which GetString would otherwise keep as the
        // first character.
        using (var writer = XmlWriter.Create(stream, new XmlWriterSettings { Indent = true, Encoding = new UTF8Encoding(false) }))
            document.Save(writer);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public static void Write(string? path, AdvCommandFile commandFile)
    {
        // Without a path nothing is built or written; an existing file at a given path is
        // overwritten.
        if (string.IsNullOrEmpty(path)) return;
        File.WriteAllText(path, ToXml(commandFile));
    }
}
