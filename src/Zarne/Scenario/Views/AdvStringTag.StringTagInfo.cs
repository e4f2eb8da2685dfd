namespace Zarne.Scenario.Views;

public static partial class AdvStringTag
{
    /// <summary>The tags of a text: per shown position, the indices of the tags open there.</summary>
    public sealed class StringTagInfo
    {
        private readonly int[][] tagIds;

        public StringTagInfo(int length, TagInfo[] tagInfos, int[][] tagIds)
        {
            Length = length;
            TagInfos = tagInfos;
            this.tagIds = tagIds;
        }

        public int Length { get; }
        public TagInfo[] TagInfos { get; }

        public int[]? GetTagIds(int index) => index >= 0 && index < Length ? tagIds[index] : null;

        public TagInfo[]? GetTagInfos(int index) => GetTagIds(index)?.Select(i => TagInfos[i]).ToArray();

        public bool HasTag(int index, string name) => GetTagInfo(index, name) is not null;

        /// <summary>The innermost open tag of that name at the position.</summary>
        public TagInfo? GetTagInfo(int index, string name)
        {
            var ids = GetTagIds(index);
            if (ids is null) return null;
            for (int i = ids.Length - 1; i >= 0; i--)
                if (TagInfos[ids[i]].name == name) return TagInfos[ids[i]];
            return null;
        }
    }
}
