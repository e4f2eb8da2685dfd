/*
 * Makes each home view or helper with one of its parts null and expects an ArgumentNullException
 * that names the part. Cases pairs a short name for the object with the missing part, and the test
 * turns the pair into a constructor or Create call.
 */
using Zarne.Home;
using Zarne.Home.Atelier;
using Zarne.Home.Deck.UI;
using Zarne.Home.Friend;
using Zarne.Home.Option;
using Zarne.Home.Profile;
using Zarne.Home.QuestSelect;
using Zarne.Home.QuestSelect.CharacterQuest.UI;
using Zarne.Home.QuestSelect.UI;
using Zarne.Home.Units;
using Zarne.Home.Weapons;
using Zarne.Player;

namespace Zarne.Tests.Home;

/// <summary>The home views and helpers that are made by a page take what they use from it; one made without a part fails by its name.</summary>
public sealed class HomeViewPartsTests
{
    /// <summary>
    /// The second string does two jobs: it picks the part to leave out and is the parameter name
    /// expected in the exception. Renaming such a parameter therefore means changing its row here.
    /// </summary>
    public static TheoryData<string, string> Cases() => new()
    {
        { "story run", "shell" },
        { "story run", "user" },
        { "figure voice", "shell" },
        { "name dialog", "user" },
        { "name dialog", "loadingMark" },
        { "weapon sale", "user" },
        { "weapon sale", "shell" },
        { "overlay header", "shell" },
        { "deck organisation view", "shell" },
        { "sortie deck view", "shell" },
        { "workshop view", "shell" },
        { "unit detail view", "shell" },
        { "character quest view", "shell" },
        { "friend search", "shell" },
        { "settings page", "settings" },
    };

    /// <summary>
    /// "settings" matches none of the three locals, so that case passes its null directly in the
    /// switch.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Made_without_a_part_it_fails_naming_it(string what, string part)
    {
        // Only the named part is null and the others are real, so the exception cannot come from a
        // different argument. Where a constructor takes the user itself and not a function, a null
        // function is turned into a null user by user?.Invoke().
        var shell = part == "shell" ? null! : TestSupport.TestScene.Shell();
        Func<LocalUser> user = part == "user" ? null! : () => LocalUser.Instance;
        Func<Loading> loading = part == "loadingMark" ? null! : () => Loading.Of(new SeededRandom(1));
        Action make = what switch
        {
            "story run" => () => _ = new QuestStoryRun(shell, user, () => { }, _ => { }, () => { }),
            "figure voice" => () => _ = new UnitTalkVoice(shell),
            "name dialog" => () => _ = new ChangeUserNamePresenter(user?.Invoke()!, loading, new Zarne.Wiring.LivePopups()),
            "weapon sale" => () => _ = new WeaponSellPresenter(user?.Invoke()!, shell),
            "overlay header" => () => OverlayHeader.Create(shell),
            "deck organisation view" => () => DeckOrganaizeView.Create(shell),
            "sortie deck view" => () => DeckSelectForQuestView.Create(shell, LocalUser.Instance),
            "workshop view" => () => AtelierTopView.Create(shell),
            "unit detail view" => () => UnitDetailParentView.Create(shell),
            "character quest view" => () => CharacterQuestCharacterSelectPageView.Create(shell),
            "friend search" => () => _ = new FriendUtility(shell),
            "settings page" => () => _ = new SettingsPage(TestSupport.TestScene.Home(), null!),
            _ => throw new ArgumentOutOfRangeException(nameof(what), what, null),
        };

        // The switch only chooses the action, and it runs here. A name without an arm throws
        // earlier, outside this check, so a mistyped row cannot pass.
        Assert.Equal(part, Assert.Throws<ArgumentNullException>(make).ParamName);
    }
}
