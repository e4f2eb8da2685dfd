/*
 * Reports one tutorial type to the "tutorialhowtoplay" path, apart from the status sent by
 * TutorialUpdateProgress.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Tutorialhowtoplay.ResponseSave> TutorialHowToPlaySave(int tutorial_type) =>
        Call("tutorialhowtoplay/save", new Zoq.Tutorialhowtoplay.RequestSave { TutorialType = tutorial_type }, Zoq.Tutorialhowtoplay.ResponseSave.Parser);
}
