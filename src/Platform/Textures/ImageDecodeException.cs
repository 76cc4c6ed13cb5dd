namespace Vorna.Platform.Textures;

/// <summary>Raised when bytes are not a complete image (damaged, truncated, unknown or too large).</summary>
public sealed class ImageDecodeException : Exception
{
    /// <summary>Makes the exception with a default message.</summary>
    public ImageDecodeException()
        : base("The data is not a readable image.")
    {
    }

    /// <summary>Makes the exception with a message that names the image.</summary>
    public ImageDecodeException(string message)
        : base(message)
    {
    }

    /// <summary>Makes the exception with a message and the fault underneath.</summary>
    public ImageDecodeException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
