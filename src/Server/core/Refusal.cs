using System.Diagnostics.CodeAnalysis;

namespace Fivefold.Server;

/// <summary>Ends a request with an error code and undoes everything that it changed.</summary>
public sealed class Refusal(ErrorCode code) : Exception(code.ToString())
{
    public ErrorCode Code { get; } = code;

    public static void Require([DoesNotReturnIf(false)] bool condition, ErrorCode otherwise = ErrorCode.InvalidRequest)
    {
        if (!condition) throw new Refusal(otherwise);
    }

    /// <summary>Refuses with the verdict of a check, unless that is <see cref="ErrorCode.None"/>.</summary>
    public static void RequireNone(ErrorCode verdict) => Require(verdict == ErrorCode.None, verdict);
}
