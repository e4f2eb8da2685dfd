/*
 * Builds an AdvCommandFile from the text of a plain script. Parse loads the document, then reads
 * the "info" entries and after them the "command" entries, and throws at the first fault, so no
 * half-read script is returned. Children and Attributes do the XML work and are used for the
 * common settings as well.
 */
using System.Xml;

namespace Zarne.Scenario;

public static partial class AdvCommandIO
{
    /// <summary>Reads a plain script strictly: any fault of the layout is an error naming the script.</summary>
    public static AdvCommandFile Parse(string text, string source)
    {
        var root = LoadDocument(text, source).DocumentElement
            ?? throw new AdvScriptFormatException(source, "the document has no root element");
        var file = new AdvCommandFile();
        foreach (var entry in Children(root, "info", source))
        {
            // The attribute must be present but may be empty: value="" is accepted and stored as
            // an empty text.
            var value = entry.Attributes["value"]
                ?? throw new AdvScriptFormatException(source, $"the information entry \"{entry.Name}\" has no \"value\" attribute");
            if (file.Info.ContainsKey(entry.Name))
                throw new AdvScriptFormatException(source, $"the information key \"{entry.Name}\" is given twice");
            file.Info.Add(entry.Name, value.Value);
        }
        // Counts from zero and is used just in the error text, so a fault in the third command is
        // reported as command 2.
        int index = 0;
        foreach (var node in Children(root, "command", source))
        {
            if (!AdvCommand.ExistsCommand(node.Name))
                throw new AdvScriptFormatException(source, $"command {index} \"{node.Name}\" is not a command name");
            file.Commands.Add(new AdvCommandData(AdvCommand.StrToName(node.Name), Attributes(node)));
            index++;
        }
        return file;
    }

    internal static OrderedDictionary<string, string?> Attributes(XmlElement node)
    {
        var arguments = new OrderedDictionary<string, string?>(StringComparer.Ordinal);
        // XML allows an attribute name once per element, so this assignment does not overwrite an
        // earlier value; document order is kept.
        foreach (XmlAttribute attribute in node.Attributes) arguments[attribute.Name] = attribute.Value;
        return arguments;
    }

    /// <summary>The element children of the root's required child; anything but elements there is an error.</summary>
    internal static IEnumerable<XmlElement> Children(XmlElement root, string name, string source)
    {
        var parent = root[name] ?? throw new AdvScriptFormatException(source, $"the \"{name}\" element is missing");
        // Collected in a list instead of yielded, so a bad node is reported before the caller
        // handles the first element.
        var list = new List<XmlElement>();
        foreach (XmlNode node in parent.ChildNodes)
        {
            // The loader drops insignificant whitespace but not XML comments, so a comment placed
            // between two commands ends up here as an error.
            if (node is not XmlElement element)
                throw new AdvScriptFormatException(source, $"the \"{name}\" element holds a {node.NodeType} node; only elements may appear there");
            list.Add(element);
        }
        return list;
    }
}
