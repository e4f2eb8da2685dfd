/*
 * Numbers the choices that a scenario command can name, such as a fade direction, an anchor or a
 * kind of sound. It is plain data without logic. In each enumeration the zero member is what an
 * unassigned field of that type holds, so it acts as the fallback. The values are written out, so
 * moving a member within the source does not change its number.
 */
namespace Zarne.Scenario;

public static partial class AdvCommandDefine
{
    public enum Bool { False = 0, True = 1 }

    /// <summary>Keys of the script's information table that the player reads.</summary>
    public enum Info { VoiceCueSheet = 0 }

    public enum FadeType { Default = 0, LeftToRight = 1, RightToLeft = 2 }

    public enum TransitionType { In = 0, Out = 1 }

    public enum BackgroundResourceType { Background = 0, AnimSS = 1, Still = 2 }

    public enum ObjectType { Character = 0, ItemIcon = 1, Monitor = 2, Effect = 3 }

    /// <summary>
    /// Agrees with ObjectType just for 0 and 1. Number 2 is CharFaceIcon here but Monitor there, so
    /// a cast between the two would turn one into the other.
    /// </summary>
    public enum CreateObjectType { Character = 0, ItemIcon = 1, CharFaceIcon = 2 }

    /// <summary>
    /// After Center the numbers run clockwise from Left, so opposite anchors lie four apart: Left 1
    /// and Right 5, LeftTop 2 and RightBottom 6.
    /// </summary>
    public enum Anchor { Center = 0, Left = 1, LeftTop = 2, Top = 3, RightTop = 4, Right = 5, RightBottom = 6, Bottom = 7, LeftBottom = 8 }

    public enum MonitorFrame { call = 0, chara = 1 }

    public enum MsgWindowType { CharMsg = 0, SystemMsg = 1 }

    public enum SoundType { Se = 0, Voice = 1, Bgm = 2 }

    public enum ShakeTarget { MsgWindow = 0, Character = 1, Screen = 2 }

    public enum MoveType { MoveValue = 0, MoveTo = 1 }

    public enum BgChangeEffect { Immediately = 0, LeftSlide = 1, RightSlide = 2, Pan = 3 }

    /// <summary>
    /// The number is the place in the list, not the figure in the name: RTQ_512 is 2.
    /// </summary>
    public enum RTQuality { Default = 0, RTQ_256 = 1, RTQ_512 = 2, RTQ_1024 = 3, RTQ_2048 = 4 }

    /// <summary>The tween library's easing curves under the same names and numbers; Unset keeps its default.</summary>
    public enum EasingType
    {
        Unset = 0, Linear = 1, InSine = 2, OutSine = 3, InOutSine = 4, InQuad = 5, OutQuad = 6, InOutQuad = 7,
        InCubic = 8, OutCubic = 9, InOutCubic = 10, InQuart = 11, OutQuart = 12, InOutQuart = 13, InQuint = 14,
        OutQuint = 15, InOutQuint = 16, InExpo = 17, OutExpo = 18, InOutExpo = 19, InCirc = 20, OutCirc = 21,
        InOutCirc = 22, InElastic = 23, OutElastic = 24, InOutElastic = 25, InBack = 26, OutBack = 27, InOutBack = 28,
        InBounce = 29, OutBounce = 30, InOutBounce = 31, Flash = 32, InFlash = 33, OutFlash = 34, InOutFlash = 35,
        INTERNAL_Zero = 36, INTERNAL_Custom = 37,
    }
}
