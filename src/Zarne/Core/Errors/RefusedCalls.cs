using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Net;

namespace Zarne;

/// <summary>The answers of a list call a screen may apply: a refusal is never read as an empty list.</summary>
public static class RefusedCalls
{
    /// <summary>
    /// Passes a successful answer on; a refusal handed to the caller shows its notice and ends the stream in a
    /// <see cref="CallRefusedException"/>, so the screen applies nothing of it.
    /// </summary>
    /// <param name="errors">the error dialogs of the screen's popup layer, where the notice shows</param>
    public static IObservable<RequestObject<T>> AcceptedOnly<T>(this IObservable<RequestObject<T>> call, ErrorDialogs errors, Action? onNoticeClosed = null)
    {
        ArgumentNullException.ThrowIfNull(errors);
        return call.SelectMany(answer =>
        {
            if (answer.ResponseStatusCode == ResStatusCode.Success) return Observable.Return(answer);
            errors.ShowRefusal(answer.ResponseStatusCode, onNoticeClosed);
            return Observable.Throw<RequestObject<T>>(new CallRefusedException(answer.Url, answer.ResponseStatusCode));
        });
    }

    /// <summary>The error handler of a reload on an open screen: a refusal was shown already, anything else is logged.</summary>
    public static void LogUnlessRefused(Exception error)
    {
        if (error is not CallRefusedException) Log.Exception(error);
    }
}
