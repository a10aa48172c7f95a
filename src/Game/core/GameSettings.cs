namespace Fivefold.Game;

/// <summary>Where the game finds its server and its community. A button whose address is empty is not shown.</summary>
/// <param name="ApiUrl">The address to which an action's name is appended. It ends in "/api/".</param>
public sealed record GameSettings(string ApiUrl)
{
    /// <summary>A second server, written like <see cref="ApiUrl"/>. When set, the player chooses one before logging in.</summary>
    public string TestApiUrl { get; init; } = "";

    /// <summary>The live server's status file, when it is not at the root of the API's host.</summary>
    public string StatusUrl { get; init; } = "";

    /// <summary>Must equal the server's.</summary>
    public CipherKeys Keys { get; init; } = CipherKeys.Default;

    public string StoreUrl { get; init; } = "";

    public string ForumUrl { get; init; } = "";

    public string ChatInviteUrl { get; init; } = "";

    /// <summary>A mail address.</summary>
    public string SupportAddress { get; init; } = "";

    /// <summary>The status file that speaks for one of the two servers.</summary>
    public string StatusUrlOf(string apiUrl) =>
        apiUrl == ApiUrl && StatusUrl != "" ? StatusUrl : new Uri(new Uri(apiUrl), "/" + Api.StatusFile).AbsoluteUri;
}
