using System.Text.Json.Serialization;

namespace Fivefold.Protocol;

/// <summary>What every reply has. Field names are the JSON keys, misspellings included.</summary>
public class Reply
{
    /// <summary>0 for success, otherwise an <see cref="ErrorCode"/>.</summary>
    [JsonPropertyOrder(-1)]
    public int result;

    [JsonIgnore]
    public ErrorCode Error => (ErrorCode)result;
}

/// <summary>A reply that carries the player's resources after the change.</summary>
public class ResourceReply : Reply
{
    public UserResource userResource = new();

    /// <summary>False when the reply came without a block, which must then not be applied: levels start at 1.</summary>
    [JsonIgnore]
    public bool HasResources => userResource.userLevel > 0;
}
