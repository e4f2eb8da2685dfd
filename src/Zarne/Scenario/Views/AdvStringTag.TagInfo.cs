namespace Zarne.Scenario.Views;

public static partial class AdvStringTag
{
    /// <summary>One tag: its name, its value (after "="), and whether it stays open to the end.</summary>
    public sealed class TagInfo
    {
        public TagInfo(string name, string value)
        {
            this.name = name;
            this.value = value;
        }

        public string name { get; }
        public string value { get; }
        public bool isNonCloseTag { get; internal set; }
    }
}
