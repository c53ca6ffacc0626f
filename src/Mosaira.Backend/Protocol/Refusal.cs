using System.Diagnostics.CodeAnalysis;

namespace Mosaira.Backend;

/// <summary>Ends a request with an error code and undoes all that it did.</summary>
sealed class Refusal(ErrorCode code, string? detail = null) : Exception(detail ?? code.ToString())
{
    public ErrorCode Code => code;

    public static void Unless([DoesNotReturnIf(false)] bool condition, ErrorCode code, string? detail = null)
    {
        if (!condition)
            throw new Refusal(code, detail);
    }
}
