namespace Zarne.Home.Help;

/// <summary>One help item; its id and order travel along unused, items keep the answer's order.</summary>
public sealed record HelpContentDTO(int ID, int Category, int Order, string Title, string Contents);
