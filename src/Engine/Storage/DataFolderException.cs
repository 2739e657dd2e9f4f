namespace Engine.Storage;

/// <summary>The data folder cannot be used by this run; the message is one line for the player.</summary>
public sealed class DataFolderException : IOException
{
    /// <summary>Creates the failure with its message and the error behind it.</summary>
    public DataFolderException(string message, Exception? innerException)
        : base(message, innerException)
    {
    }
}
