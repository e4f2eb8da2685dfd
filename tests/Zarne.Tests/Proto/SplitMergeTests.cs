/*
 * Checks the protobuf merge rules that loading an answer in sections depends on. Section1 and
 * Section2 build small overlapping answers for the hand-written cases, which cover merged values,
 * independence from the source and equality with decoding joined bytes. The last test fills two
 * complete answers with MessageFiller and lets AssertMerged compare them field by field.
 */
using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Zoq.Common;
using Zoq.Load;

namespace Zarne.Tests.Proto;

/// <summary>
/// The split load merges its section answers into one: lists append in arrival order,
/// single rows merge field by field, and a merge never clears a value.
/// </summary>
public class SplitMergeTests
{
    /// <summary>
    /// Builds a new object on each call, so a test may change its section without affecting
    /// another.
    /// </summary>
    private static ResponseSplit Section1() => new()
    {
        CurrentSection = 1,
        MaxSection = 2,
        TUser = new TUser { Name = "エージェント", Gold = 100, Exp = 5 },
        TUserQuestStatus = new TUserQuestStatus { QuestId = 7, Token = "t1" },
        TUserUnitList = { new TUserUnit { UnitId = 1 }, new TUserUnit { UnitId = 2 } },
        TUserDeckList = { new TUserDeck { DeckNo = 2 } },
    };

    /// <summary>
    /// Overlaps Section1 on purpose: Name and Gold hold defaults that must not win, Exp replaces 5
    /// with 9, and FriendPoint and EndAt are new.
    /// </summary>
    private static ResponseSplit Section2() => new()
    {
        CurrentSection = 2,
        MaxSection = 2,
        TUser = new TUser { Name = "", Gold = 0, Exp = 9, FriendPoint = 3 },
        TUserCrystal = new TUserCrystal { AmountFree = 10 },
        TUserQuestStatus = new TUserQuestStatus { EndAt = "2024-01-01 00:00:00" },
        TUserUnitList = { new TUserUnit { UnitId = 3 } },
        TUserDeckList = { new TUserDeck { DeckNo = 5 } },
    };

    [Fact]
    public void Merging_two_sections_appends_lists_and_merges_rows()
    {
        var loaded = new ResponseSplit();

        loaded.MergeFrom(Section1());
        loaded.MergeFrom(Section2());

        // Plain scalars take the later non-default value, so the section counter ends at 2.
        Assert.Equal(2, loaded.CurrentSection);
        Assert.Equal(2, loaded.MaxSection);
        Assert.Equal([1, 2, 3], loaded.TUserUnitList.Select(u => u.UnitId));
        Assert.Equal([2, 5], loaded.TUserDeckList.Select(d => d.DeckNo));
        // An empty name and a zero gold in a later section do not clear what was set.
        Assert.Equal("エージェント", loaded.TUser.Name);
        Assert.Equal(100, loaded.TUser.Gold);
        Assert.Equal(9, loaded.TUser.Exp);
        Assert.Equal(3, loaded.TUser.FriendPoint);
        Assert.Equal(10, loaded.TUserCrystal.AmountFree);
        Assert.Equal(7, loaded.TUserQuestStatus.QuestId);
        Assert.Equal("t1", loaded.TUserQuestStatus.Token);
        Assert.Equal("2024-01-01 00:00:00", loaded.TUserQuestStatus.EndAt);
    }

    [Fact]
    public void A_row_sent_in_one_section_only_is_copied_not_shared()
    {
        var section = Section2();
        var loaded = new ResponseSplit();

        loaded.MergeFrom(section);
        // Changes the source after the merge; if the row were shared, loaded would show 99 and not
        // 10.
        section.TUserCrystal.AmountFree = 99;

        Assert.Equal(10, loaded.TUserCrystal.AmountFree);
    }

    [Fact]
    public void Merging_messages_equals_decoding_the_concatenated_sections()
    {
        var merged = new ResponseSplit();
        merged.MergeFrom(Section1());
        merged.MergeFrom(Section2());

        // Protobuf has no end marker, so two encodings joined together parse as one message whose
        // repeated occurrences merge.
        var wire = Section1().ToByteArray().Concat(Section2().ToByteArray()).ToArray();

        Assert.Equal(merged, ResponseSplit.Parser.ParseFrom(wire));
    }

    [Fact]
    public void Every_field_of_the_split_answer_merges()
    {
        // Different seeds make the numbers differ, such as 1040 and 2040 for an Int32 field 4,
        // which shows whose value was kept.
        var first = (ResponseSplit)MessageFiller.Create(ResponseSplit.Descriptor, seed: 1);
        var second = (ResponseSplit)MessageFiller.Create(ResponseSplit.Descriptor, seed: 2);

        // Merges into a clone because first is still needed unchanged for the comparison.
        var merged = first.Clone();
        merged.MergeFrom(second);

        AssertMerged(first, second, merged);
    }

    // Walks the descriptor: lists hold the first's elements then the second's, scalars take the
    // second's non-default value, single rows are merged the same way one level down.
    private static void AssertMerged(IMessage first, IMessage second, IMessage merged)
    {
        foreach (var field in merged.Descriptor.Fields.InFieldNumberOrder())
        {
            var a = field.Accessor.GetValue(first);
            var b = field.Accessor.GetValue(second);
            var m = field.Accessor.GetValue(merged);
            // Tested before the message type, since a list of messages also has the type Message.
            // Its elements are appended, never merged in pairs.
            if (field.IsRepeated)
            {
                Assert.Equal(((IList)a).Cast<object>().Concat(((IList)b).Cast<object>()), ((IList)m).Cast<object>());
            }
            else if (field.FieldType == FieldType.Message)
            {
                // The single row has to be present in all three messages, as a null here would
                // fail on the next level.
                AssertMerged((IMessage)a, (IMessage)b, (IMessage)m);
            }
            else
            {
                // Holds only because the filler leaves no scalar of second at its default; a zero
                // there would have kept the first's value.
                Assert.Equal(b, m);
            }
        }
    }
}
