using ICSharpCode.SharpZipLib;
using ICSharpCode.SharpZipLib.BZip2;
using Mosaira.Runtime;

namespace QLM_Framework;

/// <summary>BZip2 over a slice of bytes. A failure is logged and answers null.</summary>
public static class QLMZip
{
    public static byte[]? Compress(byte[] inByteArr, int inOffset, int inSize) =>
        Pipe(output => BZip2.Compress(new MemoryStream(inByteArr, inOffset, inSize), output, false, Math.Clamp(inSize, 1, 9)));

    public static byte[]? Decompress(byte[] inData, int inOffset, int inSize) =>
        Pipe(output => BZip2.Decompress(new MemoryStream(inData, inOffset, inSize), output, false));

    static byte[]? Pipe(Action<Stream> fill)
    {
        try
        {
            var output = new MemoryStream();
            fill(output);
            return output.ToArray();
        }
        // The decoder runs off its tables on some damaged streams.
        catch (Exception error) when (error is IOException or SharpZipBaseException or IndexOutOfRangeException)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
