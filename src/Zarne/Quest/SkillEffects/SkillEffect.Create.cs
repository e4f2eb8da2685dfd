/*
 * Turns a template into an effect under a parent and hands it its surroundings. The overloads feed
 * each other: a skill number becomes a name, the name is looked up in the manager's library, and
 * the template overload makes and fills the copy. An unknown name gives null, which callers must
 * handle. SkillEffect's Start reads the user, handler and targets, so they have to be set before
 * it runs.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Battle;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Quest;

public sealed partial class SkillEffect
{
    public static string GetPrefabPath(string id) => "SkillEffect/" + id + "/" + id;

    public static SkillEffect? Create(SkillEffectManager manager, int skillId, Transform parent, Actor? user, ISkillEffectEventHandler? handler,
        IReadOnlyDictionary<int, List<Actor>>? targets)
    {
        // Templates are keyed by the plain number, so skill 1203 looks up "1203" in any culture.
        var effect = Create(manager, skillId.ToString(CultureInfo.InvariantCulture), parent, user, handler, targets);
        // An effect made by name alone keeps -1 here; IsZarneBurst finds its skill row by this
        // number.
        if (effect is not null) effect.SkillId = skillId;
        return effect;
    }

    /// <summary>The template of this name from the scene's library; none, logged, when the content lacks it.</summary>
    public static SkillEffect? Create(SkillEffectManager manager, string effectName, Transform parent, Actor? user,
        ISkillEffectEventHandler? handler = null, IReadOnlyDictionary<int, List<Actor>>? targets = null)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (manager.Templates.Find(effectName) is not { } template)
        {
            Log.Warning("スキルエフェクトが存在しません: " + GetPrefabPath(effectName));
            return null;
        }
        return Create(manager, template, parent, user, handler, targets);
    }

    /// <param name="manager">the scene's cameras and actor roots the effect's events switch and move</param>
    public static SkillEffect Create(SkillEffectManager manager, SkillEffectTemplate template, Transform parent, Actor? user,
        ISkillEffectEventHandler? handler = null, IReadOnlyDictionary<int, List<Actor>>? targets = null)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(template);
        var effect = template.Instantiate(parent);
        effect.Manager = manager;
        // The copy sits exactly on its parent, whatever placement the template's root brought.
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalRotation = Quaternion.Identity;
        effect.Transform.LocalScale = Vector3.One;
        effect.User = user;
        effect.EventHandler = handler;
        // Null keeps the field's empty dictionary, so target lookups still work and find nothing.
        if (targets is not null) effect.targets = targets;
        return effect;
    }

    public static SkillEffect? CreateSubEffect(SkillEffectManager manager, string effectName, Transform parent, Actor? user)
    {
        var effect = Create(manager, effectName, parent, user);
        // Start ends a main effect that has no user, and a main effect's finish resets the
        // manager's cameras and actor roots; a sub effect must do neither.
        if (effect is not null) effect.IsMainEffect = false;
        return effect;
    }

    public static SkillEffect? CreateSubEffect(SkillEffectManager manager, int skillId, Transform parent, Actor? user,
        ISkillEffectEventHandler? handler, IReadOnlyDictionary<int, List<Actor>>? targets)
    {
        var effect = Create(manager, skillId, parent, user, handler, targets);
        if (effect is not null) effect.IsMainEffect = false;
        return effect;
    }

    /// <summary>A copy of another template beside this effect, with its user and handler but no target lists.</summary>
    public SkillEffect CreateOther(SkillEffectTemplate template)
    {
        // A root effect has no parent to share, so the copy then goes under the effect itself.
        var other = template.Instantiate(Transform.Parent ?? Transform);
        other.Transform.LocalPosition = Vector3.Zero;
        other.Transform.LocalRotation = Quaternion.Identity;
        other.Transform.LocalScale = Vector3.One;
        other.Manager = Manager;
        other.User = User;
        other.EventHandler = EventHandler;
        other.IsMainEffect = false;
        return other;
    }
}
