namespace Zuthrane.Server.Master;

/// <summary>The master data folder cannot serve: the message names the file and what is wrong with it.</summary>
public sealed class MasterDataException : Exception
{
    public MasterDataException(string message) : base(message)
    {
    }

    public MasterDataException(string message, Exception inner) : base(message, inner)
    {
    }
}
