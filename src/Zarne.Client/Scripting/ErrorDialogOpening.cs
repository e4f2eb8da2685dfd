using Zarne.Engine.Core;

namespace Zarne.Client.Scripting;

/// <summary>An error dialog or notice that opened: its title and message, and its node once known.</summary>
public sealed record ErrorDialogOpening(string Title, string Message, GameObject? Node)
{
    public bool Matches(ScriptTarget target) => target.IsText
        ? target.Shows(Title) || target.Shows(Message)
        : Node is { IsDestroyed: false } && target.Path is { } path && (Node.Path == path || path.StartsWith(Node.Path + "/", StringComparison.Ordinal));

    public override string ToString() => Message.Length == 0 ? $"\"{Title}\"" : $"\"{Title}\": {Message}";
}
