namespace Zarne.Quest.Result;

/// <summary>Where the result sequence stands.</summary>
public enum ResultPhase
{
    Opening,
    FirstPage,
    /// <summary>Page 1 has run; its Next is enabled.</summary>
    FirstDone,
    SecondPage,
    /// <summary>Page 2 has run; Score, Restart and Next are enabled.</summary>
    SecondDone,
    Exit,
}
