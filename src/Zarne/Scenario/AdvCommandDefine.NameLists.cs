// Name lists of the text arguments; the player passes the texts on without checking them.
#pragma warning disable IDE1006
namespace Zarne.Scenario;

public static partial class AdvCommandDefine
{
    /// <summary>
    /// The constants serve code that names one face, GetNames serves code that needs the whole
    /// list. The array repeats the texts by hand and nothing compares the two, so a new, renamed or
    /// dropped face has to be changed in both places.
    /// </summary>
    public static class STRSpineFaceAnimType
    {
        /// <summary>
        /// The text begins with a digit, which a C# identifier cannot, so the constant has the STR_
        /// prefix and the value does not. As a const, the value is compiled into the assemblies
        /// that use it, and they need a rebuild to see a changed text.
        /// </summary>
        public const string STR_001_Facial_blink = "001_Facial_blink";
        public const string STR_002_Facial_smile = "002_Facial_smile";
        public const string STR_003_Facial_laugh = "003_Facial_laugh";
        public const string STR_005_Facial_sad = "005_Facial_sad";
        public const string STR_008_Facial_serious = "008_Facial_serious";
        public const string STR_009_Facial_blush = "009_Facial_blush";
        public const string STR_010_Facial_shy = "010_Facial_shy";
        public const string STR_011_Facial_surprise = "011_Facial_surprise";
        public const string STR_012_Facial_surpriseOpenMouth = "012_Facial_surpriseOpenMouth";
        public const string STR_013_Facial_angry = "013_Facial_angry";
        public const string STR_014_Facial_angryStrong = "014_Facial_angryStrong";
        public const string STR_015_Facial_poker = "015_Facial_poker";
        public const string STR_016_Facial_smileBitter = "016_Facial_smileBitter";
        public const string STR_017_Facial_shock = "017_Facial_shock";
        public const string STR_018_Facial_smug = "018_Facial_smug";
        public const string STR_019_Facial_damage = "019_Facial_damage";
        public const string STR_020_Facial_thinking = "020_Facial_thinking";
        public const string STR_021_Facial_exciting = "021_Facial_exciting";
        public const string STR_101_Facial_trouble = "101_Facial_trouble";
        /// <summary>
        /// The leading number is not a key: 001 also begins 001_Facial_blink, and 101 begins both
        /// 101_Facial_trouble and 101_Facial_unique. The whole text is needed to tell such faces
        /// apart.
        /// </summary>
        public const string STR_001_Facial_shy = "001_Facial_shy";
        public const string STR_101_Facial_unique = "101_Facial_unique";
        public const string STR_102_Facial_unique = "102_Facial_unique";
        public const string STR_103_Facial_unique = "103_Facial_unique";
        public const string STR_104_Facial_unique = "104_Facial_unique";
        public const string STR_105_Facial_unique = "105_Facial_unique";
        /// <summary>
        /// Holds the texts in the order of the constants. The index does not follow the number in
        /// the text, because the numbers have gaps: names[3] is 005_Facial_sad and names[4] is
        /// 008_Facial_serious.
        /// </summary>
        private static readonly string[] names = ["001_Facial_blink", "002_Facial_smile", "003_Facial_laugh", "005_Facial_sad", "008_Facial_serious",
            "009_Facial_blush", "010_Facial_shy", "011_Facial_surprise", "012_Facial_surpriseOpenMouth", "013_Facial_angry", "014_Facial_angryStrong",
                "015_Facial_poker", "016_Facial_smileBitter", "017_Facial_shock", "018_Facial_smug", "019_Facial_damage", "020_Facial_thinking",
                    "021_Facial_exciting", "101_Facial_trouble", "001_Facial_shy", "101_Facial_unique", "102_Facial_unique", "103_Facial_unique",
                        "104_Facial_unique", "105_Facial_unique"];
        /// <summary>
        /// Hands out a new array on every call, because array elements can be overwritten: a caller
        /// that sorts or edits its result leaves the shared list as it was. A shallow copy is
        /// enough since strings are immutable. Clone returns object, hence the cast. Code that
        /// loops over the names should call this once and keep the result.
        /// </summary>
        public static string[] GetNames() => (string[])names.Clone();
    }

    /// <summary>
    /// Built like the face names, with each text held both as a constant and in the array, so both
    /// need the same edit.
    /// </summary>
    public static class STRSpineBodyAnimType
    {
        public const string STR_01_Stay = "01_Stay";
        public const string STR_02_Idle = "02_Idle";
        public const string STR_03_BackBothHands = "03_BackBothHands";
        public const string STR_04_HipLeftHand = "04_HipLeftHand";
        public const string STR_05_HipBothHands = "05_HipBothHands";
        public const string STR_06_ChestLeftHand = "06_ChestLeftHand";
        public const string STR_07_ChestBothHands = "07_ChestBothHands";
        public const string STR_08_MouthBothHands = "08_MouthBothHands";
        public const string STR_09_PutHands = "09_PutHands";
        public const string STR_10_FaceBothHands = "10_FaceBothHands";
        public const string STR_11_Point = "11_Point";
        public const string STR_12_DropShoulders = "12_DropShoulders";
        public const string STR_13_Question = "13_Question";
        public const string STR_14_Positive = "14_Positive";
        public const string STR_15_Negative = "15_Negative";
        public const string STR_16_BendBackward = "16_BendBackward";
        public const string STR_17_Hush = "17_Hush";
        public const string STR_18_ArmsCrossed = "18_ArmsCrossed";
        public const string STR_19_Amazed = "19_Amazed";
        public const string STR_20_PositiveDouble = "20_PositiveDouble";
        public const string STR_21_PutElbow = "21_PutElbow";
        public const string STR_23_bodyUnique = "23_bodyUnique";
        /// <summary>
        /// Up to names[20], which is 21_PutElbow, the number in the text is the index plus one.
        /// Number 22 is not used, so names[21] is 23_bodyUnique and the rule ends there. Look a
        /// pose up by its text instead of working out an index.
        /// </summary>
        private static readonly string[] names = ["01_Stay", "02_Idle", "03_BackBothHands", "04_HipLeftHand", "05_HipBothHands", "06_ChestLeftHand",
            "07_ChestBothHands", "08_MouthBothHands", "09_PutHands", "10_FaceBothHands", "11_Point", "12_DropShoulders", "13_Question", "14_Positive",
                "15_Negative", "16_BendBackward", "17_Hush", "18_ArmsCrossed", "19_Amazed", "20_PositiveDouble", "21_PutElbow", "23_bodyUnique"];
        public static string[] GetNames() => (string[])names.Clone();
    }

    /// <summary>
    /// The number stands inside the text here, after "Eye", so these values could be identifiers as
    /// they are; the prefix just keeps the naming of the other lists.
    /// </summary>
    public static class STRSpineEyeType
    {
        public const string STR_Eye01_default = "Eye01_default";
        public const string STR_Eye02_zarne = "Eye02_zarne";
        public const string STR_Eye03_tear = "Eye03_tear";
        /// <summary>
        /// The numbers have no gap, so names[1] is Eye02_zarne; a new entry put in the middle would
        /// shift the indexes after it.
        /// </summary>
        private static readonly string[] names = ["Eye01_default", "Eye02_zarne", "Eye03_tear"];
        public static string[] GetNames() => (string[])names.Clone();
    }

    public static class STRSpineCheekType
    {
        public const string STR_Cheek01_default = "Cheek01_default";
        public const string STR_Cheek02_medium = "Cheek02_medium";
        public const string STR_Cheek03_strong = "Cheek03_strong";
        /// <summary>
        /// Ordered by the number in the text, from names[0], Cheek01_default, to names[2],
        /// Cheek03_strong.
        /// </summary>
        private static readonly string[] names = ["Cheek01_default", "Cheek02_medium", "Cheek03_strong"];
        public static string[] GetNames() => (string[])names.Clone();
    }

    /// <summary>
    /// These texts carry no number and are told apart by the word alone. Mouth_sad and the face
    /// 005_Facial_sad are different values from separate lists, so one cannot stand in for the
    /// other.
    /// </summary>
    public static class STRSpineMouthAnimType
    {
        public const string STR_Mouth_laugh = "Mouth_laugh";
        public const string STR_Mouth_normal = "Mouth_normal";
        public const string STR_Mouth_sad = "Mouth_sad";
        public const string STR_Mouth_serious = "Mouth_serious";
        public const string STR_Mouth_shy = "Mouth_shy";
        public const string STR_Mouth_surprise = "Mouth_surprise";
        public const string STR_Mouth_trouble = "Mouth_trouble";
        /// <summary>
        /// The texts are in alphabetical order, so a new one may shift the indexes of those after
        /// it; an index is therefore no lasting way to refer to a mouth.
        /// </summary>
        private static readonly string[] names = ["Mouth_laugh", "Mouth_normal", "Mouth_sad", "Mouth_serious", "Mouth_shy", "Mouth_surprise", "Mouth_trouble"];
        public static string[] GetNames() => (string[])names.Clone();
    }

    public static class STREffectType
    {
        /// <summary>
        /// EffectAura is the beginning of this text, so a search by prefix for EffectAura would
        /// also find EffectAura_F. Compare whole names.
        /// </summary>
        public const string STR_EffectAura_F = "EffectAura_F";
        public const string STR_EffectAura = "EffectAura";
        public const string STR_EffectHeart = "EffectHeart";
        public const string STR_EffectExplosion = "EffectExplosion";
        public const string STR_EffectKirakira = "EffectKirakira";
        public const string STR_EffectShockWave = "EffectShockWave";
        public const string STR_EffectSlash = "EffectSlash";
        public const string STR_MampExclamation = "MampExclamation";
        public const string STR_MampLight = "MampLight";
        public const string STR_MampSleep = "MampSleep";
        public const string STR_MampSmile = "MampSmile";
        public const string STR_MampSweat = "MampSweat";
        public const string STR_MampWorry = "MampWorry";
        /// <summary>
        /// Two groups share this one list: names[0] to names[6] begin with "Effect", names[7] to
        /// names[12] with "Mamp". Code that wants one group has to filter by that beginning.
        /// </summary>
        private static readonly string[] names = ["EffectAura_F", "EffectAura", "EffectHeart", "EffectExplosion", "EffectKirakira", "EffectShockWave",
            "EffectSlash", "MampExclamation", "MampLight", "MampSleep", "MampSmile", "MampSweat", "MampWorry"];
        public static string[] GetNames() => (string[])names.Clone();
    }

    public static class STRTransitionEffectType
    {
        public const string STR_Default = "Default";
        public const string STR_Shutter = "Shutter";
        /// <summary>
        /// "Default" is a real entry with a text of its own, not a null or empty value, so a list
        /// shown from these names includes it.
        /// </summary>
        private static readonly string[] names = ["Default", "Shutter"];
        public static string[] GetNames() => (string[])names.Clone();
    }

    public static class STRScreenEffect
    {
        public const string STR_Flashback = "Flashback";
        public const string STR_FlashbackWhite = "FlashbackWhite";
        /// <summary>
        /// Flashback is also the beginning of FlashbackWhite, so the two have to be matched as
        /// whole texts.
        /// </summary>
        private static readonly string[] names = ["Flashback", "FlashbackWhite"];
        public static string[] GetNames() => (string[])names.Clone();
    }
}
