namespace Fivefold.Server;

/// <summary>Hands the client the tables of numbers that it shares with the server.</summary>
public sealed class MasterDataFeature() : Feature(2)
{
    private const int Everything = 2;

    /// <summary>The lists of every feature, as a client that speaks the language gets them.</summary>
    public static GlobalDefine Gather(Locale locale)
    {
        var data = new GlobalDefine();
        foreach (var feature in All) feature.Publish(data, locale);
        data.rowCount = data.commonList.Count;
        return data;
    }

    public override void Register(Routes routes) => routes.On(Api.GetGlobalDefine, Everything, Answer);

    public override void Publish(GlobalDefine data, Locale locale) =>
        data.commonList5.AddRange(PriceTable.Rows.OrderBy(row => row.Key).Select(row => GlobalDefineData.Of(row.Key, row.Value)));

    private static Reply Answer(Player player, Fields request)
    {
        var data = Gather(player.Locale);
        data.serverTime = Dates.Write(player.Now);
        return data;
    }
}
