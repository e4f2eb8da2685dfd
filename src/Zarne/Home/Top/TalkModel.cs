/*
 * Holds a talk as a kind plus an array of sentences, each carrying its speaker, voice and
 * animation names. The two factories turn master rows into this one shape, so the player can run a
 * single line and a duet through the same loop.
 */
using Zarne.Master;

namespace Zarne.Home.Top;

/// <summary>One talk of the top page: a line of one unit, or a duet scene of two characters.</summary>
public sealed class TalkModel
{
    public sealed class Sentence
    {
        /// <summary>
        /// A unit id in a TalkType.Unit talk, but matched as a character id in a TalkType.Character
        /// one.
        /// </summary>
        public int speakerId;
        public int order;
        public string voice = string.Empty;
        public string faceAnim = string.Empty;
        public string bodyAnim = string.Empty;
        public string eyeAnim = string.Empty;
        public string cheekAnim = string.Empty;
        public bool isLoop;
        public bool endedToIdle;
    }

    public TalkModel(TalkType talkType, Sentence[] sentences)
    {
        TalkType = talkType;
        Sentences = sentences;
    }

    public TalkType TalkType { get; }

    /// <summary>
    /// Played in array order, so FromScene sorts the rows first: phrases 3, 1, 2 are stored as 1,
    /// 2, 3.
    /// </summary>
    public Sentence[] Sentences { get; }

    public static TalkModel FromUnit(HomeVoiceUnit row) => new(TalkType.Unit,
    [
        new Sentence
        {
            speakerId = row.unit_id, order = 1, voice = row.voice, faceAnim = row.face_anim_type, bodyAnim = row.body_amin_type,
            eyeAnim = row.char_spine_eye, cheekAnim = row.char_spine_cheek, isLoop = row.IsLoop, endedToIdle = row.ToIdle,
        },
    ]);

    /// <summary>A duet scene from all its rows, spoken in phrase order.</summary>
    public static TalkModel FromScene(IEnumerable<HomeVoiceCharacter> rows) => new(TalkType.Character,
        rows.OrderBy(r => r.phrase_no).Select(r => new Sentence
        {
            speakerId = r.speaker, order = r.phrase_no, voice = r.voice, faceAnim = r.face_anim_type, bodyAnim = r.body_amin_type,
            eyeAnim = r.char_spine_eye, cheekAnim = r.char_spine_cheek, isLoop = r.IsLoop, endedToIdle = r.ToIdle,
        }).ToArray());
}
