/*
 * Fills commonList7 and commonList8 of the client data with localized lines that are loaded from
 * tips.json.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The tips of the top bar and the miner's speech bubbles.</summary>
public sealed partial class TipsFeature() : Feature(260)
{
    private const int MinerBubble = 202;

    private sealed record Lines(Localized[] Tips, Localized[] Miner);

    /// <summary>
    /// The check asks for at least one tip, while an empty Miner array passes.
    /// </summary>
    private static readonly Lines Texts = DataFile.Load<Lines>("tips.json", TipsJson.Default, lines => lines.Tips.Length > 0);

    public override void Publish(GlobalDefine data, Locale locale)
    {
        // The miner's lines share one code; tips are numbered from 1 in file order.
        data.commonList7.AddRange(Texts.Miner.Select(line => GlobalDefineData.Of(MinerBubble, line.In(locale))));
        data.commonList8.AddRange(Texts.Tips.Select((tip, index) => GlobalDefineData.Of(index + 1, tip.In(locale))));
    }

    [JsonSerializable(typeof(Lines))]
    private sealed partial class TipsJson : JsonSerializerContext;
}
