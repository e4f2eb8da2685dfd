/*
 * Builds the store calls: the top data, the birthday, and a confirm, charge and cancel for Android
 * and for iOS. The two platforms have separate paths and message types because their proofs of
 * purchase differ. No state is kept between the calls, so the caller carries the id and the
 * pricing code from one to the next.
 */
using Zoq.Billing;

namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<ResponseTop> BillingTop() =>
        Call("billing/top", new RequestTop(), ResponseTop.Parser);

    /// <summary>
    /// The number goes out unchanged, so the caller must already have it in the form the server
    /// takes.
    /// </summary>
    public static RequestObject<ResponseRegistBirthday> BillingRegisterBirthday(int birthday) =>
        Call("billing/regist_birthday", new RequestRegistBirthday { Birthday = birthday }, ResponseRegistBirthday.Parser);

    public static RequestObject<ResponseConfirmAndroid> BillingConfirmAndroid(string pricing_code) =>
        Call("billing/confirm_android", new RequestConfirmAndroid { PricingCode = pricing_code }, ResponseConfirmAndroid.Parser);

    public static RequestObject<ResponseConfirmIos> BillingConfirmIOS(string pricing_code) =>
        Call("billing/confirm_ios", new RequestConfirmIos { PricingCode = pricing_code }, ResponseConfirmIos.Parser);

    /// <summary>
    /// Signed data and signature go out as received. The retry flag is an integer in the message,
    /// so true is sent as 1 and false as 0.
    /// </summary>
    public static RequestObject<ResponseChargeAndroid> BillingRequestChargeAndroid(int id, string procut_id, string signed_data, string signature,
        bool retryFlag) =>
        Call("billing/charge_android", new RequestChargeAndroid
        {
            Id = id,
            ProductId = procut_id,
            SignedData = signed_data,
            Signature = signature,
            RetryFlag = retryFlag ? 1 : 0,
        }, ResponseChargeAndroid.Parser);

    /// <summary>
    /// Here the proof is the receipt with its transaction id, which is a long and must not be
    /// narrowed to int.
    /// </summary>
    public static RequestObject<ResponseChargeIos> BillingRequestChargeIOS(int id, string receipt, string product_id, long transaction_id, bool retryFlag) =>
        Call("billing/charge_ios", new RequestChargeIos
        {
            Id = id,
            Receipt = receipt,
            ProductId = product_id,
            TransactionId = transaction_id,
            RetryFlag = retryFlag ? 1 : 0,
        }, ResponseChargeIos.Parser);

    public static RequestObject<ResponseCancelAndroid> BillingRequestCancelAndroid(int id) =>
        Call("billing/cancel_android", new RequestCancelAndroid { Id = id }, ResponseCancelAndroid.Parser);

    public static RequestObject<ResponseCancelIos> BillingRequestCancelIOS(int id) =>
        Call("billing/cancel_ios", new RequestCancelIos { Id = id }, ResponseCancelIos.Parser);
}
