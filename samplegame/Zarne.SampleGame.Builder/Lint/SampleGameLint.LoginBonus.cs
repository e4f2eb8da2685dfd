/*
 * Checks one login bonus row against what its page kind needs, and reports gaps under the label
 * the caller passes in. The kind is validated first, since the later tests branch on it. A kind
 * may meet more than one test: Birthday needs a character row and also a birthday that parses.
 */
using Zarne.Home.LoginBonus;
using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

public static partial class SampleGameLint
{
    /// <summary>What a login bonus's page needs by its kind: a character for the scenario kinds, its own template and cell pictures for the event
    /// kinds.</summary>
    private static void LoginBonusKind(LintContext c, string at, Zarne.Master.LoginBonus bonus)
    {
        // Casting an int to an enum never throws, even for an undefined number, so IsDefined has
        // to follow before the kind is used.
        var kind = (LoginBonusPage.LoginBonusType)bonus.login_bonus_type;
        if (!Enum.IsDefined(kind))
        {
            c.Fail($"{at}: login_bonus_type {bonus.login_bonus_type} is no page kind");
            return;
        }
        // The or-pattern binds before the &&, so the table is searched only for these three kinds.
        if (kind is LoginBonusPage.LoginBonusType.Normal or LoginBonusPage.LoginBonusType.Beginner or LoginBonusPage.LoginBonusType.Birthday
            && !c.Rows<LoginBonusCharacter>(LoginBonusCharacter.Table).Any(x => x.login_bonus_id == bonus.login_bonus_id))
        {
            c.Fail($"{at}: the {kind} kind needs a LoginBonusCharacter row for its scenario");
        }
        if (kind is LoginBonusPage.LoginBonusType.Event or LoginBonusPage.LoginBonusType.Cameback)
        {
            if (bonus.prefab.Length == 0) c.Fail($"{at}: the {kind} kind needs the prefab of its own template");
            foreach (var part in new[] { "stamp", "frame", "count" }) c.Asset(at, LoginBonusViewBase.TexturePath(bonus.login_bonus_id, part));
        }
        if (kind is LoginBonusPage.LoginBonusType.Birthday)
        {
            // With no matching rows this loop does nothing; that case is already reported by the
            // scenario test above.
            foreach (var x in c.Rows<LoginBonusCharacter>(LoginBonusCharacter.Table).Where(x => x.login_bonus_id == bonus.login_bonus_id))
            {
                // A missing unit gives a null id, which matches no character, so the birthday
                // becomes an empty string and fails to parse. One message thus covers a missing
                // unit, a missing character and an unreadable date.
                var character = c.Rows<Unit>(Unit.Table).FirstOrDefault(u => u.unit_id == x.unit_id)?.character_id;
                var birthday = c.Rows<Character>(Character.Table).FirstOrDefault(ch => ch.character_id == character)?.birthday ?? "";
                if (!DateTime.TryParse(birthday, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out _))
                    c.Fail($"{at}: the character of unit {x.unit_id} has no birthday that reads (\"{birthday}\")");
            }
        }
    }
}
