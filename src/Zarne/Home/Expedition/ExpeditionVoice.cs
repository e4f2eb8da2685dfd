using System.Reactive.Linq;
using Zarne.Player;

namespace Zarne.Home.Expedition;

/// <summary>The dispatch voices: one of the two units' characters, chosen at random, speaks at the start and on return.</summary>
public static class ExpeditionVoice
{
    /// <summary>The character of the main or the sub unit, each with the same chance; 0 when neither unit is known.</summary>
    public static int ChooseCharacter(LocalUser user, int mainUnitId, int subUnitId, IRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var unitId = random.Range(0, 2) == 0 ? mainUnitId : subUnitId;
        return (user.FindUnit(unitId) ?? user.FindUnit(unitId == mainUnitId ? subUnitId : mainUnitId))?.Unit.character_id ?? 0;
    }

    /// <summary>One value once the character's dispatch sheet is registered; at once without a sound service or a character.</summary>
    public static IObservable<float> Download(SoundManager? sound, int characterId) =>
        sound is not null && characterId != 0
            ? sound.DownLoadAndRegisterCueSheet(CueSheetName.GetExpedition(characterId), ignoreNotFound: true).Aggregate(0f, (_, p) => p)
            : Observable.Return(1f);

    public static void Play(SoundManager? sound, string cueName) => sound?.PlayVoice(cueName, lipsync: false);
}
