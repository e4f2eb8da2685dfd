namespace Zarne;

/// <summary>A message a page sent to the app: a path ("close") and its arguments.</summary>
public sealed record WebViewMessage(string Path, IReadOnlyDictionary<string, string> Args);
