/*
 * Makes the tutorial's calls: registering a name, starting and clearing the ADV part, showing and
 * drawing the gacha, and updating progress. Only the name and the progress status carry data; the
 * others send messages with no fields set. No method here checks or advances the tutorial's state,
 * so the order of the steps is the caller's to keep.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Tutorial.ResponseRegisterName> TutorialRegisterName(string name) =>
        Call("tutorial/register_name", new Zoq.Tutorial.RequestRegisterName { UserName = name }, Zoq.Tutorial.ResponseRegisterName.Parser);

    public static RequestObject<Zoq.Tutorial.ResponseAdvStart> TutorialAdvStart() =>
        Call("tutorial/adv_start", new Zoq.Tutorial.RequestAdvStart(), Zoq.Tutorial.ResponseAdvStart.Parser);

    public static RequestObject<Zoq.Tutorial.ResponseAdvClear> TutorialAdvClear() =>
        Call("tutorial/adv_clear", new Zoq.Tutorial.RequestAdvClear(), Zoq.Tutorial.ResponseAdvClear.Parser);

    public static RequestObject<Zoq.Tutorial.ResponseGachaInfo> TutorialGachaInfo() =>
        Call("tutorial/gacha_info", new Zoq.Tutorial.RequestGachaInfo(), Zoq.Tutorial.ResponseGachaInfo.Parser);

    public static RequestObject<Zoq.Tutorial.ResponseDrawGacha> TutorialDrawGacha() =>
        Call("tutorial/draw_gacha", new Zoq.Tutorial.RequestDrawGacha(), Zoq.Tutorial.ResponseDrawGacha.Parser);

    /// <summary>
    /// The status goes out as given, and none of the other tutorial calls here sends one.
    /// </summary>
    public static RequestObject<Zoq.Tutorial.ResponseUpdateProgress> TutorialUpdateProgress(int tutorialStatus) =>
        Call("tutorial/update_progress", new Zoq.Tutorial.RequestUpdateProgress { Status = tutorialStatus }, Zoq.Tutorial.ResponseUpdateProgress.Parser);
}
