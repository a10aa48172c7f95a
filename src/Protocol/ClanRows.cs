namespace Fivefold.Protocol;

/// <summary>Somebody's standing in a clan.</summary>
public enum ClanRank { None = 0, Member = 1, Leader = 11 }

/// <summary>A clan in the list of clans.</summary>
public sealed record ClanListing(int Id, string Name, int Members, int Badge, int Points, string Leader, int JoinLevel)
{
    public static ClanListing Parse(ClanWarData row)
    {
        var at = new ClanFields(row.data);
        return new(at.Int(0), at[1], at.Int(2), at.Int(3), at.Int(4), at[7], at.Int(9));
    }

    public ClanWarData ToRow() => ClanFields.Row(Id, Name, Members, Badge, Points, "", "", Leader, "", JoinLevel);
}

/// <summary>The <c>myClanInfo</c> of a reply. Its field 9 is the description, where a list row has the level.</summary>
/// <param name="MyRank">That of whoever asked.</param>
public sealed record ClanCard(ClanListing Clan, string Description, string Notice, ClanRank MyRank)
{
    /// <returns>Null for the empty text of a player without a clan.</returns>
    public static ClanCard? Parse(string myClanInfo)
    {
        if (myClanInfo == "") return null;

        var at = new ClanFields(myClanInfo);
        var clan = ClanListing.Parse(new() { data = myClanInfo }) with { JoinLevel = at.Int(14) };
        return new(clan, at[9], at[10], (ClanRank)at.Int(13));
    }

    public override string ToString() => Packed.Join('|',
        Clan.Id, Clan.Name, Clan.Members, Clan.Badge, Clan.Points, "", "", Clan.Leader, "", Description, Notice, "", "",
        MyRank, Clan.JoinLevel);
}

/// <summary>The figures that a clan's row or card shows, as the server wrote them.</summary>
public sealed record ClanFigures(string Members, string Points, string JoinLevel)
{
    public static ClanFigures Of(ClanWarData row)
    {
        var at = new ClanFields(row.data);
        return new(at[2], at[4], at[9]);
    }

    /// <summary>Those of a <c>myClanInfo</c>, which keeps its join level in field 14.</summary>
    public static ClanFigures OfCard(string myClanInfo)
    {
        var at = new ClanFields(myClanInfo);
        return new(at[2], at[4], at[14]);
    }
}

/// <summary>A member of a clan, or somebody who has applied to it.</summary>
public sealed record ClanMemberRow(
    ClanRank Rank, int Wins, int Losses, int UserSeq, int Level, string Nickname, int Portrait, string Since)
{
    /// <summary>The level and the record as the row writes them, for showing: "075" stays "075".</summary>
    public (string Level, string Wins, string Losses) Written { get; init; } = (Level.ToText(), Wins.ToText(), Losses.ToText());

    public static ClanMemberRow Parse(ClanWarData row)
    {
        var at = new ClanFields(row.data);
        return new((ClanRank)at.Int(0), at.Int(2), at.Int(3), at.Int(5), at.Int(6), at[7], at.Int(8), at[9])
        {
            Written = (at[6], at[2], at[3]),
        };
    }

    public ClanWarData ToRow() => ClanFields.Row(Rank, "", Wins, Losses, "", UserSeq, Level, Nickname, Portrait, Since);
}

/// <summary>The fields of a packed clan row. One that is missing reads as empty.</summary>
internal readonly struct ClanFields(string packed)
{
    private readonly string[] fields = packed.Split('|');

    public string this[int index] => fields.ElementAtOrDefault(index) ?? "";

    public static ClanWarData Row(params object[] values) => new() { data = Packed.Join('|', values) };

    public int Int(int index) => this[index].ToIntOr(0);
}
