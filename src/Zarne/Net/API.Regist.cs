/*
 * Makes the account registration calls. The check, smartphone and yox calls send messages with no
 * fields set, so the path carries the whole meaning; the relation and transfer calls add an
 * account relation id and password.
 */
using Zoq.Regist;

namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<ResponseCheck> RegistCheck() =>
        Call("regist/check", new RequestCheck(), ResponseCheck.Parser);

    public static RequestObject<ResponseSmartphone> RegistSmartPhone() =>
        Call("regist/smartphone", new RequestSmartphone(), ResponseSmartphone.Parser);

    public static RequestObject<ResponseYox> RegistYox() =>
        Call("regist/yox", new RequestYox(), ResponseYox.Parser);

    /// <summary>
    /// AcountRelationId is the generated property's spelling, so it must stay as it is here.
    /// </summary>
    public static RequestObject<ResponseRelation> RegistRelation(string accountRelationId, string password) =>
        Call("regist/relation", new RequestRelation { AcountRelationId = accountRelationId, Password = password }, ResponseRelation.Parser);

    /// <summary>
    /// Takes the same arguments as RegistRelation; only the path and message types differ, so the
    /// compiler cannot catch a mix-up at the caller.
    /// </summary>
    public static RequestObject<ResponseTransfer> RegistTransfer(string accountRelationId, string password) =>
        Call("regist/transfer", new RequestTransfer { AcountRelationId = accountRelationId, Password = password }, ResponseTransfer.Parser);
}
