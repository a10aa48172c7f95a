using System.Reflection;

namespace Fivefold.Server;

/// <summary>The pieces of the own <c>etcInfo</c>, by position.</summary>
public enum EtcPiece { StarterPacks = 1, Referrals = 2, FieldBossTime = 3, FieldBossRoom = 4 }

/// <summary>Gathers the two pictures of a player that the client keeps, from what every feature has to say.</summary>
public static class Snapshots
{
    /// <summary>The account's texts that are not counters. All others must hold a number, even when nobody fills them.</summary>
    private static readonly string[] TextEndings = ["Date", "Time", nameof(UserInfoClass.clanName)];

    private static readonly (FieldInfo Field, FieldInfo? InBlock)[] AccountFields =
        [.. typeof(UserInfoClass).GetFields().Select(field => (field, typeof(UserResource).GetField(field.Name)))];

    public static UserResource ResourceBlock(this Player player)
    {
        var options = player.Realm.Options;
        var block = new UserResource
        {
            version = options.Version,
            versionIos = options.Version,
            adRemoveYN = Packed.Field(options.AdsRemoved),
            etcInfo = "0|0|0||0",
            userMainTowerCrossWordLevel = 1,
        };
        foreach (var feature in Feature.All) feature.Describe(player, block);
        return block;
    }

    public static UserInfoClass UserInfo(this Player player)
    {
        var block = player.ResourceBlock();
        var info = new UserInfoClass();
        foreach (var (field, inBlock) in AccountFields)
        {
            var isText = field.FieldType == typeof(string);
            if (inBlock?.GetValue(block) is { } value) field.SetValue(info, isText ? Packed.Field(value) : value);
            else if (isText && !TextEndings.Any(field.Name.EndsWith)) field.SetValue(info, "0");
        }
        foreach (var feature in Feature.All) feature.Describe(player, info);
        return info;
    }

    /// <summary>Writes one piece of <c>etcInfo</c>, which several features share.</summary>
    public static void SetEtc(this UserResource block, EtcPiece piece, object? value)
    {
        var pieces = block.etcInfo.Split('|');
        pieces[(int)piece] = Packed.Field(value);
        block.etcInfo = string.Join('|', pieces);
    }
}
