using System.Globalization;

namespace Zarne;

/// <summary>A page of a web view failed to load.</summary>
public sealed class WebViewException : Exception
{
    public WebViewException(int errorCode, string errorMessage)
        : base(errorCode.ToString(CultureInfo.InvariantCulture) + " : " + errorMessage)
    {
        ErrorCode = errorCode;
        ErrorMessage = errorMessage;
    }

    public int ErrorCode { get; }
    public string ErrorMessage { get; }
}
