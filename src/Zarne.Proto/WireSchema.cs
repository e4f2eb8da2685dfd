using Google.Protobuf.Reflection;

namespace Zarne.Proto;

/// <summary>
/// Every file of the wire schema in one place, so that tools and tests can walk all
/// messages of all packages without naming them one by one.
/// </summary>
public static class WireSchema
{
    /// <summary>The schema files, "common.proto" first, then the feature packages.</summary>
    public static IReadOnlyList<FileDescriptor> Files { get; } =
    [
        Zoq.Common.CommonReflection.Descriptor,
        Zoq.Load.LoadReflection.Descriptor,
        Zoq.Quest.QuestReflection.Descriptor,
        Zoq.Eventmap.EventmapReflection.Descriptor,
        Zoq.Archive.ArchiveReflection.Descriptor,
        Zoq.Zoq.ZoqReflection.Descriptor,
        Zoq.Deck.DeckReflection.Descriptor,
        Zoq.Unit.UnitReflection.Descriptor,
        Zoq.Weapon.WeaponReflection.Descriptor,
        Zoq.Board.BoardReflection.Descriptor,
        Zoq.Item.ItemReflection.Descriptor,
        Zoq.Recipe.RecipeReflection.Descriptor,
        Zoq.User.UserReflection.Descriptor,
        Zoq.Regist.RegistReflection.Descriptor,
        Zoq.Tutorial.TutorialReflection.Descriptor,
        Zoq.Tutorialhowtoplay.TutorialhowtoplayReflection.Descriptor,
        Zoq.Mypage.MypageReflection.Descriptor,
        Zoq.Friend.FriendReflection.Descriptor,
        Zoq.Information.InformationReflection.Descriptor,
        Zoq.Help.HelpReflection.Descriptor,
        Zoq.Tips.TipsReflection.Descriptor,
        Zoq.Gamecenter.GamecenterReflection.Descriptor,
        Zoq.Achievement.AchievementReflection.Descriptor,
        Zoq.Gacha.GachaReflection.Descriptor,
        Zoq.Shop.ShopReflection.Descriptor,
        Zoq.Billing.BillingReflection.Descriptor,
        Zoq.Exchange.ExchangeReflection.Descriptor,
        Zoq.Present.PresentReflection.Descriptor,
    ];

    /// <summary>Every message of every file, nested ones right after their parent.</summary>
    public static IReadOnlyList<MessageDescriptor> Messages { get; } =
        Files.SelectMany(f => f.MessageTypes).SelectMany(WithNested).ToArray();

    /// <summary>The message with this full name ("Zoq.Weapon.RequestSell.Weapon").</summary>
    /// <exception cref="KeyNotFoundException">No file of the schema declares it.</exception>
    public static MessageDescriptor Find(string fullName) =>
        Messages.FirstOrDefault(m => m.FullName == fullName)
        ?? throw new KeyNotFoundException($"The wire schema has no message \"{fullName}\".");

    private static IEnumerable<MessageDescriptor> WithNested(MessageDescriptor message) =>
        message.NestedTypes.SelectMany(WithNested).Prepend(message);
}
