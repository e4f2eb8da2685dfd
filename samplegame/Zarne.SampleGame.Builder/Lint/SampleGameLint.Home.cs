/*
 * Checks the master tables behind the home screen: page backgrounds, emblems, home voices,
 * how-to-play sets and loading tips. Each loop walks one table, builds a label from the row's key
 * and hands its ids, file names and periods to the LintContext, which does the lookups. The id
 * collections built at the start serve the voice loops further down. Nothing is returned; what is
 * wrong reaches the caller through the context.
 */
using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

public static partial class SampleGameLint
{
    private static void CheckHome(LintContext c)
    {
        // ToDictionary throws on a repeated unit_id, so the ids must be unique before this check
        // can run.
        var units = c.Rows<Unit>(Unit.Table).ToDictionary(u => u.unit_id);
        var characters = c.Ids<Character>(Character.Table, x => x.character_id);
        // The pages' own backgrounds (workshop, dispatch, bonds, shop, archive, missions).
        foreach (var type in Enum.GetValues<Zarne.Home.BGType>().Where(t => t is not (Zarne.Home.BGType.Default or Zarne.Home.BGType.User)))
            c.Asset($"The page background {type}", "TextureBG/" + Zarne.Home.BackgroundManager.GetBGName(type, 0));
        foreach (var b in c.Rows<Background>(Background.Table))
        {
            // One file_path has to exist under two folders, the full picture and its icon, so a
            // new background needs both.
            c.Asset($"Background {b.background_id} file_path", "TextureBG/" + b.file_path);
            c.Asset($"Background {b.background_id} file_path", "TextureBGIcon/" + b.file_path);
        }
        foreach (var e in c.Rows<Emblem>(Emblem.Table))
        {
            var at = $"Emblem {e.emblem_id}";
            foreach (var (folder, id) in new[] { ("TextureEmblemFrame", e.frame_id), ("TextureEmblemIcon", e.icon_id), ("TextureEmblemOrnament", e.ornament_id),
                ("TextureEmblemBody", e.body_id) })
            {
                // An id of 0 means the emblem lacks that part, so no picture is looked up for it.
                if (id != 0) c.Asset(at, folder, id);
            }
        }
        foreach (var v in c.Rows<HomeVoiceUnit>(HomeVoiceUnit.Table))
        {
            var at = $"HomeVoiceUnit {v.unit_id}/{v.order}";
            if (!units.ContainsKey(v.unit_id)) c.Fail($"{at} unit_id = {v.unit_id}: no Unit row has this id");
            c.Cue(at + " voice", $"Home/Home_{v.unit_id}", v.voice);
            c.Period(at, v.start_at, v.end_at);
        }
        foreach (var v in c.Rows<HomeVoiceCharacter>(HomeVoiceCharacter.Table))
        {
            var at = $"HomeVoiceCharacter {v.character_id_1}/{v.character_id_2}/{v.scene_no}/{v.phrase_no}";
            c.Ref(at + " character_id_1", v.character_id_1, characters, "Character");
            c.Ref(at + " character_id_2", v.character_id_2, characters, "Character");
            if (v.speaker != v.character_id_1 && v.speaker != v.character_id_2) c.Fail($"{at}: the speaker {v.speaker} is neither of the pair");
            // The cue sheet of a pair is named with the lower id first, whichever column holds it:
            // the pairs 7/3 and 3/7 both read Home/Home_3_7.
            var low = Math.Min(v.character_id_1, v.character_id_2);
            var high = Math.Max(v.character_id_1, v.character_id_2);
            c.Cue(at + " voice", $"Home/Home_{low}_{high}", v.voice);
        }
        // Several rows can share a how_to_play_id, told apart by order, and the set folds them
        // into one id for the tutorial rows to refer to.
        var sets = c.Ids<HowToPlay>(HowToPlay.Table, h => h.how_to_play_id);
        foreach (var h in c.Rows<HowToPlay>(HowToPlay.Table)) c.Asset($"HowToPlay {h.how_to_play_id}/{h.order} image_path", h.image_path);
        foreach (var t in c.Rows<TutorialHowToPlay>(TutorialHowToPlay.Table))
            c.Ref($"TutorialHowToPlay {t.tutorial_type} how_to_play_id", t.how_to_play_id, sets, "HowToPlay");
        foreach (var t in c.Rows<Tips>(Tips.Table))
        {
            c.Asset($"Tips {t.tips_id} image", "TextureTips/" + t.image);
            if (t.weight <= 0) c.Fail($"Tips {t.tips_id}: a tip needs a positive weight");
            c.Period($"Tips {t.tips_id}", t.start_at, t.end_at);
        }
    }
}
