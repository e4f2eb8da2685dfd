namespace Zarne.Master.Binary;

/// <summary>A master-data file that cannot be decoded: cut short, refused chunk, corrupt block.</summary>
public sealed class MasterDataFormatException : Exception
{
    public const string UnexpectedEnd = "Unexpected end of stream";
    public const string MultiplePasses = "Chunks with multiple passes are not supported.";

    public MasterDataFormatException(string message) : base(message) { }
    public MasterDataFormatException(string message, Exception inner) : base(message, inner) { }
}
