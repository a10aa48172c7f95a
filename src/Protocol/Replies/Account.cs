namespace Fivefold.Protocol;

/// <summary>Answers "LoginPlayer".</summary>
public sealed class LoginPlayerClass : Reply
{
    /// <summary>Goes into the "Authorization" header of every later request.</summary>
    public string token = "";

    /// <summary>The user id of an account that this log-in created.</summary>
    public string createUserId = "";

    public string secureCode = "";
}

/// <summary>Answers "GetVersion".</summary>
public sealed class GetVersionClass : Reply
{
    public List<GetVersionInfo> versionInfoList = [];
}

/// <summary>One published version of the game.</summary>
public sealed class GetVersionInfo
{
    public string version = "", manageName = "", manageCode = "";
}

/// <summary>Answers "GetVersion" with the versions of both stores.</summary>
public sealed class GetiOSVersion : Reply
{
    public List<GetiOSVersionInfo> versionInfoList = [];
}

/// <summary>One published version of the game, as each store numbers it.</summary>
public sealed class GetiOSVersionInfo
{
    public string version = "", version_ios = "", manageName = "", manageCode = "";
}

/// <summary>Answers the version check that precedes the log-in.</summary>
public sealed class GetGoogleStoreAppVersion : Reply
{
    public string version = "";
}

/// <summary>The server's status file. The client reads it by position, so the order of the fields matters.</summary>
public sealed class GetCheckServer
{
    /// <summary>"1" while the server is open.</summary>
    public string status = "";

    /// <summary>When maintenance ends, in words, without commas.</summary>
    public string checkDuration = "";

    public string message = "";
}

/// <summary>Answers "SetAccountAction".</summary>
public sealed class SetAccountSave : ResourceReply
{
    /// <summary>The transfer code.</summary>
    public string tempPassword = "";
}

/// <summary>Answers "SetSNSAction".</summary>
public sealed class SetSnsAlarm : ResourceReply
{
    public string enableDate = "";
}
